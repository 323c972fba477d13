/*
 * Turns touches on the crank button into the crank's playerHoldButton flag. Every frame each touch
 * is tested against the button's image: a resting one sets the flag, an ending one clears it
 * together with the winding sound's flag.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The crank button: a finger resting on it holds the crank; a touch ending on it lets go.</summary>
public sealed class vevaBrunnsVev : Component
{
    public SceneObject? brunnsVevScriptHolder;
    public SceneObject? brunnsLjud;

    private UiElement? image;

    protected override void Awake() => image = GetComponent<UiElement>();

    protected override void Update()
    {
        var crank = brunnsVevScriptHolder?.GetComponent<playerVevar>();
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (image == null || !image.HitTest(touch.Position) || crank == null)
                continue;
            // Other phases change nothing, so a finger that moves about on the button keeps the
            // hold it already has.
            if (touch.Phase == TouchPhase.Stationary)
            {
                crank.playerHoldButton = true;
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                crank.playerHoldButton = false;
                if (brunnsLjud?.GetComponent<vevarBrunnLjud>() is { } sound)
                    sound.PlayerVevar = false;
            }
        }
    }
}
