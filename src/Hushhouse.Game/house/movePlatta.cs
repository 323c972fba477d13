/*
 * Turns each touch that begins into a ray from the Main Camera and calls MovePlatta on the tile it
 * hits.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The sliding-tile board: a finger put down on a tile within 8 m slides it.</summary>
public sealed class movePlatta : Component
{
    public const float Reach = 8f;

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            // The camera is looked up afresh for each beginning touch; if none is found, that
            // touch is skipped.
            if (touch.Phase != TouchPhase.Began || Find("Main Camera")?.GetComponent<Camera>() is not { } camera)
                continue;
            var (origin, direction) = camera.ScreenPointToRay(touch.Position, Input.ScreenSize);
            if (Simulation.Physics.Raycast(origin, direction, out var hit, Reach) && hit.SceneObject.CompareTag(plattaflyttas.TileTag))
                hit.SceneObject.GetComponent<plattaflyttas>()?.MovePlatta();
        }
    }
}
