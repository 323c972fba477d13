using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The scene's lamps, for choosing which light each draw. The lamps standing when the merged
/// geometry is built are fixed, each with a slot, and every merged mesh keeps the slots of the lamps
/// that can reach one of its faces, so a draw looks at those only. A lamp that has moved since,
/// grown its range or come later is loose: every draw it reaches considers it.
/// </summary>
internal sealed class LampTable
{
    /// <summary>A lamp this far from where it stood when fixed is loose.</summary>
    private const float MovedDistance = 0.01f;

    private readonly Dictionary<PointLight, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<FixedLamp> fixedLamps = [];
    private readonly List<LightData> live = [];
    private readonly List<LightData> loose = [];
    private int[] liveOfSlot = [];

    /// <summary>Per fixed slot, where the lamp stood last frame and the cells that point is in: most lamps never move.</summary>
    private (Vector3 At, ulong Cells)[] standing = [];

    /// <summary>Gives the lamps standing now (off or on: one that is off may come on) their fixed slots.</summary>
    public void Fix(List<PointLight> lamps, CellMap? cells)
    {
        slotOf.Clear();
        fixedLamps.Clear();
        Span<bool> allShut = cells == null ? [] : new bool[cells.Portals.Count];
        Span<bool> allOpen = cells == null ? [] : new bool[cells.Portals.Count];
        allOpen.Fill(true);
        foreach (var lamp in lamps)
        {
            if (fixedLamps.Count == LampSet.Capacity)
                break;
            var at = lamp.Transform.Position;
            slotOf[lamp] = fixedLamps.Count;
            fixedLamps.Add(new FixedLamp(at, lamp.Range, cells?.LitFrom(at, allOpen) ?? ulong.MaxValue, cells?.LitFrom(at, allShut) ?? ulong.MaxValue));
        }
        liveOfSlot = new int[fixedLamps.Count];
        standing = new (Vector3, ulong)[fixedLamps.Count];
        for (int i = 0; i < fixedLamps.Count; i++)
            standing[i] = (fixedLamps[i].At, cells?.CellsAt(fixedLamps[i].At) ?? ulong.MaxValue);
    }

    /// <summary>The fixed lamps whose range reaches a box (engine space), by slot: the candidates for its faces.</summary>
    public void Near(Engine.BoundingBox box, List<int> into)
    {
        into.Clear();
        for (int i = 0; i < fixedLamps.Count; i++)
        {
            var lamp = fixedLamps[i];
            if (Vector3.Distance(Vector3.Clamp(lamp.At, box.Min, box.Max), lamp.At) < lamp.Range)
                into.Add(i);
        }
    }

    /// <summary>
    /// The candidates that can light some point of a face (engine space, with its corners' normals)
    /// seen from the cells given: lighting its cells, in range of it and in front of it.
    /// </summary>
    public LampSet Reaching(in Face face, ulong seenFrom, List<int> candidates)
    {
        var set = default(LampSet);
        foreach (int slot in candidates)
        {
            var lamp = fixedLamps[slot];
            if ((lamp.MayLight & seenFrom) != 0 && face.DistanceTo(lamp.At) < lamp.Range && face.Faces(lamp.At))
                set.Add(slot);
        }
        return set;
    }

    /// <summary>Takes this frame's lamps: where each is, what it gives and which cells it lights through the portals open now.</summary>
    public void Update(List<PointLight> lamps, CellMap? cells, ReadOnlySpan<bool> portalOpen)
    {
        Array.Fill(liveOfSlot, -1);
        live.Clear();
        loose.Clear();
        foreach (var lamp in lamps)
        {
            if (!lamp.IsActiveAndEnabled || lamp.Intensity <= 0f || lamp.Range <= 0f)
                continue;
            var at = lamp.Transform.Position;
            bool known = slotOf.TryGetValue(lamp, out int slot);
            bool isFixed = known;
            if (isFixed)
            {
                var f = fixedLamps[slot];
                isFixed = Vector3.DistanceSquared(f.At, at) <= MovedDistance * MovedDistance && lamp.Range <= f.Range;
            }
            ulong lights = ulong.MaxValue;
            if (cells != null)
            {
                if (known && standing[slot].At != at)
                    standing[slot] = (at, cells.CellsAt(at));
                lights = cells.LitFrom(known ? standing[slot].Cells : cells.CellsAt(at), portalOpen);
            }
            var color = lamp.Color;
            var data = new LightData(Handedness.ToGl(at), new Vector3(color.R, color.G, color.B) * lamp.Intensity, lamp.Range, lights);
            if (isFixed)
                liveOfSlot[slot] = live.Count;
            else
                loose.Add(data);
            live.Add(data);
        }
    }

    /// <summary>
    /// A fixed lamp for faces seen from some cells, in its plainest form, so that the faces of a
    /// mesh lit alike by it share one: a lamp always lights its own cells, so for faces seen from one
    /// of those it is the lamp of its own cells; else it matters only which of theirs it may ever light.
    /// </summary>
    public MeshLamp ForFaces(int slot, ulong seenFrom)
    {
        var lamp = fixedLamps[slot];
        return new MeshLamp(slot, (seenFrom & lamp.Own) != 0 ? lamp.Own : seenFrom & lamp.MayLight);
    }

    /// <summary>The lamps of a list, or where it holds more than <paramref name="most"/>, those nearest a box (engine space).</summary>
    public MeshLamp[] Nearest(List<MeshLamp> lamps, Engine.BoundingBox box, int most)
    {
        if (lamps.Count <= most)
            return [.. lamps];
        return [.. lamps.OrderBy(l => Vector3.Distance(Vector3.Clamp(fixedLamps[l.Slot].At, box.Min, box.Max), fixedLamps[l.Slot].At)).Take(most)];
    }

    /// <summary>
    /// The lights of a merged mesh: its fixed lamps in their places (<paramref name="keep"/> has a bit
    /// for each lit now and lighting one of the cells its faces are seen from), then the nearest loose
    /// lamps reaching its sphere (OpenGL space) and lighting one of its cells, as many as fit.
    /// Returns how many in all.
    /// </summary>
    public int ForMesh(ReadOnlySpan<MeshLamp> lamps, Vector3 centre, float radius, ulong seenFrom, Span<LightData> into, out ulong keep, out ulong everywhere)
    {
        keep = 0;
        for (int i = 0; i < lamps.Length; i++)
        {
            int index = liveOfSlot[lamps[i].Slot];
            if (index >= 0 && (live[index].Lights & lamps[i].SeenFrom) != 0)
            {
                into[i] = live[index];
                keep |= 1UL << i;
            }
            else
            {
                into[i] = default;
            }
        }
        int added = Nearest(loose, centre, radius, seenFrom, into[lamps.Length..]);
        everywhere = ((1UL << added) - 1) << lamps.Length;
        return lamps.Length + added;
    }

    /// <summary>
    /// The nearest lamps lit now, at most <paramref name="into"/>.Length, lighting any of the cells
    /// given and reaching a sphere (OpenGL space); returns how many, nearest first.
    /// </summary>
    public int Nearest(Vector3 centre, float radius, ulong seenFrom, Span<LightData> into) => Nearest(live, centre, radius, seenFrom, into);

    private static int Nearest(List<LightData> from, Vector3 centre, float radius, ulong seenFrom, Span<LightData> into)
    {
        Span<float> distances = stackalloc float[into.Length];
        int count = 0;
        foreach (var lamp in from)
            Consider(lamp, centre, radius, seenFrom, into, distances, ref count);
        return count;
    }

    /// <summary>Keeps the nearest: inserts a lamp by distance into a sorted list full at its length.</summary>
    private static void Consider(in LightData lamp, Vector3 centre, float radius, ulong seenFrom, Span<LightData> into, Span<float> distances, ref int count)
    {
        if ((lamp.Lights & seenFrom) == 0)
            return;
        float distance = Vector3.Distance(lamp.Position, centre) - radius;
        if (distance > lamp.Range)
            return;
        int at = count < into.Length ? count++ : into.Length;
        if (at == into.Length)
        {
            if (distance >= distances[at - 1])
                return;
            at--;
        }
        while (at > 0 && distances[at - 1] > distance)
        {
            into[at] = into[at - 1];
            distances[at] = distances[at - 1];
            at--;
        }
        into[at] = lamp;
        distances[at] = distance;
    }

    private readonly record struct FixedLamp(Vector3 At, float Range, ulong MayLight, ulong Own);
}

/// <summary>
/// A fixed lamp as a merged mesh lights with it: for the faces seen from these cells. A face seen
/// from several cells is in each of their meshes, and is lit alike in all of them, by the lamps
/// lighting any of its cells; so one lamp may stand twice in a mesh, for its own faces and for those it shares.
/// </summary>
internal readonly record struct MeshLamp(int Slot, ulong SeenFrom);

/// <summary>A lamp lit this frame: position (OpenGL space), colour times intensity, range and the cells it lights.</summary>
internal readonly record struct LightData(Vector3 Position, Vector3 Color, float Range, ulong Lights);
