using System.Numerics;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>Engine meshes uploaded once each, in their own local space, for objects drawn one by one.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<Engine.Mesh, Mesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly MeshUpload scratch = new();

    /// <summary>The uploaded mesh, or false for one too big for 16-bit indices (those are drawn merged only).</summary>
    public bool TryGet(Engine.Mesh mesh, out Mesh gpuMesh)
    {
        if (uploaded.TryGetValue(mesh, out gpuMesh))
            return true;
        if (mesh.Positions.Length > MeshUpload.MaxVertices)
            return false;
        scratch.Clear();
        scratch.Append(mesh, Matrix4x4.Identity, Raylib_cs.Color.White, Vector2.One, Vector2.Zero);
        gpuMesh = scratch.Upload();
        uploaded.Add(mesh, gpuMesh);
        return true;
    }

    /// <summary>Frees everything, for a scene change.</summary>
    public void Clear()
    {
        foreach (var m in uploaded.Values)
            Raylib.UnloadMesh(m);
        uploaded.Clear();
    }

    public void Dispose() => Clear();
}
