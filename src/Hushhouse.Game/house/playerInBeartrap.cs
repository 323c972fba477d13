using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>
/// The blood on the screen: a long bleed while the player is held by a trap, a short flash when he is
/// hurt. Each image starts fully shown (alpha 0.5) and fades until it is switched off.
/// </summary>
public sealed class playerInBeartrap : Component
{
    public const float ShownAlpha = 0.5f;
    public const float OffBelow = 0.02f;
    /// <summary>Alpha per second: the bleed lingers for some 24 s, the flash for some 6 s.</summary>
    public const float StuckFade = 0.02f;
    public const float HitFade = 0.08f;

    public UiImage? bloodScreen;
    public UiImage? bloodScreenHit;
    public SceneObject? bloodScreenTexture;
    public SceneObject? bloodScreenHitTexture;
    public bool bloodON;
    public bool bloodHitON;

    public void playerStuck() => Show(bloodScreenTexture, bloodScreen, ref bloodON);

    public void playerHit() => Show(bloodScreenHitTexture, bloodScreenHit, ref bloodHitON);

    protected override void Update()
    {
        Fade(bloodScreenTexture, bloodScreen, ref bloodON, StuckFade);
        Fade(bloodScreenHitTexture, bloodScreenHit, ref bloodHitON, HitFade);
    }

    private static void Show(SceneObject? texture, UiImage? image, ref bool on)
    {
        texture?.SetActive(true);
        on = true;
        if (image != null)
            image.Alpha = ShownAlpha;
    }

    private void Fade(SceneObject? texture, UiImage? image, ref bool on, float perSecond)
    {
        if (!on || image == null)
            return;
        image.Alpha -= perSecond * Time.DeltaTime;
        if (image.Alpha >= OffBelow)
            return;
        texture?.SetActive(false);
        on = false;
    }
}
