using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Hushhouse.Game.Audio.Library;

/// <summary>Renders the whole library to WAV files and a catalogue, for listening and measuring.</summary>
public static class SoundExport
{
    /// <summary>The command line's entry: writes every clip into the folder; 0 on success, 1 if the folder cannot be written.</summary>
    public static int Run(string dir)
    {
        try
        {
            var watch = Stopwatch.StartNew();
            SoundLibrary.Prepare();
            double made = watch.Elapsed.TotalSeconds;
            WriteAll(dir);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Wrote {SoundLibrary.Names.Count} clips to {dir} (synthesis {made:0.000} s)."));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write sounds to {dir}: {e.Message}");
            return 1;
        }
    }

    /// <summary>One WAV per clip plus "catalogue.md" with each clip's length, level and description.</summary>
    public static void WriteAll(string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var name in SoundLibrary.Names)
        {
            using var file = File.Create(Path.Combine(dir, name + ".wav"));
            WavFile.Write(file, SoundLibrary.Get(name));
        }
        File.WriteAllText(Path.Combine(dir, "catalogue.md"), Catalogue());
    }

    /// <summary>The catalogue table: name, length, loop, peak, loudness and how much of it lies above 200 Hz, and what the clip is meant to sound like.</summary>
    public static string Catalogue()
    {
        var text = new StringBuilder();
        text.AppendLine("| Clip | Length (s) | Loop | Peak | Loudness (LUFS) | Above 200 Hz (LU) | Meant to sound like |");
        text.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var name in SoundLibrary.Names)
        {
            var clip = SoundLibrary.Get(name);
            float loudness = SoundMeasure.Loudness(clip.Samples);
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| `{name}` | {clip.Length:0.00} | {(SoundLibrary.IsLoop(name) ? "yes" : "")} | {SoundMeasure.Peak(clip.Samples):0.00} | {loudness:0.0} | {SoundMeasure.LoudnessAbove(clip.Samples, 200f) - loudness:0.0} | {SoundLibrary.Describe(name)} |"));
        }
        return text.ToString();
    }
}
