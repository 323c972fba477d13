using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>
/// The aim of a player held by a trap: looking at the trap shows the remove button; while it is held
/// the bar fills, and a full bar opens the trap and gives the player his legs and controls back.
/// Looking at the floor or at nothing lets go; looking at anything else keeps the hold.
/// </summary>
public sealed class seeBearTrap : Component
{
    public const float Reach = 5f;
    /// <summary>Bar per second: two seconds of holding open the trap.</summary>
    public const float FillRate = 0.5f;

    /// <summary>Layers the aim ignores (layer 8); inverted at start into the layers it sees.</summary>
    public int layerMask = 256;
    public UiImage? button;
    public UiImage? removeBar;
    public SceneObject? SeeRay;
    public bool destroyTrap;
    public bool playerTaken;
    public SceneObject? player;
    public SceneObject? joystick;
    public SceneObject? crawlButton;
    public SceneObject? allBedButtons;
    public AudioClip? removeBeartrapSound;

    protected override void Start() => layerMask = ~layerMask;

    protected override void Update()
    {
        if (playerTaken || SeeRay == null)
            return;
        var remove = button?.SceneObject.GetComponent<removeBeartrap>();
        if (!Simulation.Physics.Raycast(SeeRay.Transform.Position, SeeRay.Transform.Forward, out var hit, Reach, layerMask)
            || hit.SceneObject.CompareTag(Enemies.Hearing.FallingObject.FloorTag))
        {
            LetGo(remove);
            return;
        }
        if (!hit.SceneObject.CompareTag(BearTrap.HoldingTag))
            return;

        if (button != null)
            button.Enabled = true;
        if (remove != null)
            remove.seeTrap = true;
        if (!destroyTrap || removeBar == null)
            return;
        removeBar.FillAmount += FillRate * Time.DeltaTime;
        if (removeBar.FillAmount != 1f)
            return;
        removeBar.FillAmount = 0f;
        Destroy(hit.Collider.AttachedBody?.SceneObject ?? hit.SceneObject);
        Free();
        LetGo(remove);
        GetComponent<AudioSource>()?.PlayOneShot(removeBeartrapSound);
    }

    private void Free()
    {
        if (player?.GetComponent<FPSControllerNEW>() is { } controller)
            controller.Stand();
        joystick?.SetActive(true);
        crawlButton?.SetActive(true);
        allBedButtons?.SetActive(true);
        if (player?.GetComponent<CharacterMover>() is { } mover)
            mover.Height = playerCrawl.StandingHeight;
    }

    private void LetGo(removeBeartrap? remove)
    {
        if (remove != null)
            remove.seeTrap = false;
        if (button != null)
            button.Enabled = false;
        destroyTrap = false;
    }
}
