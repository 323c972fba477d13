using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// Draws the active camera's view of the scene into a render texture at <see cref="RenderScale"/>
/// of the window and stretches it over the window: opaque objects, the merged parts of moving things
/// and merged static geometry first, near to far, then transparent ones far to near, then particles. Where the scene has a cell map, only what lies
/// in the cells the view reaches through open portals is drawn, each within its cell's part of the
/// screen, and a lamp lights only its own cells and those next to them through open portals.
/// Nothing past the fog's end is drawn: it would come out in the fog colour the view is cleared to.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Objects drawn one by one are lit by their nearest lamps, as many as this.</summary>
    private const int ObjectLights = 8;

    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly LitShader shader;
    private readonly StaticBatches statics = new();
    private readonly PartBatches parts = new();
    private readonly List<MeshRenderer> staticRenderers = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> opaque = [];
    private readonly List<(int Chunk, float Distance)> visibleChunks = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> transparent = [];
    private readonly List<ParticleEmitter> emitters = [];
    private readonly List<PointLight> lamps = [];
    private readonly LampTable lampTable = new();
    private readonly CellView cellView = new();
    private readonly LightData[] chosenLights = new LightData[LitShader.MaxLights];
    private Raylib_cs.Material material;
    private Texture2D particleTexture;
    private RenderTexture2D target;
    private bool hasTarget;
    private ViewFrustum frustum;
    private CellMap? cells;
    private DrawCounts counts;

    private static readonly Comparison<(MeshRenderer Renderer, float Distance)> FarToNear = (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<(MeshRenderer Renderer, float Distance)> NearToFar = (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<(int Chunk, float Distance)> NearToFarChunks = (a, b) => a.Distance.CompareTo(b.Distance);

    public SceneRenderer(LitShader shader, TextureCache textures)
    {
        this.shader = shader;
        this.textures = textures;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Use(LitShader.Kind.Alone);
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        particleTexture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Fraction of the window's resolution the 3D view is drawn at (software GL is fill-rate bound).</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>What the last frame's 3D view drew.</summary>
    public DrawCounts LastCounts { get; private set; }

    /// <summary>
    /// CPU time the last frame's 3D view took on this thread, up to the end of its submission:
    /// choosing what to draw and the draw calls (software GL shades vertices in them), without any
    /// wait for rasterising. Null where the system cannot measure a thread's CPU time.
    /// </summary>
    public TimeSpan? LastSubmitCpuTime { get; private set; }

    /// <summary>Frees the scene's meshes and merged geometry (a new scene brings its own).</summary>
    public void ForgetScene()
    {
        meshes.Clear();
        textures.Clear();
        statics.Dispose();
        parts.Clear();
    }

    /// <summary>Draws the 3D view into the current frame; the caller has begun drawing.</summary>
    public void Draw(Simulation simulation, int screenWidth, int screenHeight)
    {
        var start = CpuClock.Thread();
        var camera = Engine.Camera.Active(simulation);
        if (camera == null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        int width = Math.Max(1, (int)(screenWidth * RenderScale));
        int height = Math.Max(1, (int)(screenHeight * RenderScale));
        EnsureTarget(width, height);

        var settings = simulation.Rendering;
        cells = settings.Cells;
        if (cells != null)
            cellView.Look(cells, camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, width / (float)height, camera.NearClip);
        Collect(simulation, camera);
        statics.Refresh(staticRenderers, lamps, cells, lampTable);
        lampTable.Update(lamps, cells, cellView.PortalOpen);

        var eye = Handedness.ToGl(camera.Transform.Position);
        var view = new Camera3D
        {
            Position = eye,
            Target = Handedness.ToGl(camera.Transform.Position + camera.Transform.Forward),
            Up = Handedness.ToGl(camera.Transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };

        frustum = new ViewFrustum(view.Position, view.Target, view.Up, view.FovY, width / (float)height, camera.NearClip, camera.FarClip);
        counts = default;

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground((settings.Fog ? settings.FogColor : camera.Background).ToRaylib());
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        // Which cells a merged face belongs to counts on only its front being drawn.
        Rlgl.EnableBackfaceCulling();
        shader.SetFrame(eye, settings);

        float far = settings.Fog ? MathF.Min(camera.FarClip, settings.FogEndDistance) : camera.FarClip;
        // Opaque pixels replace what lies behind them: blending them would only cost software GL a
        // read of the target for every pixel.
        Rlgl.DisableColorBlend();
        // Opaque objects first and merged chunks after, each near to far, so that the depth test
        // turns away the hidden pixels of what lies behind before they are shaded.
        opaque.Sort(NearToFar);
        foreach (var (r, _) in opaque)
            DrawRenderer(r, eye, far);
        foreach (var batch in parts.All)
            DrawParts(batch, eye, far);
        visibleChunks.Clear();
        var chunks = statics.Chunks;
        for (int i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            float distance = Vector3.Distance(chunk.Centre, eye) - chunk.Radius;
            if (distance > far || !frustum.MaySee(chunk.Centre, chunk.Radius) || !InReachedCells(chunk.SeenFrom, chunk.Centre, chunk.Radius))
                continue;
            visibleChunks.Add((i, distance));
        }
        visibleChunks.Sort(NearToFarChunks);
        statics.Layers.Bind();
        foreach (var (i, _) in visibleChunks)
        {
            var chunk = chunks[i];
            material.Shader = shader.Use(chunk.Layered ? LitShader.Kind.MergedLayered : LitShader.Kind.Merged);
            SetMaterial(Engine.Color.White, chunk.Texture);
            // Of the lamps standing, only those that reach one of its faces can light it.
            int n = lampTable.ForMesh(chunk.Lamps, chunk.Centre, chunk.Radius, chunk.SeenFrom, chosenLights, out ulong keep, out ulong everywhere);
            shader.SetLights(chosenLights.AsSpan(0, n), keep, everywhere);
            Raylib.DrawMesh(chunk.Mesh, material, Matrix4x4.Identity);
            counts.Add(chunk.Mesh.TriangleCount);
        }

        Rlgl.EnableColorBlend();
        transparent.Sort(FarToNear);
        Rlgl.DisableDepthMask();
        foreach (var (r, _) in transparent)
            DrawRenderer(r, eye, far);
        DrawParticles(view);
        Rlgl.EnableDepthMask();

        // Leaving 3D mode flushes the batched draws (the particles), which ends the submission.
        Raylib.EndMode3D();
        LastSubmitCpuTime = CpuClock.Thread() - start;
        Raylib.EndTextureMode();
        LastCounts = counts;

        // Render textures are stored bottom-up; a negative source height turns them the right way.
        var source = new Rectangle(0, 0, width, -height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        ForgetScene();
        meshes.Dispose();
        if (hasTarget)
            Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(particleTexture);
    }

    private void Collect(Simulation simulation, Engine.Camera camera)
    {
        staticRenderers.Clear();
        opaque.Clear();
        parts.Begin();
        transparent.Clear();
        emitters.Clear();
        lamps.Clear();
        var eye = camera.Transform.Position;
        var all = simulation.ViewParts;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            // Every lamp, lit or not: the table fixes one that is off too, as it may come on.
            if (c is PointLight lamp)
                lamps.Add(lamp);
            if (!c.IsActiveAndEnabled)
                continue;
            switch (c)
            {
                case MeshRenderer { Mesh: not null } r when StaticBatches.Accepts(r):
                    staticRenderers.Add(r);
                    break;
                case MeshRenderer { Mesh: not null } r when r.Material.IsTransparent:
                    transparent.Add((r, Vector3.DistanceSquared(r.Transform.Position, eye)));
                    break;
                case MeshRenderer { Mesh: not null } r when !parts.Take(r):
                    opaque.Add((r, Vector3.DistanceSquared(r.Transform.Position, eye)));
                    break;
                case ParticleEmitter emitter when emitter.ParticleCount > 0:
                    emitters.Add(emitter);
                    break;
            }
        }
    }

    private void DrawRenderer(MeshRenderer r, Vector3 eye, float far)
    {
        var mesh = r.Mesh!;
        var world = r.Transform.LocalToWorld;
        var centre = Vector3.Transform(mesh.Bounds.Center, world);
        var scale = r.Transform.LossyScale;
        float radius = mesh.Bounds.Size.Length() / 2f * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        if (!Visible(centre, radius, eye, far, out ulong seenFrom) || !meshes.TryGet(mesh, out var gpuMesh))
            return;
        var m = r.Material;
        DrawLit(gpuMesh, Handedness.ModelMatrix(world), m.Color, new PartBatches.Look(m.Texture, m.Emission, m.TextureScale, m.TextureOffset),
            Handedness.ToGl(centre), radius, seenFrom);
    }

    /// <summary>A thing's parts of one look, placed into their mesh only when they can be seen.</summary>
    private void DrawParts(PartBatches.Batch batch, Vector3 eye, float far)
    {
        if (batch.Members.Count == 0)
            return;
        // Made as soon as the parts come together, seen or not, so that a thing first seen later
        // costs no frame the making (and its garbage): it arrives with the scene.
        if (!batch.IsBuilt)
            batch.Place();
        var (centre, radius) = batch.Bounds();
        // A part alone gains nothing; children spread over the house (its lamps' shades) are no one
        // thing: drawn alone, each is culled and lit by itself.
        if (batch.Members.Count == 1 || radius > PartBatches.LargestThing)
        {
            foreach (var r in batch.Members)
                DrawRenderer(r, eye, far);
            return;
        }
        if (!Visible(centre, radius, eye, far, out ulong seenFrom))
            return;
        batch.Place();
        DrawLit(batch.Mesh, Matrix4x4.Identity, Engine.Color.White, batch.Look, Handedness.ToGl(centre), radius, seenFrom);
    }

    /// <summary>Whether a sphere (engine space) is in reach, in the view volume and in a cell the view reaches; and the cells it may be seen in.</summary>
    private bool Visible(Vector3 centre, float radius, Vector3 eye, float far, out ulong seenFrom)
    {
        seenFrom = ulong.MaxValue;
        var glCentre = Handedness.ToGl(centre);
        if (Vector3.Distance(glCentre, eye) - radius > far || !frustum.MaySee(glCentre, radius))
            return false;
        if (cells == null)
            return true;
        seenFrom = cells.CellsOf(new Engine.BoundingBox(centre - new Vector3(radius), centre + new Vector3(radius)));
        return InReachedCells(seenFrom, glCentre, radius);
    }

    /// <summary>One mesh drawn by itself, lit by the lamps nearest its sphere (OpenGL space).</summary>
    private void DrawLit(Raylib_cs.Mesh gpuMesh, Matrix4x4 model, Engine.Color color, PartBatches.Look look, Vector3 centre, float radius, ulong seenFrom)
    {
        material.Shader = shader.Use(LitShader.Kind.Alone);
        SetMaterial(color, look.Texture);
        shader.SetSurface(look.Emission, look.TextureScale, look.TextureOffset);
        int n = lampTable.Nearest(centre, radius, seenFrom, chosenLights.AsSpan(0, ObjectLights));
        shader.SetLights(chosenLights.AsSpan(0, n), 0, (1UL << n) - 1);
        Raylib.DrawMesh(gpuMesh, material, model);
        counts.Add(gpuMesh.TriangleCount);
    }

    private unsafe void SetMaterial(Engine.Color color, Engine.Texture? texture)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(texture);
    }

    /// <summary>Whether a sphere (OpenGL space) may show through the view's reached cells among those given.</summary>
    private bool InReachedCells(ulong seenFrom, Vector3 centre, float radius) =>
        cells == null || cellView.MaySee(seenFrom, Handedness.ToGl(centre), radius);

    private void DrawParticles(Camera3D view)
    {
        foreach (var emitter in emitters)
            foreach (ref readonly var p in emitter.Particles)
            {
                var (size, color) = emitter.Appearance(p);
                Raylib.DrawBillboard(view, particleTexture, Handedness.ToGl(p.Position), size, color.ToRaylib());
            }
    }

    private void EnsureTarget(int width, int height)
    {
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height)
            return;
        if (hasTarget)
            Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        hasTarget = true;
    }
}
