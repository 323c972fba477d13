using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>
/// The well's crank, worked from the player's aim. With the handle mounted, aiming at the crank shows
/// the crank button; while it is held the crank and the winch turn 2.5 degrees a frame and the rope
/// winds up at 0.5 units a second, until its end reaches the stop. Gravel, untagged things or nothing
/// under the aim let go; anything else keeps the button as it was.
/// </summary>
public sealed class playerVevar : Component
{
    public const string CrankTag = "brunnsvev";
    public const float Reach = 4f;
    /// <summary>Degrees a frame: the crank turns with the frame rate.</summary>
    public const float CrankDegreesPerFrame = 2.5f;
    public const float RopeSpeed = 0.5f;

    public int layerMask = 256;
    public bool playerHoldButton;
    public SceneObject? brunnsVevButton;
    public SceneObject? doorRay;
    public bool playerTaken;
    public bool playSound;
    public SceneObject? rope;
    public SceneObject? winch;
    public bool noMoreVev;
    public bool vevInPlace;
    public SceneObject? brunnsLjud;

    protected override void Start() => layerMask = ~layerMask;

    protected override void Update()
    {
        if (!vevInPlace || noMoreVev)
            return;
        if (playerTaken || doorRay == null
            || !Simulation.Physics.Raycast(doorRay.Transform.Position, doorRay.Transform.Forward, out var hit, Reach, layerMask))
        {
            LetGo();
            return;
        }
        string tag = hit.SceneObject.Tag;
        if (tag is Enemies.Hearing.FallingObject.GravelTag or "Untagged")
        {
            LetGo();
            return;
        }
        if (tag != CrankTag)
            return;
        brunnsVevButton?.SetActive(true);
        if (!playerHoldButton)
            return;
        var turn = new Vector3(0f, 0f, CrankDegreesPerFrame);
        (hit.Collider.AttachedBody?.SceneObject ?? hit.SceneObject).Transform.Rotate(turn);
        winch?.Transform.Rotate(turn);
        rope?.Transform.Translate(new Vector3(0f, 0f, -RopeSpeed * Time.DeltaTime));
        if (Sound is { } sound)
            sound.PlayerVevar = true;
    }

    private vevarBrunnLjud? Sound => brunnsLjud?.GetComponent<vevarBrunnLjud>();

    private void LetGo()
    {
        brunnsVevButton?.SetActive(false);
        playerHoldButton = false;
        if (Sound is { } sound)
            sound.PlayerVevar = false;
    }
}
