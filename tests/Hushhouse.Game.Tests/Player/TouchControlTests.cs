/*
 * Walks the player with a single finger on the movement stick, from touch down to lift, and
 * follows the effect through the input axes, the mover, the footsteps and the head-bob animation.
 * Each Hold sets the touch for its frames, so the phases have to be sent in the order of a real
 * gesture.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Tests.Player;

/// <summary>The player driven by fingers on the screen controls alone, as on a touch screen or with the mouse.</summary>
public class TouchControlTests
{
    [Fact]
    public void Dragging_the_stick_forward_walks_the_player_forward_and_letting_go_stops_him()
    {
        var f = new PlayerFixture();
        f.Settle();
        var footsteps = f.Rig.Footsteps;
        Assert.False(footsteps.isWalking);

        var ring = f.Rig.MovePad.joystickRing.PixelRect;
        // Screen Y grows upwards, so half the ring's height above its centre is full forward
        // deflection.
        var top = ring.Center + new Vector2(0f, ring.Height / 2f);
        var from = f.Rig.Player.Transform.Position;
        // Touching the centre gives no deflection; the move and the 49 still frames after it make
        // 50 walking frames, or one second.
        f.Hold(new Touch(0, ring.Center, TouchPhase.Began));
        f.Hold(new Touch(0, top, TouchPhase.Moved, 1, top - ring.Center));
        f.Hold(new Touch(0, top, TouchPhase.Stationary), frames: 49);

        Assert.Equal(1f, f.Sim.Input.GetAxis(InputState.Vertical), 3);
        Assert.Equal(0f, f.Sim.Input.GetAxis(InputState.Horizontal), 3);
        var moved = f.Rig.Player.Transform.Position - from;
        Assert.InRange(moved.Z, 4.5f, 5.1f); // about a second at the forward speed of 5 m/s
        Assert.Equal(0f, moved.X, 2);
        Assert.True(footsteps.isWalking);
        Assert.True(f.Rig.MainCamera.GetComponent<Animation>()!.IsPlaying(HeadBobVariant.First));
        Assert.Equal(top.Y, f.Rig.MovePad.gui.PixelRect.Center.Y, 0); // the knob follows the finger

        f.Hold(new Touch(0, top, TouchPhase.Ended));
        // Hold does not clear its touch, so the lifted finger is removed here before the frames
        // that must be free of input.
        f.Sim.Input.ClearTouches();
        f.Settle();
        var rest = f.Rig.Player.Transform.Position;
        f.Step(50);
        // Exact equality is intended: once settled, the player may not creep at all over a full
        // second.
        Assert.Equal(rest, f.Rig.Player.Transform.Position);
        Assert.Equal(Vector3.Zero, f.Rig.Mover.Velocity);
        Assert.False(footsteps.isWalking);
        Assert.False(f.Rig.MainCamera.GetComponent<Animation>()!.IsPlaying(HeadBobVariant.First));
    }
}
