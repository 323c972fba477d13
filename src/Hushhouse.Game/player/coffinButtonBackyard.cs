using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Player;

/// <summary>The hide button of the coffin in the backyard.</summary>
public sealed class coffinButtonBackyard : CoffinHidingButton
{
    protected override void SetEnemyFlags(EnemyAIVorkla enemy, bool hidden)
    {
        enemy.hidingInCoffinBY = hidden;
        enemy.playerHidingInCoffinBackyard = hidden;
    }
}
