using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>
/// The view from under a bed. Once the enemy has found the player there, the view turns toward the
/// enemy and the player's own look is taken away, so he has to watch.
/// </summary>
public abstract class BedCamera : Component
{
    public bool lookAtVorkla;
    public Transform vorkla = null!;
    public float speed;
    public CameraFollowExample playerStopscript = null!;
    public SceneObject playerStop = null!;

    protected abstract Vector3 RestRotation { get; }

    /// <summary>The rig object carrying this bed's look script.</summary>
    protected abstract string RigName { get; }

    protected override void Start()
    {
        Transform.LocalEulerAngles = RestRotation;
        playerStop = Find(RigName)!;
        playerStopscript = playerStop.GetComponent<CameraFollowExample>()!;
    }

    protected override void Update()
    {
        if (!lookAtVorkla)
            return;
        float maxDegrees = speed * Time.DeltaTime * (180f / MathF.PI);
        var toward = GameMath.RotateTowards(Transform.Forward, vorkla.Position - Transform.Position, maxDegrees, 0f);
        Transform.Rotation = Rotations.LookRotation(toward);
        playerStopscript.Enabled = false;
    }
}
