/*
 * Supplies ScrewPlate with four screws, each a flag and a scene object; Flag and Screw must map a
 * number to the same screw.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The four-screw plate on the garage's outer wall.</summary>
public sealed class skruvplattaOutside : ScrewPlate
{
    public bool skruv1;
    public bool skruv2;
    public bool skruv3;
    public bool skruv4;
    public SceneObject? Screw1;
    public SceneObject? Screw2;
    public SceneObject? Screw3;
    public SceneObject? Screw4;

    protected override int ScrewCount => 4;

    /// <summary>
    /// A write through the returned reference lands in the field; any number outside 1 to 3 gives
    /// skruv4.
    /// </summary>
    protected override ref bool Flag(int number)
    {
        switch (number)
        {
            case 1: return ref skruv1;
            case 2: return ref skruv2;
            case 3: return ref skruv3;
            default: return ref skruv4;
        }
    }

    protected override SceneObject? Screw(int number) => number switch { 1 => Screw1, 2 => Screw2, 3 => Screw3, _ => Screw4 };
}
