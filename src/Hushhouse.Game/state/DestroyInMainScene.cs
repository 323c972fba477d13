using Hushhouse.Engine;

namespace Hushhouse.Game.State;

/// <summary>Removes its object when it starts in the menu scene (build index 0).</summary>
public sealed class DestroyInMainScene : Component
{
    public const int MenuBuildIndex = 0;

    protected override void Start()
    {
        if (Simulation.SceneManager.CurrentBuildIndex == MenuBuildIndex)
            Destroy(SceneObject);
    }
}
