using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.State;

namespace Hushhouse.Desktop.Headless.Soak;

/// <summary>
/// A restless player on a seeded dice: walks, looks with the captured pointer and with a finger's drag,
/// crouches, hides, opens, takes, drops and jumps for plausible stretches, and closes ad cards after a while. It presses
/// through the same front end as the window and the scripts, so it plays by the player's rules.
/// </summary>
public sealed class RandomPlayer
{
    private static readonly KeyAction[] Walking = [KeyAction.Forward, KeyAction.Backward, KeyAction.StepLeft, KeyAction.StepRight];
    // The forward key weighs most: a player mostly walks ahead, and that is what reaches other rooms.
    private static readonly int[] WalkWeights = [5, 1, 2, 2];
    private static readonly KeyAction[] Presses =
        [PlayerKeys.Jump, PlayerKeys.Crouch, PlayerKeys.Hide, PlayerKeys.Use, PlayerKeys.Take, PlayerKeys.Drop, PlayerKeys.Place, PlayerKeys.Fire];

    private readonly Random dice;
    private readonly DesktopInput desktop = new();
    private readonly DesktopInputFrame devices = new() { HasMouse = false };
    private readonly ScriptTouches touches = new();
    private readonly List<string> walkKeys = [];
    private float walkLeft, lookLeft, pressLeft, pauseLeft, cardWait = -1f;
    private string? pressed;
    private Vector2 lookSpeed;
    // Now and then a finger drags across the right of the screen, where a phone player looks.
    private const int DragFinger = 1;
    private float dragLeft, dragPause = 10f;
    private Vector2 dragAt, dragSpeed;
    private bool dragging;
    // Wandering alone rarely leaves a room; now and then the player heads for a door and opens it.
    private float seekLeft, sinceUse;
    private DoorComponent? door;
    private readonly Queue<DoorComponent> lastDoors = new();

    public RandomPlayer(int seed) => dice = new Random(seed);

    /// <summary>Decides this frame's devices and hands them to the game's input.</summary>
    public void Apply(Simulation simulation, float frameSeconds)
    {
        devices.DeltaTime = frameSeconds;
        devices.ScreenSize = simulation.Input.ScreenSize;
        var settings = simulation.Settings;
        if (!Seek(simulation, frameSeconds))
        {
            Walk(settings, frameSeconds);
            Look(frameSeconds);
        }
        Press(settings, frameSeconds);
        CloseCards(simulation, frameSeconds);
        desktop.Apply(simulation, devices);
        Drag(simulation.Input.ScreenSize, frameSeconds);
        touches.Apply(simulation.Input);
    }

    /// <summary>Turns toward the nearest door not lately sought, walks up to it and presses open; false while not seeking.</summary>
    private bool Seek(Simulation simulation, float dt)
    {
        if ((seekLeft -= dt) <= 0f)
        {
            if (door != null)
            {
                door = null;
                ReleaseWalk();
                walkLeft = 0f;
                seekLeft = Between(5f, 40f);
                return false;
            }
            if (dice.Next(2) == 0 || (door = NearestDoor(simulation)) == null)
            {
                seekLeft = Between(5f, 40f);
                return false;
            }
            lastDoors.Enqueue(door);
            if (lastDoors.Count > 3)
                lastDoors.Dequeue();
            ReleaseWalk();
            seekLeft = Between(4f, 15f);
        }
        if (door == null || door.IsDestroyed || Camera.Active(simulation) is not { } camera)
            return false;
        var to = door.Transform.Position - camera.Transform.Position;
        // At the door: straight on through the doorway for a moment, then wander on the other side.
        if (new Vector2(to.X, to.Z).Length() < 0.8f && seekLeft > PassSeconds)
            seekLeft = PassSeconds;
        if (seekLeft <= PassSeconds)
        {
            devices.MouseDelta = Vector2.Zero;
            return true;
        }
        var flatTo = Vector2.Normalize(new Vector2(to.X, to.Z) + new Vector2(1e-6f));
        var forward = camera.Transform.Forward;
        var flatForward = Vector2.Normalize(new Vector2(forward.X, forward.Z) + new Vector2(1e-6f));
        float turn = MathF.Atan2(flatForward.X * flatTo.Y - flatForward.Y * flatTo.X, Vector2.Dot(flatForward, flatTo));
        devices.MouseDelta = new Vector2(TurnSign * Math.Clamp(turn * 600f, -900f, 900f) * dt, forward.Y * 300f * dt);
        desktop.CapturePointer();
        var ahead = KeyAction.Forward.KeyIn(simulation.Settings);
        if (!walkKeys.Contains(ahead) && MathF.Abs(turn) < 0.5f)
        {
            walkKeys.Add(ahead);
            devices.HeldControls.Add(ahead);
        }
        else if (walkKeys.Contains(ahead) && MathF.Abs(turn) > 1f)
        {
            ReleaseWalk();
        }
        if ((sinceUse += dt) > 1f && new Vector2(to.X, to.Z).Length() < 2.2f && pressed == null && !door.DoorOpen && !door.DoorMoving)
        {
            sinceUse = 0f;
            pressed = PlayerKeys.Use.KeyIn(simulation.Settings);
            devices.HeldControls.Add(pressed);
            // Two frames: the press is let go at the end of the next one.
            pressLeft = 2f * dt;
        }
        return true;
    }

    // The sign that turns the view right when the door is to the right, the engine's yaw against screen x.
    private const float TurnSign = -1f;

    private const float PassSeconds = 1.5f;

    private DoorComponent? NearestDoor(Simulation simulation)
    {
        DoorComponent? best = null;
        float bestDistance = 12f;
        var from = simulation.Find("Player")?.Transform.Position;
        if (from == null)
            return null;
        foreach (var d in simulation.FindComponents<DoorComponent>())
        {
            float distance = Vector3.Distance(d.Transform.Position, from.Value);
            bool roomDoor = d.Kind.ClosedTag == DoorKind.RoomDoor.ClosedTag || d.Kind.ClosedTag == DoorKind.LockedTag;
            if (roomDoor && !d.doorLocked && distance < bestDistance && distance > 1f && !lastDoors.Contains(d))
                (best, bestDistance) = (d, distance);
        }
        return best;
    }

    private void ReleaseWalk()
    {
        foreach (var key in walkKeys)
            devices.HeldControls.Remove(key);
        walkKeys.Clear();
        devices.HeldAxes.Remove(InputState.Horizontal);
        devices.HeldAxes.Remove(InputState.Vertical);
    }

    private void Walk(ISettingsStore settings, float dt)
    {
        if ((walkLeft -= dt) > 0f)
            return;
        ReleaseWalk();
        switch (dice.Next(5))
        {
            case 0: // standing still
                walkLeft = Between(0.5f, 4f);
                return;
            case 1: // a stick, at any speed and angle
                devices.HeldAxes[InputState.Horizontal] = Between(-1f, 1f);
                devices.HeldAxes[InputState.Vertical] = Between(-1f, 1f);
                break;
            default:
                walkKeys.Add(Walking[Weighted(WalkWeights)].KeyIn(settings));
                if (dice.Next(3) == 0)
                    walkKeys.Add(Walking[dice.Next(Walking.Length)].KeyIn(settings));
                break;
        }
        foreach (var key in walkKeys)
            if (!devices.HeldControls.Contains(key))
                devices.HeldControls.Add(key);
        walkLeft = Between(0.3f, 5f);
    }

    private void Look(float dt)
    {
        // A look area or a menu button may free the pointer; a player clicks back into the view.
        desktop.CapturePointer();
        if ((lookLeft -= dt) <= 0f)
        {
            lookSpeed = dice.Next(3) == 0 ? Vector2.Zero : new Vector2(Between(-900f, 900f), Between(-300f, 300f));
            lookLeft = Between(0.2f, 2f);
        }
        devices.MouseDelta = lookSpeed * dt;
    }

    private void Press(ISettingsStore settings, float dt)
    {
        if (pressed != null)
        {
            if ((pressLeft -= dt) > 0f)
                return;
            devices.HeldControls.Remove(pressed);
            pressed = null;
            pauseLeft = Between(0.2f, 6f);
        }
        if ((pauseLeft -= dt) > 0f)
            return;
        pressed = Presses[dice.Next(Presses.Length)].KeyIn(settings);
        // A walking key rebound onto an action key stays with the walk.
        if (walkKeys.Contains(pressed))
        {
            pressed = null;
            return;
        }
        devices.HeldControls.Add(pressed);
        // From a tap to a long hold; a held press can only start, so any length is a fair one.
        pressLeft = dice.Next(2) == 0 ? dt : Between(0.05f, 1.5f);
    }

    private void Drag(Vector2 screen, float dt)
    {
        if (dragging)
        {
            if ((dragLeft -= dt) <= 0f)
            {
                touches.Up(DragFinger);
                dragging = false;
                dragPause = Between(5f, 60f);
                return;
            }
            dragAt = Vector2.Clamp(dragAt + dragSpeed * dt, Vector2.Zero, screen);
            touches.Move(DragFinger, dragAt);
            return;
        }
        if ((dragPause -= dt) > 0f)
            return;
        dragAt = new Vector2(Between(0.55f, 0.9f) * screen.X, Between(0.3f, 0.7f) * screen.Y);
        dragSpeed = new Vector2(Between(-600f, 600f), Between(-200f, 200f));
        touches.Down(DragFinger, dragAt);
        dragging = true;
        dragLeft = Between(0.2f, 1.5f);
    }

    private void CloseCards(Simulation simulation, float dt)
    {
        devices.HeldControls.Remove(ControlNames.Enter);
        if (simulation.Ads is not HouseAdService { Card: not null })
        {
            cardWait = -1f;
            return;
        }
        if (cardWait < 0f)
            cardWait = Between(0.5f, 20f);
        else if ((cardWait -= dt) <= 0f)
            devices.HeldControls.Add(ControlNames.Enter);
    }

    private float Between(float low, float high) => low + (float)dice.NextDouble() * (high - low);

    private int Weighted(int[] weights)
    {
        int roll = dice.Next(weights.Sum());
        for (int i = 0; ; i++)
            if ((roll -= weights[i]) < 0)
                return i;
    }
}
