using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;

namespace Hushhouse.Engine;

/// <summary>
/// Keeps Jitter's table of candidate pairs small. Jitter walks every slot of that open-addressed
/// table at each step to find the pairs it holds, and never lets it shrink below 16,384 slots; the
/// house holds a few dozen pairs in play (some hundreds right after a load), so most of a step's
/// broad phase was spent reading empty slots. Once few enough pairs are left, they are moved into a
/// table of <see cref="Slots"/> slots, placed as Jitter's own resize would place them (the same hash,
/// the same linear probing, taken in the order of the old table). Jitter grows the table again by
/// itself if ever it fills past half.
/// </summary>
internal sealed class BroadPhasePairs
{
    public const int Slots = 2048;
    // Moved only while a quarter full at most, so a table that just grew is not shrunk back at once.
    private const int MaximumToMove = Slots / 4;

    private readonly DynamicTree tree;
    // Jitter keeps the table private: its field and the pair type are found once, by name.
    private readonly FieldInfo pairSetField;
    private readonly FieldInfo slotsField;
    private readonly Array small;

    public BroadPhasePairs(DynamicTree tree)
    {
        this.tree = tree;
        pairSetField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new MissingFieldException(nameof(DynamicTree), "potentialPairs");
        slotsField = pairSetField.FieldType.GetField("Slots")
            ?? throw new MissingFieldException(pairSetField.FieldType.Name, "Slots");
        // A pair is an 8-byte struct over its two 32-bit ids, 0 for an empty slot.
        var pairType = slotsField.FieldType.GetElementType()!;
        if (Marshal.SizeOf(pairType) != sizeof(long))
            throw new NotSupportedException($"{pairType} is not a pair of 32-bit ids");
        small = Array.CreateInstance(pairType, Slots);
    }

    /// <summary>Moves the pairs into the small table when the large one is mostly empty.</summary>
    public void Trim()
    {
        var (size, count) = tree.HashSetInfo;
        if (size <= Slots || count > MaximumToMove)
            return;
        var pairSet = pairSetField.GetValue(tree)!;
        var from = AsIds((Array)slotsField.GetValue(pairSet)!);
        var to = AsIds(small);
        to.Clear();
        int mask = Slots - 1;
        for (int i = 0; i < from.Length; i++)
        {
            long id = from[i];
            if (id == 0)
                continue;
            int slot = HashCode.Combine((int)id, (int)(id >> 32)) & mask;
            while (to[slot] != 0)
                slot = (slot + 1) & mask;
            to[slot] = id;
        }
        slotsField.SetValue(pairSet, small);
    }

    private static Span<long> AsIds(Array array) => MemoryMarshal.CreateSpan(ref Unsafe.As<byte, long>(ref MemoryMarshal.GetArrayDataReference(array)), array.Length);
}
