using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>A continue tap that asks for an interstitial and shows the loading screen; it loads no scene itself.</summary>
public sealed class ClickContinueButton2 : Component
{
    public SceneObject? LoadingScreen;
    public SceneObject? allButtons;
    public SceneObject? ljudHolder;

    private UiElement? image;

    protected override void Awake() => image = GetComponent<UiElement>();

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Ended || image == null || !image.HitTest(touch.Position))
                continue;
            AdsMediation.ins?.ShowInterstitial();
            Log("ContinueBtn2 : mediation ad");
            LoadingScreen?.SetActive(true);
            allButtons?.SetActive(false);
            ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
        }
    }
}
