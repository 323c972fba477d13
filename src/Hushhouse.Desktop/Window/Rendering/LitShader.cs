using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// Our per-pixel point-light and fog shader and the uniforms it is fed with, compiled once per
/// <see cref="Kind"/> of draw: software GL runs both sides of every branch, so a program that chose
/// its texture or its lamps by a uniform would pay for both. Each draw has up to <see cref="MaxLights"/>
/// lamps; merged geometry names per face (a bit mask) which of them reach it, so a pixel is shaded by
/// the lamps of its face only, however many light the whole mesh.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>Lamps one draw can light with (lit.fs: MAX_LIGHTS), one bit each of a face's lamp mask, in two halves of 24.</summary>
    public const int MaxLights = 48;

    /// <summary>Of those, the most a merged mesh keeps for its faces; the rest are for lamps that came later.</summary>
    public const int MaxMeshLights = 44;

    private const int HalfBits = 24;
    private const ulong HalfMask = (1UL << HalfBits) - 1;

    /// <summary>What a draw is: something drawn by itself, merged geometry of one texture, or merged geometry sampling the texture array.</summary>
    public enum Kind
    {
        Alone,
        Merged,
        MergedLayered,
    }

    private static readonly string[] Defines = ["", "#define MERGED\n", "#define MERGED\n#define LAYERED\n"];

    private readonly Vector4[] lightPositionFalloffs = new Vector4[MaxLights];
    private readonly Vector3[] lightColors = new Vector3[MaxLights];
    private readonly Program[] programs = new Program[Defines.Length];
    private Program current = null!;

    /// <summary>Compiles the shader's kinds from its two files; false with a reason when that fails.</summary>
    public bool TryLoad(string vertexPath, string fragmentPath, out string error)
    {
        string vertex = File.ReadAllText(vertexPath), fragment = File.ReadAllText(fragmentPath);
        for (int k = 0; k < programs.Length; k++)
        {
            var shader = Raylib.LoadShaderFromMemory(WithDefines(vertex, Defines[k]), WithDefines(fragment, Defines[k]));
            if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            {
                error = $"the lighting shader in {vertexPath} and {fragmentPath} did not compile as {(Kind)k} (see the log above)";
                return false;
            }
            programs[k] = new Program(shader);
        }
        current = programs[0];
        error = "";
        return true;
    }

    /// <summary>Makes the kind's program the one the next draws' uniforms go to; returns it for the draw's material.</summary>
    public Shader Use(Kind kind)
    {
        current = programs[(int)kind];
        return current.Shader;
    }

    public void SetFrame(Vector3 glViewPosition, RenderSettings settings)
    {
        foreach (var p in programs)
            p.SetFrame(glViewPosition, settings);
    }

    public void SetSurface(Engine.Color emission, Vector2 uvScale, Vector2 uvOffset) => current.SetSurface(emission, uvScale, uvOffset);

    /// <summary>
    /// The lights for the next draw, already in OpenGL's handedness: of those the faces' own lamp
    /// masks name, the ones in <paramref name="keep"/>, and every face the ones in <paramref name="everywhere"/>.
    /// </summary>
    public void SetLights(ReadOnlySpan<LightData> lights, ulong keep, ulong everywhere)
    {
        int n = Math.Min(lights.Length, MaxLights);
        for (int i = 0; i < n; i++)
        {
            // The shader fades a lamp by its distance squared over its range squared.
            float range = lights[i].Range;
            lightPositionFalloffs[i] = new Vector4(lights[i].Position, range > 0f ? 1f / (range * range) : 0f);
            lightColors[i] = lights[i].Color;
        }
        current.SetLights(lightPositionFalloffs.AsSpan(0, n), lightColors.AsSpan(0, n), keep, everywhere);
    }

    public void Dispose()
    {
        foreach (var p in programs)
            if (p != null)
                Raylib.UnloadShader(p.Shader);
    }

    /// <summary>The source with the kind's definitions after its version line, which must come first.</summary>
    private static string WithDefines(string source, string defines)
    {
        int end = source.IndexOf('\n') + 1;
        return source[..end] + defines + source[end..];
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    /// <summary>One compiled kind, its uniforms' places and what was last sent to them.</summary>
    private sealed class Program
    {
        private readonly Vector4[] sentPositions = new Vector4[MaxLights];
        private readonly Vector3[] sentColors = new Vector3[MaxLights];
        private readonly int locLightKeep, locLightMask, locLightKeepHigh, locLightMaskHigh, locLightPositionFalloff, locLightColor;
        private readonly int locViewPos, locAmbient, locEmission, locUvScale, locUvOffset;
        private readonly int locFogOn, locFogColor, locFogStart, locFogEnd;
        private int lastLightCount = -1;
        private ulong lastLightKeep = ulong.MaxValue, lastLightMask = ulong.MaxValue;
        private bool hasSurface;
        private Engine.Color lastEmission;
        private Vector2 lastUvScale, lastUvOffset;

        public Program(Shader shader)
        {
            Shader = shader;
            locLightKeep = Location("drawLampKeep");
            locLightMask = Location("drawLampMask");
            locLightKeepHigh = Location("drawLampKeepHigh");
            locLightMaskHigh = Location("drawLampMaskHigh");
            locLightPositionFalloff = Location("lightPositionFalloff");
            locLightColor = Location("lightColor");
            locViewPos = Location("viewPos");
            locAmbient = Location("ambient");
            locEmission = Location("emission");
            locUvScale = Location("uvScale");
            locUvOffset = Location("uvOffset");
            locFogOn = Location("fogOn");
            locFogColor = Location("fogColor");
            locFogStart = Location("fogStart");
            locFogEnd = Location("fogEnd");
            int layers = Location("layers");
            if (layers >= 0)
                Raylib.SetShaderValue(Shader, layers, TextureLayers.Unit, ShaderUniformDataType.Int);
        }

        public Shader Shader { get; }

        public void SetFrame(Vector3 glViewPosition, RenderSettings settings)
        {
            Raylib.SetShaderValue(Shader, locViewPos, glViewPosition, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, locAmbient, Rgb(settings.AmbientLight), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, locFogOn, settings.Fog ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(Shader, locFogColor, Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, locFogStart, settings.FogStartDistance, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, locFogEnd, settings.FogEndDistance, ShaderUniformDataType.Float);
        }

        public void SetSurface(Engine.Color emission, Vector2 uvScale, Vector2 uvOffset)
        {
            // Most draws repeat the last surface and lights; each uniform sent costs software GL time.
            if (hasSurface && emission == lastEmission && uvScale == lastUvScale && uvOffset == lastUvOffset)
                return;
            (hasSurface, lastEmission, lastUvScale, lastUvOffset) = (true, emission, uvScale, uvOffset);
            Raylib.SetShaderValue(Shader, locEmission, Rgb(emission), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, locUvScale, uvScale, ShaderUniformDataType.Vec2);
            // v is flipped on upload, so an upward engine offset moves the picture the same way here.
            Raylib.SetShaderValue(Shader, locUvOffset, new Vector2(uvOffset.X, -uvOffset.Y), ShaderUniformDataType.Vec2);
        }

        public void SetLights(ReadOnlySpan<Vector4> positions, ReadOnlySpan<Vector3> colors, ulong keep, ulong everywhere)
        {
            if (keep != lastLightKeep)
            {
                SetHalves(locLightKeep, locLightKeepHigh, keep, lastLightKeep);
                lastLightKeep = keep;
            }
            if (everywhere != lastLightMask)
            {
                SetHalves(locLightMask, locLightMaskHigh, everywhere, lastLightMask);
                lastLightMask = everywhere;
            }
            int n = positions.Length;
            if (n == lastLightCount && positions.SequenceEqual(sentPositions.AsSpan(0, n)) && colors.SequenceEqual(sentColors.AsSpan(0, n)))
                return;
            lastLightCount = n;
            positions.CopyTo(sentPositions);
            colors.CopyTo(sentColors);
            if (n == 0)
                return;
            Raylib.SetShaderValueV(Shader, locLightPositionFalloff, sentPositions, ShaderUniformDataType.Vec4, n);
            Raylib.SetShaderValueV(Shader, locLightColor, sentColors, ShaderUniformDataType.Vec3, n);
        }

        /// <summary>Sends a mask as its two halves of 24 bits, each only when it differs from the last sent.</summary>
        private void SetHalves(int lowLocation, int highLocation, ulong mask, ulong last)
        {
            if ((mask & HalfMask) != (last & HalfMask))
                Raylib.SetShaderValue(Shader, lowLocation, (int)(mask & HalfMask), ShaderUniformDataType.Int);
            if (mask >> HalfBits != last >> HalfBits)
                Raylib.SetShaderValue(Shader, highLocation, (int)(mask >> HalfBits), ShaderUniformDataType.Int);
        }

        private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
    }
}
