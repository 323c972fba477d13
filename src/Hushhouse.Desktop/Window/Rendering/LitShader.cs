using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// Our per-pixel point-light and fog shader and the uniforms it is fed with. Each draw has up to
/// <see cref="MaxLights"/> lamps; merged geometry names per face (a bit mask) which of them reach it,
/// so a pixel is shaded by the lamps of its face only, however many light the whole mesh.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>Lamps one draw can light with (lit.fs: MAX_LIGHTS), one bit each of a face's lamp mask, in two halves of 24.</summary>
    public const int MaxLights = 48;

    /// <summary>Of those, the most a merged mesh keeps for its faces; the rest are for lamps that came later.</summary>
    public const int MaxMeshLights = 44;

    private const int HalfBits = 24;
    private const ulong HalfMask = (1UL << HalfBits) - 1;

    private readonly Vector4[] lightPositionRanges = new Vector4[MaxLights];
    private readonly Vector3[] lightColors = new Vector3[MaxLights];
    private int locLightKeep, locLightMask, locLightKeepHigh, locLightMaskHigh, locLightPositionRange, locLightColor;
    private int locViewPos, locAmbient, locEmission, locUvScale, locUvOffset;
    private int locFogOn, locFogColor, locFogStart, locFogEnd;
    private int locLayered;
    private bool lastLayered;
    private int lastLightCount = -1;
    private ulong lastLightKeep = ulong.MaxValue, lastLightMask = ulong.MaxValue;
    private bool hasSurface;
    private Engine.Color lastEmission;
    private Vector2 lastUvScale, lastUvOffset;

    public Shader Shader { get; private set; }

    /// <summary>Compiles the shader from its two files; false with a reason when that fails.</summary>
    public bool TryLoad(string vertexPath, string fragmentPath, out string error)
    {
        Shader = Raylib.LoadShader(vertexPath, fragmentPath);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            error = $"the lighting shader in {vertexPath} and {fragmentPath} did not compile (see the log above)";
            return false;
        }
        locLightKeep = Location("drawLampKeep");
        locLightMask = Location("drawLampMask");
        locLightKeepHigh = Location("drawLampKeepHigh");
        locLightMaskHigh = Location("drawLampMaskHigh");
        locLightPositionRange = Location("lightPositionRange");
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
        locLayered = Location("layered");
        Raylib.SetShaderValue(Shader, Location("layers"), TextureLayers.Unit, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, locLayered, 0, ShaderUniformDataType.Int);
        error = "";
        return true;
    }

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

    /// <summary>
    /// The lights for the next draw, already in OpenGL's handedness: of those the faces' own lamp
    /// masks name, the ones in <paramref name="keep"/>, and every face the ones in <paramref name="everywhere"/>.
    /// </summary>
    /// <summary>Whether the draw's texture is the array's layers (named per vertex) instead of texture0.</summary>
    public void SetLayered(bool layered)
    {
        if (layered == lastLayered)
            return;
        lastLayered = layered;
        Raylib.SetShaderValue(Shader, locLayered, layered ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void SetLights(ReadOnlySpan<LightData> lights, ulong keep, ulong everywhere)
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
        int n = Math.Min(lights.Length, MaxLights);
        if (n == lastLightCount && SameLights(lights[..n]))
            return;
        lastLightCount = n;
        for (int i = 0; i < n; i++)
        {
            lightPositionRanges[i] = new Vector4(lights[i].Position, lights[i].Range);
            lightColors[i] = lights[i].Color;
        }
        if (n == 0)
            return;
        Raylib.SetShaderValueV(Shader, locLightPositionRange, lightPositionRanges, ShaderUniformDataType.Vec4, n);
        Raylib.SetShaderValueV(Shader, locLightColor, lightColors, ShaderUniformDataType.Vec3, n);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>Sends a mask as its two halves of 24 bits, each only when it differs from the last sent.</summary>
    private void SetHalves(int lowLocation, int highLocation, ulong mask, ulong last)
    {
        if ((mask & HalfMask) != (last & HalfMask))
            Raylib.SetShaderValue(Shader, lowLocation, (int)(mask & HalfMask), ShaderUniformDataType.Int);
        if (mask >> HalfBits != last >> HalfBits)
            Raylib.SetShaderValue(Shader, highLocation, (int)(mask >> HalfBits), ShaderUniformDataType.Int);
    }

    private bool SameLights(ReadOnlySpan<LightData> lights)
    {
        for (int i = 0; i < lights.Length; i++)
            if (lightPositionRanges[i] != new Vector4(lights[i].Position, lights[i].Range) || lightColors[i] != lights[i].Color)
                return false;
        return true;
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);
}
