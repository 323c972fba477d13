using Hushhouse.Engine;

namespace Hushhouse.Game.State;

/// <summary>Marks its object, when it awakes, to be kept when another scene loads.</summary>
public abstract class SurvivesSceneLoads : Component
{
    protected override void Awake() => SceneObject.SurvivesSceneLoad = true;
}
