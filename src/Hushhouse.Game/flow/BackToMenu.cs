using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The in-game back-to-menu button; it acts once per visit, so taps during the scene change do nothing.</summary>
public sealed class BackToMenu : Component
{
    public float savedValue;
    public SceneObject? soundHolder;
    public SceneObject? gameController;
    public bool buttonClicked;

    private UiElement? image;

    protected override void Awake() => image = GetComponent<UiElement>();

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (buttonClicked || touch.Phase != TouchPhase.Ended || image == null || !image.HitTest(touch))
                continue;
            buttonClicked = true;
            savedValue = saveSensitivityData.sliderValue;
            Simulation.Settings.SetInt(SettingsKeys.SlideData, (int)savedValue);
            soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
            gameController?.GetComponent<FetchAds>()?.toMainMenu();
        }
    }
}
