using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>The crouch state the window climb reads. Stand-in until crouching lands.</summary>
public sealed class playerCrawl : Component
{
    public bool PlayerHukarSig;
}
