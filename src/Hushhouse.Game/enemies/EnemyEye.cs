using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>The enemy's sight limit, in squared units. Stand-in until the sight lands: it keeps the value written.</summary>
public sealed class EnemyEye : Component
{
    public float seeRange;
}
