using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Headless;

/// <summary>
/// A scripted player for repeatable runs of the house: he walks in bursts, strafes, backs up, turns
/// and presses the use keys now and then, on a 400-frame round, so doors open and close and things
/// are picked up and dropped without any planning.
/// </summary>
public static class BurstWalker
{
    /// <summary>The controls held on one frame; a jumping walker also presses Space once a round.</summary>
    public static void Press(int frame, DesktopInputFrame input, bool jumps)
    {
        input.HeldControls.Clear();
        int phase = frame % 400;
        if (phase < 180)
            input.HeldControls.Add("W");
        else if (phase < 220)
            input.HeldControls.Add(frame / 400 % 2 == 0 ? "A" : "D");
        else if (phase < 300)
            input.HeldControls.Add("S");
        input.RightStick = phase is >= 300 and < 340 ? new Vector2(frame / 800 % 2 == 0 ? 0.6f : -0.45f, 0f) : Vector2.Zero;
        if (phase is 120 or 121 or 250 or 251)
            input.HeldControls.Add("E");
        if (phase is 60 or 61 or 360 or 361)
            input.HeldControls.Add("F");
        if (jumps && phase == 200)
            input.HeldControls.Add("Space");
    }
}
