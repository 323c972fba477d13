using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>
/// The enemy's body as trigger volumes meet it: its solid collider, tagged "vorkla". Its own near
/// volume carries the same tag but is no body, so a volume it brushes is not entered.
/// </summary>
public static class EnemyBody
{
    public static bool Is(Collider other) => !other.IsTrigger && other.SceneObject.CompareTag(EnemyAIVorkla.EnemyTag);
}
