using System.Numerics;
using Hushhouse.Desktop.Window.Rendering;

namespace Hushhouse.Game.Tests.Rendering;

/// <summary>
/// A lamp's colour times intensity reaches the shader as one packed int; what comes back must be the
/// lamp's light to within a step of its brightest channel, whatever the intensity, or a lamp shines
/// in the wrong colour (a channel spilling into its neighbour) or at the wrong strength.
/// </summary>
public class LampColorPackingTests
{
    public static TheoryData<float, float, float> Colors => new()
    {
        { 0.6f, 0.42f, 0.24f },         // a candle
        { 1f, 1f, 1f },                 // a power of two exactly
        { 0.9995f, 0.5f, 0.001f },      // just under one, rounding up to the next power
        { 3.5f, 0.0f, 2.75f },          // brighter than white
        { 0.0001f, 0.00005f, 0.0002f }, // faint
        { 0f, 0f, 1.999f },
        { 200f, 150f, 1f },
    };

    [Theory]
    [MemberData(nameof(Colors))]
    public void Comes_back_within_a_step_of_the_brightest_channel(float r, float g, float b)
    {
        var color = new Vector3(r, g, b);
        var back = LitShader.UnpackColor(LitShader.PackColor(color));
        float step = MathF.Max(r, MathF.Max(g, b)) / 512f;
        Assert.InRange(back.X, r - step, r + step);
        Assert.InRange(back.Y, g - step, g + step);
        Assert.InRange(back.Z, b - step, b + step);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-1f, -0.5f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void No_light_packs_as_none(float r, float g, float b) =>
        Assert.Equal(Vector3.Zero, LitShader.UnpackColor(LitShader.PackColor(new Vector3(r, g, b))));
}
