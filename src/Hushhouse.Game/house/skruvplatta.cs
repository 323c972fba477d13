/*
 * Supplies ScrewPlate with two screws; Flag returns a reference, so writing through it changes
 * skruv1 or skruv2 itself.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The two-screw plate over the niche in the clock room.</summary>
public sealed class skruvplatta : ScrewPlate
{
    public bool skruv1;
    public bool skruv2;
    public SceneObject? Screw1;
    public SceneObject? Screw2;

    protected override int ScrewCount => 2;

    protected override ref bool Flag(int number)
    {
        if (number == 1)
            return ref skruv1;
        // Any number other than 1 ends up here.
        return ref skruv2;
    }

    protected override SceneObject? Screw(int number) => number == 1 ? Screw1 : Screw2;
}
