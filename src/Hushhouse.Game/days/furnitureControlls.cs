using System.Collections;
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Hearing;

namespace Hushhouse.Game.Days;

/// <summary>
/// Puts fallen furniture back. A piece that has fallen carries its name with "(Clone)"; it is
/// replaced by a fresh copy at its home, which takes the plain name half a second later. Pieces
/// still standing are passed over at once, so k fallen pieces take about k half seconds. A piece
/// that another fallen piece stood on is put back too when it has been shoved off its home: the
/// fallen one, put back into the air, would fall again and be heard, and the enemy would come to
/// clean up after it for ever.
/// </summary>
public sealed class furnitureControlls : Component
{
    public Template? bordVR;
    public Transform? bordVRPos;
    public Template? lampaVR;
    public Transform? lampaVRPos;
    public Template? TavlaVR;
    public Transform? TavlaVRPos;
    public Template? TavlaRumBV;
    public Transform? TavlaRumBVPos;
    public Template? LampaRumBV;
    public Transform? LampaRumBVPos;
    public Template? LjusstakeHall;
    public Transform? LjusstakeHallPos;
    public Template? LjusstakeHall2;
    public Transform? LjusstakeHallPos2;
    public Template? LjusstakeCellar;
    public Transform? LjusstakeCellarPos;
    public Template? LitenTavla1;
    public Transform? LitenTavla1Pos;
    public Template? LitenTavla2;
    public Transform? LitenTavla2Pos;
    public Template? LitenTavla3;
    public Transform? LitenTavla3Pos;
    public Template? TavlaSR1;
    public Transform? TavlaSR1Pos;
    public Template? ChairSR1;
    public Transform? ChairSR1Pos;
    public Template? Galge;
    public Transform? GalgePos;
    public Template? LampaSR2;
    public Transform? LampaSR2Pos;
    public Template? LitetBordSR3;
    public Transform? LitetBordSR3Pos;
    public Template? TavlaSR3;
    public Transform? TavlaSR3Pos;
    public Template? TavlaKitchen;
    public Transform? TavlaKitchenPos;
    public Template? Tallrik1;
    public Transform? Tallrik1Pos;
    public Template? Tallrik2;
    public Transform? Tallrik2Pos;
    public Template? Tallrik3;
    public Transform? Tallrik3Pos;
    public Template? GallerDoor;
    public Transform? GallerDoorPos;
    public Template? WoodenBox;
    public Transform? WoodenBoxPos;
    public Template? Pedistal;
    public Transform? PedistalPos;
    public Template? Manikin;
    public Transform? ManikinPos;
    public Template? BurkOH;
    public Transform? BurkOHPos;

    /// <summary>The pieces in the order they are put back: the name a piece stands under, its template and its home.</summary>
    public IReadOnlyList<(string Name, Template? Template, Transform? Home)> Pieces =>
    [
        ("LitetBordVR", bordVR, bordVRPos),
        ("LampaVR", lampaVR, lampaVRPos),
        ("TavlaVR", TavlaVR, TavlaVRPos),
        ("RumBVTavla", TavlaRumBV, TavlaRumBVPos),
        ("RumBVLampa", LampaRumBV, LampaRumBVPos),
        ("LjusstakeHall", LjusstakeHall, LjusstakeHallPos),
        ("LjusstakeHall2", LjusstakeHall2, LjusstakeHallPos2),
        ("LjusstakeCellar", LjusstakeCellar, LjusstakeCellarPos),
        ("LitenTavla1", LitenTavla1, LitenTavla1Pos),
        ("LitenTavla2", LitenTavla2, LitenTavla2Pos),
        ("LitenTavla3", LitenTavla3, LitenTavla3Pos),
        ("TavlaSR1", TavlaSR1, TavlaSR1Pos),
        ("ChairSR1", ChairSR1, ChairSR1Pos),
        ("Galge", Galge, GalgePos),
        ("LampaSR2", LampaSR2, LampaSR2Pos),
        ("LitetBordSR3", LitetBordSR3, LitetBordSR3Pos),
        ("TavlaSR3", TavlaSR3, TavlaSR3Pos),
        ("TavlaKitchen", TavlaKitchen, TavlaKitchenPos),
        ("Tallrik1", Tallrik1, Tallrik1Pos),
        ("Tallrik2", Tallrik2, Tallrik2Pos),
        ("Tallrik3", Tallrik3, Tallrik3Pos),
        ("GallerDoor", GallerDoor, GallerDoorPos),
        ("WoodenBox", WoodenBox, WoodenBoxPos),
        ("Pedistal", Pedistal, PedistalPos),
        ("ManikinDoll", Manikin, ManikinPos),
        ("MetalCanOuthouse", BurkOH, BurkOHPos),
    ];

    /// <summary>Which piece stands on which: a lamp on its table.</summary>
    public IReadOnlyDictionary<string, string> Supports { get; set; } = new Dictionary<string, string>();

    /// <summary>How far a support may be shoved, or turned, and still carry what stood on it.</summary>
    private const float ShovedMetres = 0.1f;
    private const float ShovedDegrees = 10f;

    // The pieces with their fallen names, made at the first clean-up: the enemy cleans up every little
    // while, and building the table and both names of every piece each time was garbage for nothing.
    private (string Name, string Fallen, Template? Template, Transform? Home, string[] CarriedFallen)[]? cleanUpOrder;

    public IEnumerator cleanUp()
    {
        cleanUpOrder ??= [.. Pieces.Select(p => (p.Name, p.Name + FallingObject.FallenSuffix, p.Template, p.Home,
            Supports.Where(s => s.Value == p.Name).Select(s => s.Key + FallingObject.FallenSuffix).ToArray()))];
        foreach (var (name, fallenName, template, home, carriedFallen) in cleanUpOrder)
        {
            var fallen = Find(fallenName) ?? ShovedUnderFallen(name, home, carriedFallen);
            if (fallen == null)
                continue;
            Destroy(fallen);
            if (template != null && home != null)
                CreateCopy(template, home.Position, home.Rotation);
            yield return Wait.Seconds(0.5f);
            // The fallen one is gone by now, so the suffixed name is the new copy's.
            var copy = Find(fallenName);
            if (copy != null)
                copy.Name = name;
        }
    }

    /// <summary>The standing piece, when it has been shoved off its home and something it carried has fallen.</summary>
    private SceneObject? ShovedUnderFallen(string name, Transform? home, string[] carriedFallen)
    {
        if (home == null || Find(name) is not { } standing)
            return null;
        bool carriedOneFell = false;
        foreach (var carried in carriedFallen)
            carriedOneFell |= Find(carried) != null;
        if (!carriedOneFell)
            return null;
        var at = standing.Transform;
        float turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(at.Rotation, home.Rotation)))) * 180f / MathF.PI;
        return Vector3.Distance(at.Position, home.Position) > ShovedMetres || turned > ShovedDegrees ? standing : null;
    }
}
