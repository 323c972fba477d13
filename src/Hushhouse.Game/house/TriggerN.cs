using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The side of a sliding tile that keeps its <c>Ner</c> flag.</summary>
public sealed class TriggerN : TileSide
{
    public SceneObject? plattaN;

    protected override SceneObject? Tile => plattaN;

    protected override ref bool Free(plattaflyttas tile) => ref tile.Ner;
}
