using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The side of a sliding tile that keeps its <c>H</c> flag.</summary>
public sealed class TriggerH : TileSide
{
    public SceneObject? plattaH;

    protected override SceneObject? Tile => plattaH;

    protected override ref bool Free(plattaflyttas tile) => ref tile.H;
}
