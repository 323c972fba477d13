namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>When a falling object plays its fall sound.</summary>
public enum FallSound
{
    Never,
    /// <summary>Only when the noise placed a marker (silent when a lone old marker was merely removed).</summary>
    WithMarker,
    Always,
}

/// <summary>What a falling object does when the player's body touches it.</summary>
public enum PlayerContact
{
    Nothing,
    /// <summary>The object stops blocking the player.</summary>
    LetThrough,
    /// <summary>The object stops blocking the player once it has made its sound (2 s after a noise).</summary>
    LetThroughOnceSettled,
}

/// <summary>
/// How one member of the falling-object family differs from the others. Every member makes its noise
/// the same way (alert, marker, sound, the old marker's removal); the columns say on what, how often,
/// and what becomes of the object afterwards. Times are seconds after the noise (after the old
/// marker's removal where there was one).
/// </summary>
/// <param name="GravelToo">The noise is made on gravel ("grus") as well as on the floor ("golv").</param>
/// <param name="OnceOnly">Only the first floor contact counts (<c>touchGround</c>).</param>
/// <param name="FreezeParent">The loose object stops moving at once.</param>
/// <param name="TriggerOff">The own trigger volume is switched off at once.</param>
/// <param name="SettleAfter">Then the loose object is frozen, its colliders go off and its name gets "(Clone)", the mark the day-end reset looks for.</param>
/// <param name="SuffixOnce">The name is marked once however many noises it makes (<c>notMore</c>).</param>
/// <param name="DestroyParentAfter">Seconds after settling, the loose object is destroyed.</param>
/// <param name="FreezeOwn">The own body stops moving at once.</param>
/// <param name="DestroyOwnAfter">The own object is destroyed this long after the noise.</param>
/// <param name="SettledAfter">This long after the noise <c>haveMakedSound</c> is set.</param>
/// <param name="OnPlayer">What touching the player's body does.</param>
/// <param name="BackFromResetFloor">Touching "resetfloor" under the world puts the loose object back at "ObjectResetPoint".</param>
public sealed record FallRule(
    bool OnceOnly,
    FallSound Sound,
    MarkerVariant Variant,
    bool GravelToo = false,
    bool FreezeParent = false,
    bool TriggerOff = false,
    float? SettleAfter = null,
    bool SuffixOnce = false,
    float? DestroyParentAfter = null,
    bool FreezeOwn = false,
    float? DestroyOwnAfter = null,
    float? SettledAfter = null,
    PlayerContact OnPlayer = PlayerContact.Nothing,
    bool BackFromResetFloor = false);
