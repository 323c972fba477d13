using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Headless;

/// <summary>
/// The fingers a script has put on the screen. Each touch command becomes one phase in one frame:
/// a finger put down and lifted before the next frame begins in that frame and ends in the following
/// one, so nothing is lost. Between commands a finger that is down reads as stationary.
/// </summary>
public sealed class ScriptTouches
{
    private sealed class Finger(int id)
    {
        public int Id { get; } = id;
        public Vector2 Position;
        public bool Down;
        public readonly Queue<(TouchPhase Phase, Vector2 Position)> Pending = new();
    }

    private readonly List<Finger> fingers = [];

    public void Down(int id, Vector2 position)
    {
        var f = Get(id);
        if (f is { Down: true })
            throw new ScriptException($"finger {id} is already down");
        if (f == null)
            fingers.Add(f = new Finger(id));
        f.Down = true;
        f.Pending.Enqueue((TouchPhase.Began, position));
    }

    public void Move(int id, Vector2 position) => Held(id).Pending.Enqueue((TouchPhase.Moved, position));

    public void Up(int id)
    {
        var f = Held(id);
        f.Down = false;
        f.Pending.Enqueue((TouchPhase.Ended, LastPosition(f)));
    }

    /// <summary>Adds this frame's touches to the input snapshot, after the ones the desktop input made.</summary>
    public void Apply(InputState input)
    {
        for (int i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            var (phase, position) = f.Pending.Count > 0 ? f.Pending.Dequeue() : (TouchPhase.Stationary, f.Position);
            input.AddTouch(new Touch(f.Id, position, phase, 1, phase == TouchPhase.Began ? Vector2.Zero : position - f.Position));
            f.Position = position;
        }
        fingers.RemoveAll(static f => !f.Down && f.Pending.Count == 0);
    }

    private Finger? Get(int id) => fingers.Find(f => f.Id == id);

    private Finger Held(int id) =>
        Get(id) is { Down: true } f ? f : throw new ScriptException($"finger {id} is not down");

    private static Vector2 LastPosition(Finger f)
    {
        var p = f.Position;
        foreach (var (_, position) in f.Pending)
            p = position;
        return p;
    }
}
