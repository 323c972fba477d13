/*
 * Hands furnitureControlls what it needs to put loose furniture back: a template and a home
 * transform per piece, and a table of what stands on what. Wire makes one parent object and calls
 * Piece for each piece. Piece finds the standing object, asks HouseNoiseMakers for its template
 * and copies the object's pose onto a new marker. The pose is read at that moment, so Wire has to
 * run while the furniture still stands where it belongs.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Scenes.Days;

/// <summary>
/// The furniture reset's templates and homes: each loose piece gets a home object where the house
/// first stands it ("FurnitureHomes"), and the template that builds it again, falling member and all.
/// A piece the house has not built keeps neither, and the reset passes it over.
/// </summary>
internal static class FurnitureHomes
{
    /// <summary>
    /// The first string must match the object's name in the scene, which often differs from the
    /// field: Manikin is looked up as "ManikinDoll" and BurkOH as "MetalCanOuthouse". A name that
    /// finds nothing raises no error and leaves both fields null.
    /// </summary>
    public static void Wire(Simulation sim, furnitureControlls f)
    {
        var homes = sim.CreateObject("FurnitureHomes").Transform;
        (f.bordVR, f.bordVRPos) = Piece(sim, homes, "LitetBordVR", "bordVRPos");
        (f.lampaVR, f.lampaVRPos) = Piece(sim, homes, "LampaVR", "lampaVRPos");
        (f.TavlaVR, f.TavlaVRPos) = Piece(sim, homes, "TavlaVR", "TavlaVRPos");
        (f.TavlaRumBV, f.TavlaRumBVPos) = Piece(sim, homes, "RumBVTavla", "TavlaRumBVPos");
        (f.LampaRumBV, f.LampaRumBVPos) = Piece(sim, homes, "RumBVLampa", "LampaRumBVPos");
        (f.LjusstakeHall, f.LjusstakeHallPos) = Piece(sim, homes, "LjusstakeHall", "LjusstakeHallPos");
        (f.LjusstakeHall2, f.LjusstakeHallPos2) = Piece(sim, homes, "LjusstakeHall2", "LjusstakeHallPos2");
        (f.LjusstakeCellar, f.LjusstakeCellarPos) = Piece(sim, homes, "LjusstakeCellar", "LjusstakeCellarPos");
        (f.LitenTavla1, f.LitenTavla1Pos) = Piece(sim, homes, "LitenTavla1", "LitenTavla1Pos");
        (f.LitenTavla2, f.LitenTavla2Pos) = Piece(sim, homes, "LitenTavla2", "LitenTavla2Pos");
        (f.LitenTavla3, f.LitenTavla3Pos) = Piece(sim, homes, "LitenTavla3", "LitenTavla3Pos");
        (f.TavlaSR1, f.TavlaSR1Pos) = Piece(sim, homes, "TavlaSR1", "TavlaSR1Pos");
        (f.ChairSR1, f.ChairSR1Pos) = Piece(sim, homes, "ChairSR1", "ChairSR1Pos");
        (f.Galge, f.GalgePos) = Piece(sim, homes, "Galge", "GalgePos");
        (f.LampaSR2, f.LampaSR2Pos) = Piece(sim, homes, "LampaSR2", "LampaSR2Pos");
        (f.LitetBordSR3, f.LitetBordSR3Pos) = Piece(sim, homes, "LitetBordSR3", "LitetBordSR3Pos");
        (f.TavlaSR3, f.TavlaSR3Pos) = Piece(sim, homes, "TavlaSR3", "TavlaSR3Pos");
        (f.TavlaKitchen, f.TavlaKitchenPos) = Piece(sim, homes, "TavlaKitchen", "TavlaKitchenPos");
        (f.Tallrik1, f.Tallrik1Pos) = Piece(sim, homes, "Tallrik1", "Tallrik1Pos");
        (f.Tallrik2, f.Tallrik2Pos) = Piece(sim, homes, "Tallrik2", "Tallrik2Pos");
        (f.Tallrik3, f.Tallrik3Pos) = Piece(sim, homes, "Tallrik3", "Tallrik3Pos");
        (f.GallerDoor, f.GallerDoorPos) = Piece(sim, homes, "GallerDoor", "GallerDoorPos");
        (f.WoodenBox, f.WoodenBoxPos) = Piece(sim, homes, "WoodenBox", "WoodenBoxPos");
        (f.Pedistal, f.PedistalPos) = Piece(sim, homes, "Pedistal", "PedistalPos");
        (f.Manikin, f.ManikinPos) = Piece(sim, homes, "ManikinDoll", "ManikinPos");
        (f.BurkOH, f.BurkOHPos) = Piece(sim, homes, "MetalCanOuthouse", "BurkOHPos");
        // Only pieces that stand on something get an entry, so a reader must expect a missing key.
        // Two such pieces sharing a name would make ToDictionary throw.
        f.Supports = HouseNoiseMakers.Furniture
            .Where(p => p.StandsOn != null)
            .ToDictionary(p => p.Name, p => p.StandsOn!);
    }

    private static (Template?, Transform?) Piece(Simulation sim, Transform homes, string name, string homeName)
    {
        // Both lookups come before the home is created, so a piece that lacks either one leaves no
        // stray marker under "FurnitureHomes".
        if (sim.Find(name) is not { } piece || HouseNoiseMakers.PieceTemplate(name) is not { } template)
            return (null, null);
        var home = sim.CreateObject(homeName, homes).Transform;
        // The position is copied as a value, so the home stays put when the piece later falls or
        // is moved.
        home.Position = piece.Transform.Position;
        home.Rotation = piece.Transform.Rotation;
        return (template, home);
    }
}
