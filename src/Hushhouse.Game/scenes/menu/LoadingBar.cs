using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>Fills the first-run loading panel's bar over the panel's 5 s.</summary>
public sealed class LoadingBar : Component
{
    public const float Seconds = 5f;

    public UiImage? bar;

    private float elapsed;

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (bar != null)
            bar.FillAmount = elapsed / Seconds;
    }
}
