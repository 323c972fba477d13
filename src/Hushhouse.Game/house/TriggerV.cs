using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The side of a sliding tile that keeps its <c>V</c> flag.</summary>
public sealed class TriggerV : TileSide
{
    public SceneObject? plattaV;

    protected override SceneObject? Tile => plattaV;

    protected override ref bool Free(plattaflyttas tile) => ref tile.V;
}
