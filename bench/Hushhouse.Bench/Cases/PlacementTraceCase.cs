namespace Hushhouse.Bench.Cases;

/// <summary>
/// Not a speed case: the played house's exact course, for checking that a speed change changed
/// nothing. Every ten frames of 30,000 it hashes the raw bits of every live object's position and
/// rotation; the hashes go to a file per seed (compare two builds' files line by line, the first
/// differing line says when they part) and their digest is printed.
/// </summary>
public sealed class PlacementTraceCase : IBenchmarkCase
{
    private const int Frames = 30_000;
    private static readonly int[] Seeds = [7, 11];

    public string Name => "placement-trace";

    public void Run(TextWriter output)
    {
        foreach (int seed in Seeds)
        {
            var house = new PlayedHouse(seed);
            string path = Path.Combine(Path.GetTempPath(), $"hushhouse-placement-trace-{seed}.txt");
            using var file = new StreamWriter(path);
            ulong digest = Fnv.Start;
            for (int f = 0; f < Frames; f++)
            {
                house.Play();
                if (f % 10 != 0)
                    continue;
                ulong h = Fnv.Start;
                int live = 0;
                foreach (var o in house.Sim.AllObjects)
                {
                    if (o.IsDestroyed)
                        continue;
                    var p = o.Transform.Position;
                    var q = o.Transform.Rotation;
                    foreach (float v in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W])
                        h = Fnv.Add(h, (uint)BitConverter.SingleToInt32Bits(v));
                    live++;
                }
                file.WriteLine($"{f} {live} {h:x16}");
                digest = Fnv.Add(digest, h);
            }
            output.WriteLine($"placement-trace: seed {seed}: {digest:x16}, ending in \"{house.Sim.SceneManager.CurrentName}\" ({path})");
        }
    }

    private static class Fnv
    {
        public const ulong Start = 14695981039346656037UL;

        public static ulong Add(ulong h, ulong v) => (h ^ v) * 1099511628211UL;
    }
}
