using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Days;

/// <summary>
/// The lost game. Until the two game-over scenes are built, both hold the black screen for a
/// moment and leave the house for the menu, the way the end of a game-over scene does.
/// </summary>
public sealed class playerDead : Component
{
    private const float BlackSeconds = 3f;

    public bool endSceneRunning;

    public IEnumerator startEndScene() => LeaveForTheMenu();

    public IEnumerator startEndScene2() => LeaveForTheMenu();

    private IEnumerator LeaveForTheMenu()
    {
        endSceneRunning = true;
        Log("game lost");
        yield return Wait.Seconds(BlackSeconds);
        GetComponent<FetchAds>()?.toMainMenu();
    }
}
