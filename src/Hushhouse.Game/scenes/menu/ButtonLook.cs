using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// The look of a menu button: brighter under the mouse pointer, warm while a finger or key holds
/// it. Only the colour changes, never the alpha, so fades on the plate keep working; the label
/// follows the plate's opacity, so a faded button fades its text too.
/// </summary>
public sealed class ButtonLook : Component
{
    public static readonly Color Rest = new(0.78f, 0.76f, 0.74f);
    public static readonly Color Hover = new(1f, 0.94f, 0.86f);
    public static readonly Color Pressed = new(1f, 0.55f, 0.45f);

    public UiText? label;
    public Color labelColor = new(0.9f, 0.87f, 0.82f);

    private UiImage? plate;

    public ButtonState State { get; private set; }

    protected override void Awake() => plate = GetComponent<UiImage>();

    protected override void LateUpdate()
    {
        if (plate == null)
            return;
        State = CurrentState(plate);
        var tint = State switch
        {
            ButtonState.Pressed => Pressed,
            ButtonState.Hover => Hover,
            _ => Rest,
        };
        plate.Tint = tint.WithAlpha(plate.Alpha);
        if (label != null)
        {
            var text = State == ButtonState.Rest ? labelColor : Color.Lerp(labelColor, Color.White, 0.6f);
            label.Color = text.WithAlpha(plate.Opacity);
        }
    }

    private ButtonState CurrentState(UiImage image)
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) && image.HitTest(touch))
                return ButtonState.Pressed;
        }
        return Input.PointerPosition is { } pointer && image.HitTest(pointer) ? ButtonState.Hover : ButtonState.Rest;
    }
}

public enum ButtonState
{
    Rest,
    Hover,
    Pressed,
}
