/*
 * Packs lamp slots into four 64-bit words held by value, so copying a set copies its contents and
 * Add changes only the copy it is called on. The upper bits of a slot choose the word and the
 * lower six the bit: slot 70 is bit 6 of w1. Slots must lie in 0 to 255.
 */
using System.Numerics;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>A set of fixed lamp slots (<see cref="LampTable"/>), as a bit mask.</summary>
internal struct LampSet : IEquatable<LampSet>
{
    public const int Capacity = 256;

    private ulong w0, w1, w2, w3;

    public void Add(int slot)
    {
        ulong bit = 1UL << (slot & 63);
        switch (slot >> 6)
        {
            case 0: w0 |= bit; break;
            case 1: w1 |= bit; break;
            case 2: w2 |= bit; break;
            default: w3 |= bit; break;
        }
    }

    public readonly bool Contains(int slot) => ((slot >> 6) switch { 0 => w0, 1 => w1, 2 => w2, _ => w3 } & (1UL << (slot & 63))) != 0;

    /// <summary>A bit for each slot of the list that is in the set.</summary>
    public readonly int MaskOf(int[] slots)
    {
        // Bits follow places in the list, not slot numbers: for slots 5, 70, 9 with 5 and 9 in the
        // set, the mask is 5. An int holds 32 places at most.
        int mask = 0;
        for (int i = 0; i < slots.Length; i++)
            if (Contains(slots[i]))
                mask |= 1 << i;
        return mask;
    }

    public readonly int Count => BitOperations.PopCount(w0) + BitOperations.PopCount(w1) + BitOperations.PopCount(w2) + BitOperations.PopCount(w3);

    public readonly LampSet Union(LampSet other) => new() { w0 = w0 | other.w0, w1 = w1 | other.w1, w2 = w2 | other.w2, w3 = w3 | other.w3 };

    public readonly int[] ToSlots()
    {
        var slots = new int[Count];
        int n = 0;
        ulong[] words = [w0, w1, w2, w3];
        // Each pass clears the lowest set bit, so slots come out ascending.
        for (int w = 0; w < words.Length; w++)
            for (ulong bits = words[w]; bits != 0; bits &= bits - 1)
                slots[n++] = w * 64 + BitOperations.TrailingZeroCount(bits);
        return slots;
    }

    public readonly bool Equals(LampSet other) => w0 == other.w0 && w1 == other.w1 && w2 == other.w2 && w3 == other.w3;

    public override readonly bool Equals(object? obj) => obj is LampSet other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(w0, w1, w2, w3);
}
