using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The music option: flips on every touch that begins on it and switches the menu music through its holder.</summary>
public sealed class ClickOnOffMusic : Component
{
    public bool musicOnOff = true;
    public UiImage? OnOffButton;
    public Texture? OnTexture;
    public Texture? OffTexture;
    public SceneObject? musicOnOffHolder;

    /// <summary>A stored value other than 0 or 1 keeps the flag true and the scene's texture.</summary>
    protected override void Start()
    {
        switch (Simulation.Settings.GetInt(SettingsKeys.MusikOnOff))
        {
            case 0:
                Show(OnTexture);
                musicOnOff = true;
                break;
            case 1:
                Show(OffTexture);
                musicOnOff = false;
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
            var music = musicOnOffHolder?.GetComponent<stopMusik>();
            if (!musicOnOff)
            {
                musicOnOff = true;
                Show(OnTexture);
                music?.turnOn();
            }
            else
            {
                musicOnOff = false;
                Show(OffTexture);
                music?.turnOff();
            }
        }
    }

    private void Show(Texture? texture)
    {
        if (OnOffButton != null)
            OnOffButton.Texture = texture;
    }
}
