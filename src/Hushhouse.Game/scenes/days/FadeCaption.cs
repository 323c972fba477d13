using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Days;

/// <summary>Labels over a fade image show exactly as strongly as the image does, so a title fades as one piece.</summary>
public sealed class FadeCaption : Component
{
    public UiImage? image;
    public UiText[] labels = [];

    protected override void LateUpdate()
    {
        if (image == null)
            return;
        float opacity = image.Opacity;
        foreach (var label in labels)
            label.Color = label.Color.WithAlpha(opacity);
    }
}
