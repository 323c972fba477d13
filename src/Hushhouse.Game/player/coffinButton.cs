using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Player;

/// <summary>The hide button of the coffin in the house.</summary>
public sealed class coffinButton : CoffinHidingButton
{
    protected override void SetEnemyFlags(EnemyAIVorkla enemy, bool hidden)
    {
        enemy.hidingInCoffin4 = hidden;
        enemy.playerHidingInCoffin = hidden;
    }
}
