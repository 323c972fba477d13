using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;

namespace Hushhouse.Game.Days;

/// <summary>The steps both day ends take, in the open and under a bed, each on the holders the day end was given.</summary>
internal static class DayEnd
{
    private const float Rewind = -50f;

    public static void TakeTheHands(SceneObject? doorHolder, SceneObject? pickUpHolder, bool taken)
    {
        if (doorHolder?.GetComponent<openDoors>() is { } doors)
            doors.playerTaken = taken;
        if (pickUpHolder?.GetComponent<pickUp>() is { } hand)
            hand.playerTaken = taken;
    }

    /// <summary>The player waits inactive at his start for the new day; the enemy is switched off and on again at its start.</summary>
    public static void ReturnToTheStart(SceneObject? player, Transform? playerStart, SceneObject? enemy, Transform? enemyStart)
    {
        if (player != null)
        {
            player.SetActive(false);
            if (playerStart != null)
            {
                player.Transform.Position = playerStart.Position;
                player.Transform.Rotation = playerStart.Rotation;
            }
        }
        if (enemy != null)
        {
            enemy.SetActive(false);
            if (enemyStart != null)
                enemy.Transform.Position = enemyStart.Position;
            enemy.SetActive(true);
        }
    }

    public static void HideControls(SceneObject? joystick, UiImage? knob, UiImage? ring, SceneObject? crouchButton, SceneObject? optionButton)
    {
        if (knob != null)
            knob.Alpha = 0f;
        if (ring != null)
            ring.Alpha = 0f;
        joystick?.SetActive(false);
        crouchButton?.SetActive(false);
        optionButton?.SetActive(false);
    }

    /// <summary>Shown at full strength and hidden in the same frame, under the black screen.</summary>
    public static void FlashBlood(SceneObject? bloodScreen, UiImage? bloodScreenTexture)
    {
        bloodScreen?.SetActive(true);
        if (bloodScreenTexture != null)
            bloodScreenTexture.Alpha = FadeConvention.FullyShown;
        bloodScreen?.SetActive(false);
    }

    /// <summary>The brain stays off until the next day's hand-over switches it on.</summary>
    public static void CallOffTheEnemy(EnemyAIVorkla enemy)
    {
        enemy.playerGetCaught = false;
        enemy.attackingPlayer = false;
        enemy.huntPlayer = false;
        enemy.Enabled = false;
    }

    /// <summary>Rewinds the getting-up animation to its first frame, ready for the next intro.</summary>
    public static void RewindTheBed(SceneObject? bedAnimationHolder)
    {
        if (bedAnimationHolder?.GetComponent<Animation>() is not { } bed || bed[DayTable.InBed] is not { } inBed)
            return;
        inBed.Speed = Rewind;
        bed.Play(DayTable.InBed);
    }

    /// <summary>The furniture goes back alongside the new day's intro; the doors and drawers start closing at once.</summary>
    public static void ResetTheHouse(SceneObject? furnitureHolder, SceneObject? daysCountHolder)
    {
        if (furnitureHolder?.GetComponent<furnitureControlls>() is { } furniture)
            furniture.StartSequence(furniture.cleanUp());
        if (daysCountHolder?.GetComponent<startNewDay>() is { } days)
            days.StartSequence(days.newDay());
        daysCountHolder?.GetComponent<resetDay>()?.resetDays();
    }

    /// <summary>Destroys every armed trap and returns them; traps not yet armed carry another tag and stay.</summary>
    public static SceneObject[] DestroyArmedTraps(Component owner)
    {
        var armed = owner.Simulation.FindAllWithTag(endDay.ArmedTrapTag).ToArray();
        foreach (var trap in armed)
            owner.Simulation.Destroy(trap);
        return armed;
    }
}
