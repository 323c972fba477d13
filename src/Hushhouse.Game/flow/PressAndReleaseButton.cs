using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>
/// A menu button that follows the first finger only: pressed (and clicked once) while that finger
/// is on it, released when no finger is left while it was pressed. A finger seen off the button
/// clears the press, so sliding off and lifting does nothing.
/// </summary>
public abstract class PressAndReleaseButton : Component
{
    public SceneObject? ljudHolder;
    public bool buttonPressed;
    public bool buttonsounds;

    private UiElement? image;

    /// <summary>Where the button rests and where it moves while pressed; a button without them stays put.</summary>
    protected virtual Vector3? RestPosition => null;
    protected virtual Vector3? PressedPosition => null;

    /// <summary>
    /// Whether the release also re-arms the click. When it does not, only a finger seen off the
    /// button arms it again, so pressing the same button twice in a row clicks once.
    /// </summary>
    protected abstract bool ReleaseRearmsClick { get; }

    protected override void Awake()
    {
        image = GetComponent<UiElement>();
        MoveTo(RestPosition);
    }

    private void MoveTo(Vector3? position)
    {
        if (position is { } p)
            Transform.LocalPosition = p;
    }

    protected override void Update()
    {
        if (Input.TouchCount > 0)
        {
            if (image != null && image.HitTest(Input.GetTouch(0)))
            {
                buttonPressed = true;
                MoveTo(PressedPosition);
                if (!buttonsounds)
                {
                    buttonsounds = true;
                    ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
                }
            }
            else
            {
                MoveTo(RestPosition);
                buttonPressed = false;
                buttonsounds = false;
            }
        }
        else if (buttonPressed)
        {
            MoveTo(RestPosition);
            buttonPressed = false;
            if (ReleaseRearmsClick)
                buttonsounds = false;
            Released();
        }
    }

    protected abstract void Released();
}
