/*
 * Plays the house scene for 30,000 fixed frames with scripted key presses and compares a short
 * text about the run with a recorded one. Run feeds the enemy's destinations, sampled positions
 * and the sounds played into a Digest, in a fixed order, and adds a few readable counts and end
 * positions. The digest tells that something changed; the readable lines help to see what. The
 * seed, the frame time and the input pattern are all part of the recording, so changing one of
 * them calls for a new expected text.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Hushhouse.Desktop.Headless;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.Golden;

/// <summary>
/// Ten minutes of the real house with the enemy walking and a player driven through the desktop
/// front end, reduced to a digest of everything it did and a few readable figures. Work on the
/// engine's speed must leave every one of them as it is: a change here is a change of behaviour.
/// </summary>
public sealed class GoldenHouseRunTests
{
    private const float Frame = 1f / 50f;
    private const int Frames = 30_000; // 600 s

    private const string Expected = """
        digest f8a237dcf49dc7b3
        sounds 1398 of 28 clips, enemy destinations 165, objects 2201
        player 11.792 4.980 7.432
        enemy 1.805 0.000 19.683
        """;

    [Fact]
    public void TenMinutesOfTheHousePlayExactlyAsRecorded()
    {
        // Line endings are evened out because the raw string takes those of the source file, which
        // may be CRLF, while Run writes \n.
        Assert.Equal(Expected.ReplaceLineEndings("\n"), Run().ReplaceLineEndings("\n"));
    }

    private static string Run()
    {
        var sim = new Simulation(new SimulationOptions { Seed = 11, Scenes = GameScenes.CreateCatalog() });
        var sounds = new RecordingOutput();
        // The recorder goes in before the house loads, so sounds from the load and the intro count
        // too.
        sim.Audio.Output = sounds;
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);

        var keys = new DesktopInput();
        var input = new DesktopInputFrame { ScreenSize = new Vector2(1280, 720), DeltaTime = Frame };
        var digest = new Digest();
        var brain = sim.FindIncludingInactive(Scenes.House.HouseEnemy.EnemyName)!.GetComponent<EnemyAIVorkla>()!;
        var agent = brain.SceneObject.GetComponent<NavAgent>()!;
        // Starts at (0, 0, 0), so a destination is counted when it differs from the one before,
        // and a first one at the origin would not be.
        Vector3 lastDestination = default;
        int destinations = 0;
        for (int f = 0; f < Frames; f++)
        {
            // The order matters: the keys for frame f are set, applied to the simulation and then
            // stepped, so the checks below see their effect in the same frame.
            BurstWalker.Press(f, input, jumps: true);
            keys.Apply(sim, input);
            DayPlay.Step(sim, Frame);
            if (agent.Destination != lastDestination)
            {
                lastDestination = agent.Destination;
                destinations++;
                digest.Add(f).Add(lastDestination);
            }
            // One sample in 25 frames is one every half second, 1,200 over the run. When Find
            // returns no player, the sample holds the enemy alone.
            if (f % 25 == 0)
            {
                digest.Add(f).Add(brain.SceneObject.Transform.Position);
                if (sim.Find("Player") is { } player)
                    digest.Add(player.Transform.Position).Add(player.Transform.EulerAngles.Y);
            }
        }

        foreach (var e in sounds.Played)
            digest.Add(e.Frame).Add(e.Clip).Add(e.Source).Add(e.Volume);
        var finalPlayer = sim.FindIncludingInactive("Player")!.Transform.Position;
        var finalEnemy = brain.SceneObject.Transform.Position;
        // Explicit \n and the invariant culture keep the text the same on a machine that writes
        // decimals with a comma.
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"digest {digest.Value:x16}\n");
        text.Append(CultureInfo.InvariantCulture, $"sounds {sounds.Played.Count} of {sounds.Played.Select(e => e.Clip).Distinct().Count()} clips, enemy destinations {destinations}, objects {sim.AllObjects.Count}\n");
        text.Append(CultureInfo.InvariantCulture, $"player {finalPlayer.X:F3} {finalPlayer.Y:F3} {finalPlayer.Z:F3}\n");
        text.Append(CultureInfo.InvariantCulture, $"enemy {finalEnemy.X:F3} {finalEnemy.Y:F3} {finalEnemy.Z:F3}");
        return text.ToString();
    }

    /// <summary>
    /// Keeps each sound's facts and turns samples down, so no audio is needed. The source is kept
    /// by name, which the digest can hash.
    /// </summary>
    private sealed class RecordingOutput : ISoundOutput
    {
        public List<(long Frame, string Clip, string Source, float Volume)> Played { get; } = [];
        public int SampleRate => SoundMixer.DefaultSampleRate;
        public bool WantsSamples => false;
        public void Started(in SoundEvent sound) => Played.Add((sound.Frame, sound.Clip, sound.Source.Name, sound.Volume));
        public void Write(ReadOnlySpan<float> stereo) { }
    }

    /// <summary>FNV-1a over the run's facts; positions to a tenth of a millimetre.</summary>
    private sealed class Digest
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        /// <summary>
        /// Takes the eight bytes lowest first; the product wraps round at 64 bits, as the hash
        /// requires. Order counts, so the same facts added in another order give another value.
        /// </summary>
        public Digest Add(long v)
        {
            for (int i = 0; i < 8; i++)
                Value = (Value ^ (byte)(v >> (8 * i))) * 1099511628211UL;
            return this;
        }

        /// <summary>
        /// 1.23456 becomes 12345.6 and goes in as 12346, so differences well below that step
        /// usually leave the digest alone.
        /// </summary>
        public Digest Add(float v) => Add((long)MathF.Round(v * 10_000f));

        public Digest Add(Vector3 v) => Add(v.X).Add(v.Y).Add(v.Z);

        public Digest Add(string s)
        {
            // A char converts to both long and float; C# prefers long here, so a character goes in
            // as eight bytes.
            foreach (char c in s)
                Add(c);
            return this;
        }
    }
}
