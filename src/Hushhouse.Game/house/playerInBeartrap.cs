using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>
/// The blood flash of a hit: the hit image comes on at full strength and fades slowly away. Stand-in
/// for the trap's blood screens until the traps land: it also counts the flashes.
/// </summary>
public sealed class playerInBeartrap : Component
{
    private const float HitFadePerSecond = 0.08f;
    private const float Gone = 0.02f;

    public UiImage? bloodScreenHit;
    public SceneObject? bloodScreenHitTexture;
    public bool bloodHitON;
    public int hits;

    public void playerHit()
    {
        hits++;
        bloodScreenHitTexture?.SetActive(true);
        bloodHitON = true;
        if (bloodScreenHit != null)
            bloodScreenHit.Alpha = FadeConvention.FullyShown;
    }

    protected override void Update()
    {
        if (!bloodHitON || bloodScreenHit == null)
            return;
        bloodScreenHit.Alpha -= HitFadePerSecond * Time.DeltaTime;
        if (bloodScreenHit.Alpha >= Gone)
            return;
        bloodScreenHitTexture?.SetActive(false);
        bloodHitON = false;
    }
}
