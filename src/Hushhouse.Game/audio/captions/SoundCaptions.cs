using System.Globalization;
using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Audio.Captions;

/// <summary>
/// Shows what is heard and from where, one line a sound kind: "[a door creaks — behind, left]".
/// It listens to every clip the audio system starts; a repeat of a kind still on screen renews its
/// line ("×3", or simply kept alive for runs of steps), a looping sound keeps its line while it
/// plays, and each line fades out a few seconds after its last sound. Bearings follow the view as
/// it turns. The enemies are captioned however faint; other sounds only when they can be heard.
/// </summary>
public sealed class SoundCaptions : Component
{
    /// <summary>Seconds a line stays after its last sound, the last <see cref="FadeSeconds"/> of them fading.</summary>
    public const float LineSeconds = 4f;
    public const float FadeSeconds = 1f;

    /// <summary>Below this gain at the ears (−34 dB) a sound is taken as not heard.</summary>
    public const float Faint = 0.02f;

    /// <summary>Newest first (the top line); the oldest gives way when all are in use.</summary>
    public UiText[] lines = [];
    /// <summary>The dark plate under each line, its parent; sized to the words, never wider than it was built.</summary>
    public UiImage[] plates = [];
    public ICaptionPlaces? places;

    private readonly List<Caption> shown = [];
    private readonly Stack<Caption> spare = new();

    private sealed class Caption
    {
        public CaptionKind Kind = null!;
        public int Count;
        public float Age;
        public SoundHeard Sound;
    }

    // Where each frame's lines are written: a line's words change as the view turns, and writing them
    // here and handing the line the characters makes no string per change.
    private char[] scratch = new char[128];

    /// <summary>The lines as they read now, newest first (for tests and the runner).</summary>
    public IEnumerable<string> Texts => shown.Select(c => new string(Write(c)));

    private bool On => Simulation.Settings.CaptionsOn(Simulation.Audio.Output.WantsSamples);

    protected override void OnEnable() => Simulation.Audio.SoundStarted += Heard;

    protected override void OnDisable() => Simulation.Audio.SoundStarted -= Heard;

    private void Heard(SoundHeard sound)
    {
        if (CaptionKinds.Of(sound.Clip) is not { Shown: true } kind || !On)
            return;
        if (sound.Heard < Faint && !kind.Enemy)
            return;
        // A loop, not Find with a lambda: the lambda would hold the kind in a new closure per sound.
        Caption? caption = null;
        foreach (var c in shown)
            if (c.Kind == kind)
            {
                caption = c;
                break;
            }
        if (caption != null)
        {
            shown.Remove(caption);
            if (!kind.Steady)
                caption.Count++;
            caption.Age = 0f;
        }
        else
        {
            if (shown.Count >= Math.Max(1, lines.Length))
                Retire(shown.Count - 1);
            caption = spare.Count > 0 ? spare.Pop() : new Caption();
            (caption.Kind, caption.Count, caption.Age) = (kind, 1, 0f);
        }
        caption.Sound = sound;
        shown.Insert(0, caption);
    }

    protected override void Update()
    {
        if (!On)
            while (shown.Count > 0)
                Retire(shown.Count - 1);
        float dt = Time.UnscaledDeltaTime;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var c = shown[i];
            if (StillLooping(c))
            {
                c.Age = 0f;
                c.Sound = c.Sound with { Position = c.Sound.Source.Transform.Position };
            }
            else if ((c.Age += dt) >= LineSeconds)
                Retire(i);
        }
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var plate = i < plates.Length ? plates[i] : null;
            bool used = i < shown.Count;
            (plate?.SceneObject ?? line.SceneObject).SetActive(used);
            if (!used)
                continue;
            var c = shown[i];
            float opacity = Opacity(c.Age);
            var text = Write(c);
            line.SetText(text);
            line.Color = line.Color with { A = opacity };
            if (plate != null)
                Fit(plate, line, text.Length, opacity);
        }
    }

    // Lines come and go with every new kind of sound; a gone one's record is kept for the next.
    private void Retire(int index)
    {
        var gone = shown[index];
        // Holding no sound, so a kept record never keeps an object of a scene gone since.
        gone.Sound = default;
        spare.Push(gone);
        shown.RemoveAt(index);
    }

    /// <summary>Roughly the width of the words (half an em a letter) and a margin, centred on the line.</summary>
    private static void Fit(UiImage plate, UiText line, int letters, float opacity)
    {
        float full = line.OffsetMax.X - line.OffsetMin.X;
        float width = MathF.Min(full, letters * line.FontSize * 0.5f + line.FontSize);
        float centre = (line.OffsetMin.X + line.OffsetMax.X) / 2f;
        plate.OffsetMin = plate.OffsetMin with { X = centre - width / 2f };
        plate.OffsetMax = plate.OffsetMax with { X = centre + width / 2f };
        plate.Tint = plate.Tint with { A = 0.6f * opacity };
    }

    /// <summary>Full until the last second of the line's time, then a straight fade to nothing.</summary>
    public static float Opacity(float age) => Math.Clamp((LineSeconds - age) / FadeSeconds, 0f, 1f);

    /// <summary>A positional loop (a generator, bats, the second enemy's steps) is captioned as long as it sounds.</summary>
    private static bool StillLooping(Caption c) =>
        c.Sound.SpatialBlend >= 0.5f && !c.Sound.Source.IsDestroyed && c.Sound.Source.ActiveInHierarchy
        && c.Sound.Source.GetComponent<AudioSource>() is { IsPlaying: true, Loop: true } source && source.Clip?.Name == c.Sound.Clip;

    /// <summary>"[what — direction, how] ×n", the bearing's words left out where it has none.</summary>
    private ReadOnlySpan<char> Write(Caption c)
    {
        var (direction, how) = Simulation.Audio.Listener is { } ears
            ? CaptionBearing.Parts(ears.Transform.Position, ears.Transform.Rotation, c.Sound.Position, c.Sound.SpatialBlend >= 0.5f, places)
            : ("", "");
        string what = c.Kind.Text;
        int longest = what.Length + direction.Length + how.Length + 24; // brackets, separators and " ×" with a count
        if (scratch.Length < longest)
            scratch = new char[longest];
        var span = scratch.AsSpan();
        int n;
        if (how.Length == 0)
            span.TryWrite($"[{what}]", out n);
        else if (direction.Length == 0)
            span.TryWrite($"[{what} — {how}]", out n);
        else
            span.TryWrite($"[{what} — {direction}, {how}]", out n);
        if (c.Count > 1)
        {
            // Formatted by hand: an interpolated count allocated on every line with one, every frame.
            span[n++] = ' ';
            span[n++] = '×';
            c.Count.TryFormat(span[n..], out int digits, provider: CultureInfo.InvariantCulture);
            n += digits;
        }
        return span[..n];
    }
}
