using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A volume on one side of a sliding tile: a tile inside it means that side's place is taken.</summary>
public abstract class TileSide : Component
{
    /// <summary>The tile the side belongs to.</summary>
    protected abstract SceneObject? Tile { get; }

    /// <summary>The tile's free flag of this side.</summary>
    protected abstract ref bool Free(plattaflyttas tile);

    protected override void OnTriggerEnter(Collider other) => Mark(other, free: false);

    protected override void OnTriggerExit(Collider other) => Mark(other, free: true);

    private void Mark(Collider other, bool free)
    {
        if (other.SceneObject.CompareTag(plattaflyttas.TileTag) && Tile?.GetComponent<plattaflyttas>() is { } tile)
            Free(tile) = free;
    }
}
