namespace Hushhouse.Engine;

/// <summary>A named box of space: a room, say.</summary>
public sealed record Cell(string Name, BoundingBox Bounds);
