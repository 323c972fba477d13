using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The side of a sliding tile that keeps its <c>Upp</c> flag.</summary>
public sealed class TriggerU : TileSide
{
    public SceneObject? plattaU;

    protected override SceneObject? Tile => plattaU;

    protected override ref bool Free(plattaflyttas tile) => ref tile.Upp;
}
