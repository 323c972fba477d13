using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The first-run loading panel: seen for 5 s until that wait has once completed on this device.</summary>
public sealed class loading : Component
{
    protected override void Start()
    {
        if (Simulation.Settings.LoadingPanelShown())
            SceneObject.SetActive(false);
        else
            StartSequence(HideAfterFirstRun());
    }

    private IEnumerator HideAfterFirstRun()
    {
        yield return Wait.Seconds(5f);
        // Hiding the object ends this sequence at its next wait, so the store below still runs.
        SceneObject.SetActive(false);
        Simulation.Settings.MarkLoadingPanelShown();
    }
}
