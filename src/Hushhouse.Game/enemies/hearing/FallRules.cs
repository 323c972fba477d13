namespace Hushhouse.Game.Enemies.Hearing;

/// <summary>The members of the falling-object family, one row each.</summary>
public static class FallRules
{
    /// <summary>Furniture and ornaments knocked over: one noise, then it lies where it fell.</summary>
    public static readonly FallRule objectFallFloor = new(OnceOnly: true, FallSound.Always, MarkerVariant.A,
        FreezeParent: true, TriggerOff: true, SettleAfter: 5f);

    /// <summary>As <see cref="objectFallFloor"/>, settling sooner and gone ten seconds later.</summary>
    public static readonly FallRule ObjectFallFloorDestroys = objectFallFloor with { SettleAfter = 3f, DestroyParentAfter = 10f };

    /// <summary>As <see cref="objectFallFloor"/>, but every floor contact until its trigger goes off is a noise.</summary>
    public static readonly FallRule ObjectFallFloorMultiple = objectFallFloor with { OnceOnly = false };

    /// <summary>Candlesticks: they roll on for three seconds before they settle.</summary>
    public static readonly FallRule ljusstakeFallFloar = new(OnceOnly: false, FallSound.Always, MarkerVariant.A,
        TriggerOff: true, SettleAfter: 3f);

    /// <summary>Paintings: every bounce is a noise with one of their clips, the name is marked once.</summary>
    public static readonly FallRule objectsFallFloorTavla = new(OnceOnly: false, FallSound.Always, MarkerVariant.B,
        SettleAfter: 6f, SuffixOnce: true);

    /// <summary>Silent noise objects, on the floor or outside on gravel; gone five seconds later.</summary>
    public static readonly FallRule noiceObjectFalls = new(OnceOnly: false, FallSound.Never, MarkerVariant.B,
        GravelToo: true, FreezeOwn: true, DestroyOwnAfter: 5f);

    /// <summary>Copies of items dropped from the hand.</summary>
    public static readonly FallRule HandObjectFalls = new(OnceOnly: false, FallSound.WithMarker, MarkerVariant.B,
        OnPlayer: PlayerContact.LetThrough, BackFromResetFloor: true);

    /// <summary>Loose crossbow arrows: as dropped items, but they keep blocking the player.</summary>
    public static readonly FallRule arrowFalls = HandObjectFalls with { OnPlayer = PlayerContact.Nothing };

    /// <summary>Cardboard boxes: the player can walk through one once it has landed.</summary>
    public static readonly FallRule KartongMakeSound = new(OnceOnly: false, FallSound.WithMarker, MarkerVariant.B,
        SettledAfter: 2f, OnPlayer: PlayerContact.LetThroughOnceSettled);

    /// <summary>Loose planks: as cardboard boxes.</summary>
    public static readonly FallRule PlanksMakesSound = KartongMakeSound;
}
