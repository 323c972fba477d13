/*
 * Gives a named place its simple box model. Attach switches on the place's name, collects boxes in
 * one BoxGeometry, picks a finish and attaches the result to the object as static or movable; a
 * place of kind Lamp then also gets a point light. Bed, Table, Chair, Car and Well only add boxes
 * to the geometry they are given, so finish and static state stay with Attach. Boxes marked solid:
 * false are drawn without being solid, while those with BoxFaces.None are solid without being
 * drawn.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Stand-in models drawn on named places, in the place's own space (+z its facing, origin at its
/// base or, for pictures and lamps on tables, at the point the layout gives). Furniture that falls or
/// moves later is not static; what never moves is.
/// </summary>
internal static class PlaceModels
{
    private static readonly Color DarkWood = new(0.22f, 0.14f, 0.09f);
    private static readonly Color Canvas = new(0.35f, 0.28f, 0.2f);

    /// <summary>
    /// A new model needs a case with its exact, case-sensitive name. Breaking out of the switch
    /// leads to the shared attach and lamp light at the end; returning from it skips both.
    /// </summary>
    public static void Attach(SceneObject obj, HousePlace place)
    {
        var g = new BoxGeometry();
        // Furniture wood is the default, so cases that set no finish, such as the tables and beds,
        // come out in it.
        var finish = HouseSurfaces.FurnitureWood;
        // "Fall" matches in any letter case and anywhere in the text, so "pictureFall" and
        // "falling" both count as moving; "furnitureControlls" must match exactly.
        bool moves = place.Behaviour.Contains("Fall", StringComparison.OrdinalIgnoreCase) ||
                     place.Behaviour.Contains("furnitureControlls", StringComparison.Ordinal);
        switch (place.Name)
        {
            case "StartBed" or "BedSR1" or "BedSR2" or "bed1" or "bed2" or "bed3":
                // The ordinal test is case-sensitive and so tells the beds apart: "bed1" to "bed3"
                // are hiding beds, while "BedSR1" and "StartBed" are not.
                Bed(g, place.Name.StartsWith("bed", StringComparison.Ordinal));
                break;
            case "coffin" or "coffinBackyard":
                g.Box(new(-0.4f, 0f, -1f), new(0.4f, 0.55f, 1f), 1f);
                // The lid overhangs the body by 0.04 on each side and is not solid, so collision
                // ends at the body's top, 0.55.
                g.Box(new(-0.44f, 0.55f, -1.04f), new(0.44f, 0.62f, 1.04f), 1f, solid: false);
                finish = HouseSurfaces.Painted(DarkWood);
                break;
            case "car":
                Car(g);
                finish = HouseSurfaces.Painted(new Color(0.28f, 0.32f, 0.3f));
                break;
            case "KitchenTable":
                Table(g, 1.6f, 0.9f, 0.9f);
                break;
            case "ShotgunTable":
                Table(g, 2.0f, 0.9f, 0.95f);
                break;
            case "Workbench":
                Table(g, 2.2f, 0.9f, 0.95f);
                // The back board ends at z = 0.45, flush with the edge of the 0.9 deep table.
                g.Box(new(-1.1f, 0.95f, 0.4f), new(1.1f, 1.9f, 0.45f), 1f, solid: false);
                break;
            case "LitetBordVR" or "LitetBordSR3":
                Table(g, 0.6f, 0.6f, 0.9f);
                break;
            case "SaunaBench":
                // Two steps: the lower one at 0.45 in front, the upper one at 0.9 behind it, as +z
                // is the facing side.
                g.Box(new(-1.5f, 0f, -0.3f), new(1.5f, 0.45f, 0.3f), 1f);
                g.Box(new(-1.5f, 0f, -0.9f), new(1.5f, 0.9f, -0.3f), 1f);
                finish = HouseSurfaces.For(Surface.Planks);
                break;
            case "Byra":
                g.Box(new(-0.6f, 0f, -0.25f), new(0.6f, 1.15f, 0.2f), 1f);
                break;
            case "Pedistal":
                g.Box(new(-0.2f, 0f, -0.2f), new(0.2f, 1.1f, 0.2f), 1f);
                g.Box(new(-0.15f, 1.1f, -0.12f), new(0.15f, 1.45f, 0.12f), 1f, solid: false);
                finish = HouseSurfaces.Painted(new Color(0.6f, 0.58f, 0.55f));
                break;
            case "vagga":
                g.Box(new(-0.3f, 0.25f, -0.5f), new(0.3f, 0.65f, 0.5f), 1f);
                g.Box(new(-0.32f, 0f, -0.45f), new(0.32f, 0.25f, -0.4f), 1f, solid: false);
                g.Box(new(-0.32f, 0f, 0.4f), new(0.32f, 0.25f, 0.45f), 1f, solid: false);
                break;
            case "ChairSR1":
                Chair(g);
                break;
            case "WoodenBox":
                g.Box(new(-0.3f, 0f, -0.3f), new(0.3f, 0.6f, 0.3f), 0.6f);
                finish = HouseSurfaces.For(Surface.Planks);
                break;
            case "GallerDoor":
                // The step 0.125 is exact in binary, so the sum reaches 0.5 without rounding error
                // and the loop draws nine bars, both ends included.
                for (float x = -0.5f; x <= 0.5f; x += 0.125f)
                    g.Box(new(x - 0.015f, 0f, -0.02f), new(x + 0.015f, 2f, 0.02f), 1f, solid: false);
                g.Box(new(-0.5f, 1.9f, -0.03f), new(0.5f, 1.96f, 0.03f), 1f, solid: false);
                g.Box(new(-0.5f, 0.1f, -0.03f), new(0.5f, 0.16f, 0.03f), 1f, solid: false);
                finish = HouseSurfaces.Metal;
                break;
            case "MetalCanOuthouse":
                g.Box(new(-0.15f, 0f, -0.15f), new(0.15f, 0.45f, 0.15f), 1f);
                finish = HouseSurfaces.Metal;
                break;
            case "ManikinDoll":
                g.Box(new(-0.05f, 0f, -0.05f), new(0.05f, 0.9f, 0.05f), 1f, solid: false);
                // Only the torso, from 0.9 to 1.5, is solid; the pole and the head are just drawn.
                g.Box(new(-0.2f, 0.9f, -0.12f), new(0.2f, 1.5f, 0.12f), 1f);
                g.Box(new(-0.1f, 1.5f, -0.1f), new(0.1f, 1.75f, 0.1f), 1f, solid: false);
                finish = HouseSurfaces.Painted(new Color(0.7f, 0.62f, 0.55f));
                break;
            case "Galge":
                g.Box(new(-0.2f, -0.02f, -0.02f), new(0.2f, 0.02f, 0.02f), 1f, solid: false);
                break;
            case "LjusstakeCellar" or "LjusstakeHall" or "LjusstakeHall2":
                g.Box(new(-0.07f, 0f, -0.07f), new(0.07f, 0.03f, 0.07f), 1f, solid: false);
                g.Box(new(-0.02f, 0.03f, -0.02f), new(0.02f, 0.3f, 0.02f), 1f, solid: false);
                finish = HouseSurfaces.Painted(new Color(0.55f, 0.45f, 0.25f));
                break;
            case "Tallrik1" or "Tallrik2" or "Tallrik3":
                g.Box(new(-0.12f, 0f, -0.12f), new(0.12f, 0.02f, 0.12f), 1f, solid: false);
                finish = HouseSurfaces.Painted(new Color(0.8f, 0.8f, 0.76f));
                break;
            case "LampaVR":
                g.Box(new(-0.08f, 0f, -0.08f), new(0.08f, 0.35f, 0.08f), 1f, solid: false);
                g.Box(new(-0.18f, 0.35f, -0.18f), new(0.18f, 0.6f, 0.18f), 1f, solid: false);
                finish = HouseSurfaces.Painted(new Color(0.75f, 0.62f, 0.4f));
                break;
            case "LampaSR2" or "RumBVLampa":
                g.Box(new(-0.15f, 0f, -0.15f), new(0.15f, 0.04f, 0.15f), 1f, solid: false);
                g.Box(new(-0.025f, 0f, -0.025f), new(0.025f, 1.5f, 0.025f), 1f, solid: false);
                g.Box(new(-0.22f, 1.45f, -0.22f), new(0.22f, 1.75f, 0.22f), 1f, solid: false);
                finish = HouseSurfaces.Painted(new Color(0.75f, 0.62f, 0.4f));
                break;
            case "LampaDoor1" or "LampaDoor2" or "Kameralampa":
                g.Box(new(-0.07f, -0.07f, -0.05f), new(0.07f, 0.07f, 0.05f), 1f, solid: false);
                // This case attaches its own glowing material and returns, so the shared finish is
                // not used and no point light is added, whatever the place's kind.
                g.Attach(obj, new Material(new Color(0.6f, 0.05f, 0.04f)) { Emission = new Color(0.5f, 0.03f, 0.02f) }, isStatic: false);
                return;
            case "klocka":
                g.Box(new(-0.3f, 0f, -0.22f), new(0.3f, 2.1f, 0.22f), 1f);
                // The clock face starts where the case ends, at z = 0.22, so it stands out on the
                // facing side and does not share a surface with it.
                g.Box(new(-0.22f, 1.5f, 0.22f), new(0.22f, 1.9f, 0.24f), 1f, solid: false);
                finish = HouseSurfaces.Painted(DarkWood);
                break;
            case "generator":
                g.Box(new(-0.5f, 0f, -0.35f), new(0.5f, 0.7f, 0.35f), 1f);
                finish = HouseSurfaces.Painted(new Color(0.45f, 0.15f, 0.1f));
                break;
            case "brunn":
                Well(g);
                finish = HouseSurfaces.For(Surface.Stone);
                break;
            case "winch":
                g.Box(new(-0.9f, -0.08f, -0.08f), new(0.9f, 0.08f, 0.08f), 1f, solid: false);
                break;
            case "fan":
                // Centred on the origin across its width and height, so it turns about its own
                // middle.
                g.Box(new(-0.45f, -0.45f, -0.1f), new(0.45f, 0.45f, 0.1f), 1f, solid: false);
                finish = HouseSurfaces.Metal;
                // It spins ("FanSpinn"): merged with the static geometry it would have the merge redone every frame.
                moves = true;
                break;
            case "stortKugg":
                g.Box(new(-0.45f, -0.45f, -0.05f), new(0.45f, 0.45f, 0.05f), 1f, solid: false);
                finish = HouseSurfaces.Metal;
                break;
            case "bit1" or "bit2" or "bit3" or "bit4":
                // The loose boards bear the player until the weak floor gives way. They lie between the
                // tops of the shaft's walls (0.1 m inside the hole), so once loose they drop clear.
                g.Box(new(-0.64f, -0.06f, -0.38f), new(0.64f, 0f, 0.38f), 1f);
                finish = HouseSurfaces.For(Surface.Planks);
                // Set by name, whatever Behaviour says, because HouseTraps gives these boards a
                // kinematic body and they must not be merged into static geometry.
                moves = true;
                break;
            default:
                if (place.Name.StartsWith("Tavla", StringComparison.Ordinal) || place.Name == "RumBVTavla" || place.Name.StartsWith("LitenTavla", StringComparison.Ordinal))
                {
                    // This is half the width, and the height is three quarters of the width: small
                    // pictures are 0.5 by 0.375, the others 0.9 by 0.675. "LitenTavla" needs its
                    // own prefix test because it does not start with "Tavla".
                    float w = place.Name.StartsWith("LitenTavla", StringComparison.Ordinal) ? 0.25f : 0.45f;
                    g.Box(new(-w, -w * 0.75f, -0.03f), new(w, w * 0.75f, 0.03f), 1f, solid: false);
                    finish = HouseSurfaces.Painted(Canvas);
                    break;
                }
                // A name without a model is no error: the object is left as it was, with neither
                // boxes nor a lamp light.
                return;
        }
        g.Attach(obj, finish.Material, isStatic: !moves);
        // The light sits inside the drawn shade: 0.5 falls within LampaVR's 0.35 to 0.6, and 1.6
        // within the standing lamps' 1.45 to 1.75. A lamp with a different shade height needs its
        // own value here.
        if (place.Kind == PlaceKind.Lamp)
            LampLight(obj, place.Name == "LampaVR" ? 0.5f : 1.6f);
    }

    private static void LampLight(SceneObject lamp, float height)
    {
        // The light is a child of the lamp, so the height is measured from the lamp's origin and
        // the light follows if the lamp moves.
        var light = lamp.Simulation.CreateObject(lamp.Name + "Light", lamp.Transform);
        light.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var point = light.AddComponent<PointLight>();
        point.Color = new Color(1f, 0.72f, 0.42f);
        point.Range = 7f;
        point.Intensity = 0.9f;
    }

    private static void Bed(BoxGeometry g, bool hiding)
    {
        // Hiding beds stand high enough to lie under.
        float top = hiding ? 0.75f : 0.6f;
        // The slab is 0.2 thick, so the free height below it is 0.55 under a hiding bed and 0.4
        // under the others. Raising the slab's underside or lowering it changes whether a player
        // fits.
        g.Box(new(-0.55f, top - 0.2f, -1.05f), new(0.55f, top, 1.05f), 1f);
        // The mattress is drawn 0.15 above the slab but is not solid, so whatever lies on the bed
        // rests at top and sinks into it.
        g.Box(new(-0.5f, top, -1f), new(0.5f, top + 0.15f, 1f), 1f, solid: false);
        g.Box(new(-0.55f, 0f, -1.1f), new(0.55f, top + 0.6f, -1.04f), 1f, solid: false);
        // Legs are needed only at the +z end; at the other end the headboard reaches down to the
        // floor.
        foreach (var (x, z) in new[] { (-0.5f, 1f), (0.5f, 1f) })
            g.Box(new(x - 0.04f, 0f, z - 0.04f), new(x + 0.04f, top - 0.2f, z + 0.04f), 1f, solid: false);
    }

    private static void Table(BoxGeometry g, float length, float depth, float height)
    {
        float x = length / 2f, z = depth / 2f;
        g.Box(new(-x, height - 0.05f, -z), new(x, height, z), 1f, solid: false);
        // Leg centres are inset by 0.05 and the legs are 0.06 wide, so they stay 0.02 inside the
        // table top's edge.
        foreach (var (lx, lz) in new[] { (-x + 0.05f, -z + 0.05f), (x - 0.05f, -z + 0.05f), (-x + 0.05f, z - 0.05f), (x - 0.05f, z - 0.05f) })
            g.Box(new(lx - 0.03f, 0f, lz - 0.03f), new(lx + 0.03f, height - 0.05f, lz + 0.03f), 1f, solid: false);
        // One undrawn solid fills the whole table down to the floor, so things rest on the top and
        // nothing passes between the legs.
        g.Box(new(-x, 0f, -z), new(x, height, z), 1f, BoxFaces.None);
    }

    private static void Chair(BoxGeometry g)
    {
        g.Box(new(-0.22f, 0.42f, -0.22f), new(0.22f, 0.47f, 0.22f), 1f, solid: false);
        g.Box(new(-0.22f, 0.47f, -0.24f), new(0.22f, 1.0f, -0.2f), 1f, solid: false);
        foreach (var (x, z) in new[] { (-0.19f, -0.19f), (0.19f, -0.19f), (-0.19f, 0.19f), (0.19f, 0.19f) })
            g.Box(new(x - 0.02f, 0f, z - 0.02f), new(x + 0.02f, 0.42f, z + 0.02f), 1f, solid: false);
        // As with the table, one undrawn block does the colliding. It ends at 0.5, slightly above
        // the drawn seat at 0.47, and leaves the backrest without collision.
        g.Box(new(-0.22f, 0f, -0.22f), new(0.22f, 0.5f, 0.22f), 1f, BoxFaces.None);
    }

    private static void Car(BoxGeometry g)
    {
        g.Box(new(-0.95f, 0.3f, -2.1f), new(0.95f, 1.0f, 2.1f), 1f);
        // The cabin runs from z = -1.2 to 0.7, set back from the middle, which leaves the longer
        // bonnet on the facing side.
        g.Box(new(-0.85f, 1.0f, -1.2f), new(0.85f, 1.5f, 0.7f), 1f);
        // The wheels are only drawn. They reach x = 1.02, past the body's 0.95, so they show from
        // the side without widening what is solid.
        foreach (var (x, z) in new[] { (-0.9f, -1.4f), (0.9f, -1.4f), (-0.9f, 1.4f), (0.9f, 1.4f) })
            g.Box(new(x - 0.12f, 0f, z - 0.33f), new(x + 0.12f, 0.6f, z + 0.33f), 1f, solid: false);
    }

    private static void Well(BoxGeometry g)
    {
        // A square stone curb round the shaft, with two posts for the winch.
        g.Box(new(-1f, 0f, -1f), new(1f, 0.8f, -0.75f), 1f);
        // The two z walls take the full width and the x walls fit between them, so no corners
        // overlap and a 1.5 by 1.5 opening is left.
        g.Box(new(-1f, 0f, 0.75f), new(1f, 0.8f, 1f), 1f);
        g.Box(new(-1f, 0f, -0.75f), new(-0.75f, 0.8f, 0.75f), 1f);
        g.Box(new(0.75f, 0f, -0.75f), new(1f, 0.8f, 0.75f), 1f);
        // This thin sheet closes the opening to the eye only; not being solid, it holds nothing
        // up.
        g.Box(new(-0.75f, 0.02f, -0.75f), new(0.75f, 0.04f, 0.75f), 1f, solid: false);
        // The posts start on the curb's top at 0.8 and stand 0.8 to 0.95 from the middle, so the
        // winch bar, 0.9 long each way, ends within them when centred between them.
        g.Box(new(-0.95f, 0.8f, -0.08f), new(-0.8f, 2.0f, 0.08f), 1f, solid: false);
        g.Box(new(0.8f, 0.8f, -0.08f), new(0.95f, 2.0f, 0.08f), 1f, solid: false);
    }
}
