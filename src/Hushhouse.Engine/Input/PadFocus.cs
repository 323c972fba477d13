using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// The gamepad's way through a menu. While any <see cref="PadFocusable"/> is shown the pad is in the
/// menu: a d-pad press (or the left stick pushed past half way) moves the focus to the nearest shown
/// one in that direction, and A held is a finger on the focused one. The mouse pointer is put to rest
/// on the focus, so the button shows its hover look, until the mouse moves again.
/// </summary>
internal sealed class PadFocus
{
    private const float StickStep = 0.5f;
    private readonly List<(PadFocusable Item, Vector2 Centre)> shown = [];
    private Vector2 lastStick;

    public PadFocusable? Focused { get; private set; }

    /// <summary>Whether the pad drives the pointer: set by a pad move, cleared by the mouse.</summary>
    public bool Leading { get; private set; }

    /// <summary>Collects the shown focusables; false when there is none and the pad plays the game.</summary>
    public bool Refresh(Simulation simulation)
    {
        shown.Clear();
        var all = simulation.Lifecycle.ScreenParts;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is PadFocusable f && f.TryGetCentre(simulation, out var c))
                shown.Add((f, c));
        if (Focused != null && !shown.Exists(s => s.Item == Focused))
            Focused = null;
        return shown.Count > 0;
    }

    public bool TryGetFocusCentre(out Vector2 centre)
    {
        foreach (var (item, c) in shown)
            if (item == Focused)
            {
                centre = c;
                return true;
            }
        centre = default;
        return false;
    }

    public void MouseMoved() => Leading = false;

    /// <summary>Focuses the first button when nothing is focused: a first A only shows where the pad is.</summary>
    public void FocusFirst()
    {
        if (Focused == null && shown.Count > 0)
        {
            Focused = First();
            Leading = true;
        }
    }

    /// <summary>Moves the focus by a step the pad asked for this frame (a d-pad edge or the stick's crossing).</summary>
    public void Navigate(Vector2 step, Vector2 stick)
    {
        if (step == Vector2.Zero)
            step = StickEdge(stick);
        lastStick = stick;
        if (step == Vector2.Zero)
            return;
        Leading = true;
        if (Focused == null || !TryGetFocusCentre(out var from))
        {
            Focused = First();
            return;
        }
        PadFocusable? best = null;
        float bestScore = float.MaxValue;
        foreach (var (item, c) in shown)
        {
            if (item == Focused)
                continue;
            var d = c - from;
            float along = Vector2.Dot(d, step);
            if (along <= 1f)
                continue;
            float across = MathF.Abs(d.X * step.Y - d.Y * step.X);
            // Straight ahead wins over nearer ones far to the side.
            float score = along + 2f * across;
            if (score < bestScore)
                (best, bestScore) = (item, score);
        }
        if (best != null)
            Focused = best;
    }

    /// <summary>The top one, leftmost among equals: where a player reading the screen starts.</summary>
    private PadFocusable First()
    {
        var (item, best) = shown[0];
        foreach (var (f, c) in shown)
            if (c.Y > best.Y + 1f || (MathF.Abs(c.Y - best.Y) <= 1f && c.X < best.X))
                (item, best) = (f, c);
        return item;
    }

    private Vector2 StickEdge(Vector2 stick)
    {
        static float Crossed(float now, float before) =>
            now >= StickStep && before < StickStep ? 1f : now <= -StickStep && before > -StickStep ? -1f : 0f;
        float x = Crossed(stick.X, lastStick.X), y = Crossed(stick.Y, lastStick.Y);
        return y != 0f ? new Vector2(0f, y) : new Vector2(x, 0f);
    }
}
