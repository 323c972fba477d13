using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>
/// A screen button that acts once for every touch of the frame that ends (or, where
/// <see cref="ActsOn"/> says, begins) inside its image, in touch order. The image is hit-tested
/// afresh for each touch, so a button that hides itself takes no further touches that frame.
/// </summary>
public abstract class TapButton : Component
{
    private UiElement? image;

    protected virtual TouchPhase ActsOn => TouchPhase.Ended;

    /// <summary>The image the touches are tested on: the button's own, unless it names another.</summary>
    protected virtual UiElement? TappedImage => image;

    protected override void Awake() => image = GetComponent<UiElement>();

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == ActsOn && TappedImage is { } tapped && tapped.HitTest(touch))
                Tapped();
        }
    }

    protected abstract void Tapped();
}
