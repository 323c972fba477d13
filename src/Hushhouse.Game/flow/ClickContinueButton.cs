using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Flow;

/// <summary>The pre-game panel's continue: a tap that loads the house.</summary>
public sealed class ClickContinueButton : Component
{
    public SceneObject? LoadingScreen;
    public SceneObject? ljudHolder;
    public SceneObject? button;

    private UiElement? image;

    protected override void Awake() => image = GetComponent<UiElement>();

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Ended || image == null || !image.HitTest(touch.Position))
                continue;
            Simulation.SceneManager.Load(GameScenes.House);
            LoadingScreen?.SetActive(true);
            ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
            button?.SetActive(false);
        }
    }
}
