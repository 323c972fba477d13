using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>
/// The remove button of a held player. A finger has to come to rest on it to start the bar; from then
/// on the bar fills until a touch ends on the button, which lets it drain twice as fast as it filled.
/// </summary>
public sealed class removeBeartrap : Component
{
    /// <summary>The key held to work the button.</summary>
    public const string Key = "T";

    public UiImage? removeBar;
    public bool PressButton;
    public SceneObject? rayHolder;
    public bool seeTrap;
    public bool playerTaken;

    private UiElement? image;

    protected override void Awake() => image = GetComponent<UiElement>();

    protected override void Update()
    {
        if (playerTaken)
            return;
        var aim = rayHolder?.GetComponent<seeBearTrap>();
        if (!seeTrap)
        {
            if (removeBar != null)
                removeBar.FillAmount = 0f;
            Hold(aim, false);
            return;
        }
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (image == null || !image.HitTest(touch.Position))
                continue;
            if (touch.Phase == TouchPhase.Stationary)
            {
                PressButton = true;
                Hold(aim, true);
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                PressButton = false;
                Hold(aim, false);
            }
        }
        if (PressButton)
            return;
        if (removeBar != null)
            removeBar.FillAmount -= Time.DeltaTime;
        Hold(aim, false);
    }

    private static void Hold(seeBearTrap? aim, bool on)
    {
        if (aim != null)
            aim.destroyTrap = on;
    }
}
