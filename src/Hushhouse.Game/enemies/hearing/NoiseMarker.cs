using System.Collections;
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>Which way a noise maker treats a lone old marker: variant A replaces it, variant B only removes it.</summary>
public enum MarkerVariant
{
    A,
    B,
}

/// <summary>What placing the marker found and did.</summary>
public enum MarkerStep
{
    /// <summary>A current marker took the old name and a new one was created; the old one is due for removal.</summary>
    RenamedCurrent,
    /// <summary>Only an old marker was there: it was destroyed and a new one created (variant A).</summary>
    ReplacedOld,
    /// <summary>Only an old marker was there: it was destroyed and none created (variant B).</summary>
    RemovedOld,
    /// <summary>No marker was there; a new one was created.</summary>
    Created,
}

/// <summary>
/// The noise marker: the invisible object the enemy walks to after hearing a noise, and the steps every
/// noise maker takes to alert the enemy and place it. The house holds at most one current marker
/// ("TempNavObjects(Clone)") and any number of old ones ("TempNavObjects(Clone)Old") waiting to go.
/// </summary>
public static class NoiseMarker
{
    public const string TemplateName = "TempNavObjects";
    public const string CurrentName = TemplateName + "(Clone)";
    public const string OldName = CurrentName + "Old";

    /// <summary>The enemy's waypoint change clears every object with this tag while no noise is pending.</summary>
    public const string NoiseTag = "noiseobject";

    /// <summary>How long a falling object lets a renamed marker linger before it destroys one old marker.</summary>
    public const float OldMarkerSeconds = 0.5f;

    /// <summary>The object every noise maker finds the enemy by when it starts.</summary>
    public const string EnemyName = "VorklaParent";

    /// <summary>
    /// The house's marker: no model and no behaviour of its own, tagged so the enemy's patrol clears it.
    /// A recipe shared by every game (it holds no state); noise makers take it unless given another.
    /// </summary>
    public static Template Template { get; } = new(TemplateName, root => root.Tag = NoiseTag);

    public static bool CreatesMarker(this MarkerStep step) => step != MarkerStep.RemovedOld;

    /// <summary>
    /// Sets the enemy listening: it drops any search it is in. Falling objects also restart its search
    /// timer; the creaking boards and the clock leave it.
    /// </summary>
    public static void Alert(SceneObject? vorkla, bool restartSearchTimer)
    {
        if (vorkla?.GetComponent<EnemyAIVorkla>() is not { } enemy)
            return;
        enemy.vorklaHearObject = true;
        enemy.startTimerSearch = false;
        enemy.VorklaSearching = false;
        if (restartSearchTimer)
            enemy.timerSearch = 0f;
    }

    /// <summary>The three-way marker step, with the new marker at the noise maker's own placement.</summary>
    public static MarkerStep Place(Simulation sim, Template? spawnObject, Vector3 position, Quaternion rotation, MarkerVariant variant)
    {
        if (Find(sim, CurrentName) is { } current)
        {
            current.Name = OldName;
            Create(sim, spawnObject, position, rotation);
            return MarkerStep.RenamedCurrent;
        }
        if (Find(sim, OldName) is { } old)
        {
            sim.Destroy(old);
            if (variant == MarkerVariant.B)
                return MarkerStep.RemovedOld;
            Create(sim, spawnObject, position, rotation);
            return MarkerStep.ReplacedOld;
        }
        Create(sim, spawnObject, position, rotation);
        return MarkerStep.Created;
    }

    /// <summary>The falling objects' tail of a rename: half a second later one old marker goes.</summary>
    public static IEnumerator RemoveOneOldLater(Simulation sim)
    {
        yield return Wait.Seconds(OldMarkerSeconds);
        sim.Destroy(Find(sim, OldName));
    }

    /// <summary>
    /// A live marker by name. Destruction lands at the end of the frame, so an object already given up
    /// this frame is passed over: two noises in one frame must not both take the same marker.
    /// </summary>
    public static SceneObject? Find(Simulation sim, string name)
    {
        foreach (var o in sim.AllObjects)
            if (o.ActiveInHierarchy && !o.IsDestroyed && !o.IsDestroyPending && o.Name == name)
                return o;
        return null;
    }

    private static void Create(Simulation sim, Template? spawnObject, Vector3 position, Quaternion rotation)
    {
        if (spawnObject != null)
            sim.CreateCopy(spawnObject, position, rotation);
    }
}
