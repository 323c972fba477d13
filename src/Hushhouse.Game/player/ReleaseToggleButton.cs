using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>
/// A two-state play button: every release on its image flips the state (two releases in one frame
/// flip it back), and the image shows the state reached at the end of the frame.
/// </summary>
public abstract class ReleaseToggleButton : Component
{
    public UiImage button = null!;

    protected abstract void Released();

    protected abstract Texture? CurrentTexture { get; }

    protected override void Update()
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Ended && button.HitTest(touch))
                Released();
        }
        button.Texture = CurrentTexture;
    }
}
