namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>A candlestick knocked off its table.</summary>
public sealed class ljusstakeFallFloar() : OneClipFallingObject(FallRules.ljusstakeFallFloar);
