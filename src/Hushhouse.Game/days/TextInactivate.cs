namespace Hushhouse.Game.Days;

/// <summary>A three-second message shown from the upper message line.</summary>
public sealed class TextInactivate : SinkingMessage
{
    protected override float RestHeight => 14.15f;
}
