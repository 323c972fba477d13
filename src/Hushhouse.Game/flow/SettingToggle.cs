using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>
/// An on/off option stored under one key as 1 or 0. It flips for every touch that begins on its
/// image, without a click; a stored value other than 0 or 1 leaves the scene's look until the
/// first flip.
/// </summary>
public abstract class SettingToggle : Component
{
    public UiImage? OnOffButton;
    public Texture? OnTexture;
    public Texture? OffTexture;

    protected abstract string Key { get; }
    protected abstract bool Flag { get; set; }

    protected override void Start()
    {
        switch (Simulation.Settings.GetInt(Key))
        {
            case 0:
                Show(OffTexture);
                Flag = false;
                break;
            case 1:
                Show(OnTexture);
                Flag = true;
                break;
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began || OnOffButton == null || !OnOffButton.HitTest(touch.Position))
                continue;
            Flag = !Flag;
            Show(Flag ? OnTexture : OffTexture);
            Simulation.Settings.SetInt(Key, Flag ? 1 : 0);
        }
    }

    private void Show(Texture? texture)
    {
        if (OnOffButton != null)
            OnOffButton.Texture = texture;
    }
}
