using System.Collections.Concurrent;
using Hushhouse.Engine;

namespace Hushhouse.Game.Audio.Library;

/// <summary>
/// Every clip of the game, synthesized on first request and kept for the life of the process
/// (clips are immutable, so scenes and simulations share them). <see cref="Prepare"/> makes them
/// all up front on every core, for start-up.
/// </summary>
public static class SoundLibrary
{
    private static readonly SoundRecipe[] recipes =
    [
        .. FootstepSounds.All(),
        .. DoorSounds.All(),
        .. ItemSounds.All(),
        .. WeaponSounds.All(),
        .. FallSounds.All(),
        .. MechanismSounds.All(),
        .. PlayerSounds.All(),
        .. EnemySounds.All(),
        .. InterfaceSounds.All(),
        .. MusicLoops.All(),
        .. AmbienceLoops.All(),
    ];

    private static readonly Dictionary<string, SoundRecipe> byName = recipes.ToDictionary(r => r.Name, StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> made = new(StringComparer.Ordinal);
    private static ClipDiskCache? diskCache;

    /// <summary>
    /// Keeps clips in a folder between runs (the window's start-up uses it; tests and the headless runner
    /// make every clip afresh). Call before the first clip is asked for.
    /// </summary>
    public static void UseDiskCache(string folder) => diskCache = new ClipDiskCache(folder, ClipDiskCache.VersionOf(typeof(SoundLibrary)));

    /// <summary>Every clip name, in catalogue order.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(recipes, r => r.Name);

    public static bool Contains(string name) => byName.ContainsKey(name);

    public static AudioClip Get(string name)
    {
        if (!byName.TryGetValue(name, out var recipe))
            throw new KeyNotFoundException($"The sound library has no clip named \"{name}\".");
        return made.GetOrAdd(name, _ => new Lazy<AudioClip>(() => Make(recipe))).Value;
    }

    /// <summary>The numbered variants of a clip family ("footstepGrus" gives footstepGrus1, footstepGrus2, ...).</summary>
    public static AudioClip[] Variants(string family)
    {
        var found = new List<AudioClip>();
        for (int i = 1; byName.ContainsKey(family + i); i++)
            found.Add(Get(family + i));
        if (found.Count == 0)
            throw new KeyNotFoundException($"The sound library has no variants of \"{family}\".");
        return [.. found];
    }

    /// <summary>Whether the clip is made to repeat seamlessly.</summary>
    public static bool IsLoop(string name) => byName[name].Loop;

    public static string Describe(string name) => byName[name].Description;

    /// <summary>The loudness (LUFS) the clip is levelled to, unless its peak stops it first.</summary>
    internal static float TargetLoudness(string name) => byName[name].Loudness;

    /// <summary>
    /// Synthesizes every clip not yet made, on all cores. The longest clips (the music) go first and
    /// each worker takes one clip at a time, so no core is left with a queue of long ones.
    /// </summary>
    public static void Prepare()
    {
        var longestFirst = recipes.OrderByDescending(r => r.Seconds).Select(r => r.Name);
        Parallel.ForEach(Partitioner.Create(longestFirst, EnumerablePartitionerOptions.NoBuffering), name => Get(name));
    }

    /// <summary>A fresh, uncached rendering (to check that synthesis is deterministic).</summary>
    internal static AudioClip Make(string name) => new(name, Synth.Rate, 1, byName[name].Render());

    private static AudioClip Make(SoundRecipe recipe)
    {
        var cache = diskCache;
        var samples = cache?.TryRead(recipe.Name, Synth.Rate);
        if (samples == null)
        {
            samples = recipe.Render();
            cache?.Write(recipe.Name, Synth.Rate, samples);
        }
        return new(recipe.Name, Synth.Rate, 1, samples);
    }
}
