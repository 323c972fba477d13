using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>Brings a knocked-out enemy back. Stand-in until the return lands: it keeps the fall's request.</summary>
public sealed class vorklaRestart : Component
{
    public bool playerFallDead;
}
