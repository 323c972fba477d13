/*
 * Plays a sound at its object's position for each touch that ends on the UiImage beside it, which
 * Start looks up and Update requires.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>A tap button: acts on every touch that ends on its image.</summary>
internal sealed class DemoSoundButton : Component
{
    private UiImage? image;

    protected override void Start() => image = GetComponent<UiImage>();

    protected override void Update()
    {
        // Checks every touch, so two ending on the button in one frame play two sounds.
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Ended && image!.HitTest(touch))
                Simulation.Audio.PlayClipAtPoint(SoundLibrary.Get("klockljud"), Transform.Position);
        }
    }
}
