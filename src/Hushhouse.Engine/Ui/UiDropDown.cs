using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A list of choices showing the selected one. A tap on it opens the list below it; a tap on an entry
/// selects that entry and closes the list, a tap elsewhere just closes it.
/// </summary>
public sealed class UiDropDown : UiElement
{
    private int value;

    public List<string> Options { get; } = [];

    /// <summary>Raised with the new index whenever <see cref="Value"/> changes.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>
    /// Index of the selected entry, kept inside the list. Setting the current value again is silent,
    /// so a setter called every frame does not re-fire the notification.
    /// </summary>
    public int Value
    {
        get => value;
        set
        {
            int clamped = Clamp(value);
            if (clamped == this.value)
                return;
            this.value = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }

    public void SetValueWithoutNotify(int newValue) => value = Clamp(newValue);

    public string? SelectedText => value >= 0 && value < Options.Count ? Options[value] : null;

    public bool IsExpanded { get; private set; }

    public float FontSize { get; set; } = 24f;
    public Color TextColor { get; set; } = Color.White;
    public Color Background { get; set; } = new(0.12f, 0.12f, 0.14f, 0.9f);
    public Color Highlight { get; set; } = new(0.35f, 0.3f, 0.25f, 0.95f);

    /// <summary>The rectangle of entry <paramref name="index"/> while the list is open, stacked below the box.</summary>
    public ScreenRect GetItemRect(int index, Vector2 screenSize)
    {
        var box = GetRect(screenSize);
        return new ScreenRect(box.X, box.Y - box.Height * (index + 1), box.Width, box.Height);
    }

    protected internal override void OnDisable() => IsExpanded = false;

    protected internal override void Update()
    {
        var input = Input;
        for (int t = 0; t < input.TouchCount; t++)
        {
            var touch = input.GetTouch(t);
            if (touch.Phase != TouchPhase.Ended)
                continue;
            if (IsExpanded)
            {
                IsExpanded = false;
                for (int i = 0; i < Options.Count; i++)
                    if (GetItemRect(i, input.ScreenSize).Contains(touch.Position))
                    {
                        Value = i;
                        break;
                    }
            }
            else if (HitTest(touch.Position))
            {
                IsExpanded = true;
            }
        }
    }

    private int Clamp(int v) => Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
}
