using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>
/// An on/off option kept under one key. It flips for every touch that begins on its image, without
/// a click; a stored value other than the two it knows leaves the scene's look until the first flip.
/// </summary>
public abstract class SettingToggle : Component
{
    public UiImage? OnOffButton;
    public Texture? OnTexture;
    public Texture? OffTexture;

    protected abstract string Key { get; }
    protected abstract bool Flag { get; set; }

    /// <summary>The stored value meaning on; the other of 0 and 1 means off.</summary>
    protected virtual int StoredWhenOn => 1;

    /// <summary>Runs after each flip; by default it stores the new state under <see cref="Key"/>.</summary>
    protected virtual void Flipped() => Simulation.Settings.SetInt(Key, Flag ? StoredWhenOn : 1 - StoredWhenOn);

    /// <summary>The value the toggle starts from; by default what is stored under <see cref="Key"/>.</summary>
    protected virtual int Stored => Simulation.Settings.GetInt(Key);

    protected override void Start()
    {
        int stored = Stored;
        if (stored is not (0 or 1))
            return;
        Flag = stored == StoredWhenOn;
        Show();
    }

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began || OnOffButton == null || !OnOffButton.HitTest(touch))
                continue;
            Flag = !Flag;
            Show();
            Flipped();
        }
    }

    private void Show()
    {
        if (OnOffButton != null)
            OnOffButton.Texture = Flag ? OnTexture : OffTexture;
    }
}
