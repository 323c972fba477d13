/*
 * Casts a ray from yellowRay1 each frame and switches hitDoorButton by the tag it hits; a miss
 * hides it.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>Shows a screen button while the aim rests on something tagged "dooropener".</summary>
public sealed class SeeDooropener : Component
{
    private const float Reach = 4f;

    public SceneObject? yellowRay1;
    public SceneObject? hitDoorButton;

    protected override void Update()
    {
        var aim = yellowRay1!.Transform;
        if (!Simulation.Physics.Raycast(aim.Position, aim.Forward, out var hit, Reach))
        {
            hitDoorButton!.SetActive(false);
            return;
        }
        // Two tags change the button: a hit on an object with another tag leaves it as it was.
        if (hit.SceneObject.CompareTag("dooropener"))
            hitDoorButton!.SetActive(true);
        else if (hit.SceneObject.CompareTag(DoorKind.Untagged))
            hitDoorButton!.SetActive(false);
    }
}
