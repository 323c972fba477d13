namespace Hushhouse.Game.Days;

/// <summary>A three-second message shown from a line a little higher than <see cref="TextInactivate"/>'s.</summary>
public sealed class TextInactive2 : SinkingMessage
{
    protected override float RestHeight => 14.27f;
}
