using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Desktop.Bot;

/// <summary>What the bot reads of the player once a frame: where his feet and eyes are, which way he looks, whether he crouches.</summary>
public sealed class BotView
{
    public SceneObject? Player { get; private set; }
    public Camera? Camera { get; private set; }
    public Vector3 Feet { get; private set; }
    public Vector3 Eye { get; private set; }
    public Vector3 Forward { get; private set; }
    /// <summary>Degrees about Y, 0 facing north (+Z), 90 facing east.</summary>
    public float Yaw { get; private set; }
    /// <summary>Degrees above the horizon.</summary>
    public float Pitch { get; private set; }
    public bool Crouched { get; private set; }

    /// <summary>Whether the player is in the house with his controls (the walking stick is up).</summary>
    public bool InControl { get; private set; }

    public void Read(Simulation simulation)
    {
        Player = simulation.Find("Player");
        Camera = Camera.Active(simulation);
        InControl = Player != null && Camera != null && simulation.Find("MittPrick") != null;
        if (Player == null || Camera == null)
            return;
        var controller = Player.GetComponent<FPSControllerNEW>();
        var mover = Player.GetComponent<CharacterMover>();
        Crouched = controller?.playerCrouch ?? false;
        float half = (mover?.Height ?? playerCrawl.StandingHeight) / 2f;
        Feet = Player.Transform.Position - new Vector3(0f, half, 0f);
        Eye = Camera.Transform.Position;
        Forward = Camera.Transform.Forward;
        Yaw = MathF.Atan2(Forward.X, Forward.Z) * (180f / MathF.PI);
        Pitch = MathF.Asin(Math.Clamp(Forward.Y, -1f, 1f)) * (180f / MathF.PI);
    }

    public static float YawTo(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * (180f / MathF.PI);

    /// <summary>The turn from one heading to another, -180 to 180 degrees.</summary>
    public static float Turn(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
