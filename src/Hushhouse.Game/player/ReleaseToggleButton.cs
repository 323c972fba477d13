using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Player;

/// <summary>
/// A two-state play button: every release on its image flips the state (two releases in one frame
/// flip it back), and the image shows the state reached at the end of the frame.
/// </summary>
public abstract class ReleaseToggleButton : TapButton
{
    public UiImage button = null!;

    protected abstract void Released();

    protected abstract Texture? CurrentTexture { get; }

    protected override UiElement? TappedImage => button;

    protected sealed override void Tapped() => Released();

    // After every button's touches: the image shows the state the frame ended in.
    protected override void LateUpdate() => button.Texture = CurrentTexture;
}
