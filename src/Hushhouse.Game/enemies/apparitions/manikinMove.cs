using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Enemies.Apparitions;

/// <summary>
/// The mannequin: when the player walks into its volume it turns to watch him for 5 s, with a creak the
/// first time, and is gone 30 s later.
/// </summary>
public sealed class manikinMove : Component
{
    public bool startStopMoving;
    public bool soundPlayed;
    public SceneObject? player;
    public int damping = 2;
    public SceneObject? soundHolder;
    public SceneObject? gameController;

    protected override void Start()
    {
        // The player lies inactive in bed through the day-1 intro, when this starts.
        player = Simulation.FindIncludingInactive("Player");
        soundHolder = Simulation.FindIncludingInactive("SoundEffects");
        gameController = Simulation.Find("GameController");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        startStopMoving = true;
        if (!soundPlayed)
        {
            soundPlayed = true;
            soundHolder?.GetComponent<soundEffects>()?.manakinLook();
        }
        StartSequence(Timer());
    }

    private IEnumerator Timer()
    {
        yield return Wait.Seconds(5f);
        startStopMoving = false;
        yield return Wait.Seconds(30f);
        Simulation.Destroy(SceneObject);
    }

    protected override void Update()
    {
        if (!startStopMoving || player == null)
            return;
        var toward = player.Transform.Position - Transform.Position;
        if (toward.LengthSquared() < 1e-8f)
            return;
        var look = Rotations.LookRotation(System.Numerics.Vector3.Normalize(toward));
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(Time.DeltaTime * damping, 0f, 1f));
    }
}
