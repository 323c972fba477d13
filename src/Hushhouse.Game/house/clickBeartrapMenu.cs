/*
 * Polls the touches each frame and, on the first that begins inside its own UiElement, swaps the
 * open trap for the closed one and sounds it; beartrapOK then blocks further snaps.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.House;

/// <summary>The menu's toy bear trap: the first touch on it snaps it shut, for good.</summary>
public sealed class clickBeartrapMenu : Component
{
    public SceneObject? beartrapOpen;
    public SceneObject? beartrapClose;
    public SceneObject? SoundHolder;
    public bool beartrapOK;

    private UiElement? image;

    protected override void Awake() => image = GetComponent<UiElement>();

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            // beartrapOK is tested per touch, so two fingers landing in one frame still snap it
            // once.
            if (beartrapOK || touch.Phase != TouchPhase.Began || image == null || !image.HitTest(touch.Position))
                continue;
            beartrapOK = true;
            beartrapClose?.SetActive(true);
            SoundHolder?.GetComponent<ButtonClicks>()?.beartrap();
            beartrapOpen?.SetActive(false);
        }
    }
}
