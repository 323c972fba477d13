using Hushhouse.Engine;
using static Hushhouse.Game.Scenes.House.HouseLayout;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The fixed furniture no behaviour looks for: carcasses round the cupboard, drawer and cabinet rigs
/// (fronts left open for them), wardrobes, shelves, tables and chairs, crates. All static and merged
/// into one object per material and zone. Solid pieces stop the player and the enemies.
/// </summary>
internal static class HouseFurniture
{
    private static readonly Color Cloth = new(0.22f, 0.1f, 0.09f);

    public static void Build(Simulation sim, Transform parent)
    {
        var wood = new ZonedGeometry();
        var cloth = new ZonedGeometry();
        var metal = new ZonedGeometry();
        var f = new Kit(wood, cloth, metal);

        Cellar(f, CellarY);
        Ground(f, GroundY);
        Upper(f, UpperY);
        Attic(f, AtticY);
        Outbuildings(f, GroundY);

        wood.Build(sim, "FurnitureWood", HouseSurfaces.FurnitureWood.Material, parent);
        cloth.Build(sim, "FurnitureCloth", new Material(Cloth), parent);
        metal.Build(sim, "FurnitureMetal", HouseSurfaces.Metal.Material, parent);
    }

    private static void Cellar(Kit f, float y)
    {
        // Shelf by the sauna door (the hammer lies on it), the weapon cabinet, crates for candle, battery and note.
        f.Shelf(13.2f, y, 6.2f, 14.8f, 6.9f, 1.8f, [0.9f, 1.5f]);
        f.Cabinet(13.1f, y, 13.3f, 13.7f, 14.9f, 2.0f, openTowards: +1, shelves: [0.5f, 1.0f]);
        f.Crate(20.5f, y, 12.5f, 1.0f);
        f.Crate(14f, y, 19f, 0.9f);
        f.Crate(20.5f, y, 18.5f, 0.9f);
        f.Crate(19.8f, y, 23.9f, 0.7f);
        f.Wood.Box(new(7.4f, y, 8.6f), new(8.0f, y + 0.9f, 9.4f), 1f); // sauna heater's wooden guard
        f.Metal.Box(new(8.7f, y, 8.7f), new(9.3f, y + 0.8f, 9.3f), 1f); // the heater
        f.Cloth.Box(new(25.6f, y, 14.2f), new(26.8f, y + 0.45f, 16.2f), 1f); // the cell's cot
    }

    private static void Ground(Kit f, float y)
    {
        // Hall: two side tables for the candlesticks, the display cabinet.
        f.Table(10.2f, y, 6.1f, 10.8f, 7.3f, 1.0f);
        f.Table(15.2f, y, 6.1f, 15.8f, 6.9f, 1.0f);
        f.Cabinet(15.45f, y, 2.2f, 15.9f, 3.8f, 2.0f, openTowards: -1, shelves: [1.0f, 1.5f]);
        f.Rug(11.5f, y, 2.5f, 14.5f, 6f);

        // Living room: display cabinet, sofa, armchair, rug.
        f.Cabinet(0.1f, y, 3.1f, 0.55f, 4.9f, 2.0f, openTowards: +1, shelves: [1.0f, 1.5f]);
        f.Sofa(3.2f, y, 6.8f, 6.2f, 7.8f);
        f.Sofa(8.6f, y, 2.5f, 9.6f, 3.7f);
        f.Rug(3f, y, 3f, 7.8f, 6.3f);

        // Kitchen: counter and wall cupboards along the south wall, fridge, chairs.
        f.Counter(16.4f, y, 0.1f, 23f, 0.7f, 0.9f);
        f.WallCupboard(16.4f, y + 1.7f, 0.1f, 21.6f, 0.45f, 0.75f);
        f.Cabinet(23.1f, y, 0.75f, 23.9f, 1.65f, 1.85f, openTowards: -1, shelves: [0.9f, 1.3f]);
        f.Chair(19.3f, y, 4.3f); f.Chair(20.7f, y, 4.3f); f.Chair(19.3f, y, 5.7f); f.Chair(20.7f, y, 5.7f);

        // Small bedroom 3: dresser, bed.
        f.Cabinet(24.1f, y, 1.5f, 24.7f, 2.5f, 1.05f, openTowards: +1, shelves: []);
        f.Bed(25.4f, y, 4.2f, 27.4f, 6f);

        // Back hall: shoe cabinet, coat rack board.
        f.Cabinet(3.3f, y, 12.5f, 3.9f, 13.5f, 1.05f, openTowards: -1, shelves: []);
        f.Wood.Box(new(0.1f, y + 1.8f, 14f), new(0.16f, y + 1.95f, 16f), 1f, solid: false);

        // Small bedrooms 1 and 2: nightstand, wardrobe-less rooms with a chair and a rug.
        f.Cabinet(7.1f, y, 19f, 7.9f, 19.9f, 0.75f, openTowards: -1, shelves: [], facesZ: true);
        f.Rug(4.6f, y, 13f, 7.4f, 16f);
        f.Shelf(8.2f, y, 11f, 8.6f, 13.5f, 1.6f, [0.6f, 1.2f]);

        // Clock room: chairs by the wall. Parlour: armchairs and a fireplace.
        f.Sofa(19.2f, y, 17.5f, 20.2f, 19.5f);
        f.Sofa(23.3f, y, 15f, 24.3f, 16.5f);
        f.Sofa(26.8f, y, 15f, 27.8f, 16.5f);
        f.Wood.Box(new(27.3f, y, 17.3f), new(27.9f, y + 1.3f, 19.3f), 1f);
        f.Rug(23.8f, y, 13.5f, 27.4f, 18f);

        // The wing: gun-room rack, the double wardrobe, the teddy's chair, mother's bed.
        f.Shelf(14.2f, y, 25f, 14.7f, 27.5f, 2.0f, [0.8f, 1.4f]);
        f.Cabinet(15.4f, y, 34.9f, 18.6f, 35.95f, 2.4f, openTowards: -1, shelves: [], facesZ: true);
        f.Chair(20.5f, y, 31f, seat: 0.75f);
        f.Bed(23f, y, 34f, 25.2f, 35.9f);
        f.Cabinet(27.3f, y, 30.2f, 27.9f, 31.8f, 1.0f, openTowards: -1, shelves: []);
        f.Crate(22f, y, 25f, 0.8f);
    }

    private static void Upper(Kit f, float y)
    {
        // The four wardrobes round the door rigs door7..door10, open towards the room.
        f.Cabinet(0.1f, y, 5.2f, 0.75f, 6.8f, 2.3f, openTowards: +1, shelves: []);
        f.Cabinet(27.25f, y, 4.7f, 27.9f, 6.3f, 2.3f, openTowards: -1, shelves: []);
        f.Cabinet(0.1f, y, 11.7f, 0.75f, 13.3f, 2.3f, openTowards: +1, shelves: []);
        f.Cabinet(13.2f, y, 4.7f, 13.9f, 6.3f, 2.3f, openTowards: -1, shelves: []);

        // Start bedroom: nightstand, chair, rug. Bedrooms: nightstands and rugs.
        f.Table(12.9f, y, 0.2f, 13.5f, 0.8f, 0.6f);
        f.Chair(9.2f, y, 1.9f); // clear of the vent hatch's mouth
        f.Rug(9.4f, y, 4f, 13f, 6.8f);
        f.Table(4.9f, y, 1.3f, 5.4f, 1.8f, 0.6f);
        f.Rug(2f, y, 4.8f, 5.5f, 7.2f);
        f.Table(25.4f, y, 1.3f, 25.9f, 1.8f, 0.6f);
        f.Rug(22f, y, 4.8f, 26f, 7.2f);
        f.Table(1.9f, y, 18.5f, 2.4f, 19.0f, 0.6f);

        // Nursery: toy chest and a rocking chair.
        f.Crate(15f, y, 6.8f, 0.5f);
        f.Chair(19f, y, 1.2f);

        // Gallery: a bench. Linen closet: shelves both sides.
        f.Sofa(8.2f, y, 14f, 8.8f, 16f);
        f.Shelf(11.6f, y, 11f, 12.0f, 15.8f, 2.2f, [0.6f, 1.2f, 1.8f]);

        // Study: the desk with the tile board, the safe's box, bookcases either side of the secret door.
        f.Table(20.4f, y, 12.1f, 22.6f, 13.9f, 0.9f);
        f.Chair(21.5f, y, 11.5f);
        f.Cabinet(27.3f, y + 0.6f, 12.5f, 27.9f, 13.5f, 0.8f, openTowards: -1, shelves: []);
        f.Wood.Box(new(27.3f, y, 12.5f), new(27.9f, y + 0.6f, 13.5f), 1f);
        f.Shelf(19.3f, y, 15.45f, 22.8f, 15.9f, 2.4f, [0.5f, 1.0f, 1.5f, 2.0f]);
        f.Shelf(25.2f, y, 15.45f, 27.9f, 15.9f, 2.4f, [0.5f, 1.0f, 1.5f, 2.0f]);

        // Secret room: an old table and a chair.
        f.Table(22f, y, 18f, 24f, 19f, 0.8f);
        f.Chair(23f, y, 17.5f);
    }

    private static void Attic(Kit f, float y)
    {
        // Junk: trunks, crates, an old wardrobe.
        f.Crate(2f, y, 17.5f, 0.7f);
        f.Crate(3.5f, y, 18.8f, 0.5f);
        f.Crate(5.5f, y, 9.2f, 0.7f);
        f.Crate(14.2f, y, 11.2f, 0.6f); // clear of the store's crawl hole
        f.Crate(26.5f, y, 18.5f, 0.8f);
        f.Crate(27f, y, 11f, 0.6f);
        f.Cabinet(22.5f, y, 19.2f, 24.5f, 19.9f, 2.0f, openTowards: -1, shelves: [], facesZ: true);
    }

    private static void Outbuildings(Kit f, float y)
    {
        // Garage: the tool locker's carcass, shelves. Outhouse: seat and shelf. Playhouse: a small table.
        f.Cabinet(-23.9f, y, 4.4f, -23.3f, 5.6f, 2.0f, openTowards: +1, shelves: [0.8f, 1.4f]);
        f.Shelf(-23.9f, y, 6.5f, -23.4f, 9.5f, 2.0f, [0.6f, 1.2f, 1.8f]);
        f.Wood.Box(new(8.3f, y, 49.7f), new(10.1f, y + 0.5f, 50.3f), 1f);
        f.Wood.Box(new(8.1f, y + 0.86f, 49.9f), new(10.3f, y + 0.9f, 50.3f), 1f, solid: false);
        f.Table(-9f, y, 49.3f, -8.4f, 50.5f, 0.6f);
    }

    /// <summary>The furniture vocabulary, in world coordinates (min and max corners on the floor).</summary>
    private sealed class Kit(ZonedGeometry wood, ZonedGeometry cloth, ZonedGeometry metal)
    {
        // Behind the drawer fronts' outer face (a drawer's front board is 0.02 m thick).
        private const float CounterFrontSetBack = 0.05f;

        public ZonedGeometry Wood => wood;
        public ZonedGeometry Cloth => cloth;
        public ZonedGeometry Metal => metal;

        public void Table(float x0, float y, float z0, float x1, float z1, float height)
        {
            wood.Box(new(x0, y + height - 0.05f, z0), new(x1, y + height, z1), 1f, solid: false);
            foreach (var (x, z) in new[] { (x0 + 0.05f, z0 + 0.05f), (x1 - 0.05f, z0 + 0.05f), (x0 + 0.05f, z1 - 0.05f), (x1 - 0.05f, z1 - 0.05f) })
                wood.Box(new(x - 0.03f, y, z - 0.03f), new(x + 0.03f, y + height - 0.05f, z + 0.03f), 1f, solid: false);
            wood.Box(new(x0, y, z0), new(x1, y + height, z1), 1f, BoxFaces.None);
        }

        public void Chair(float x, float y, float z, float seat = 0.45f)
        {
            wood.Box(new(x - 0.22f, y + seat - 0.05f, z - 0.22f), new(x + 0.22f, y + seat, z + 0.22f), 1f, solid: false);
            wood.Box(new(x - 0.22f, y + seat, z + 0.18f), new(x + 0.22f, y + seat + 0.5f, z + 0.22f), 1f, solid: false);
            foreach (var (dx, dz) in new[] { (-0.19f, -0.19f), (0.19f, -0.19f), (-0.19f, 0.19f), (0.19f, 0.19f) })
                wood.Box(new(x + dx - 0.02f, y, z + dz - 0.02f), new(x + dx + 0.02f, y + seat - 0.05f, z + dz + 0.02f), 1f, solid: false);
            wood.Box(new(x - 0.22f, y, z - 0.22f), new(x + 0.22f, y + seat, z + 0.22f), 1f, BoxFaces.None);
        }

        public void Crate(float x, float y, float z, float height)
        {
            float h = height / 2f;
            wood.Box(new(x - h, y, z - h), new(x + h, y + height, z + h), 0.6f);
        }

        /// <summary>Open shelving: two ends, a back, and boards at the given heights.</summary>
        public void Shelf(float x0, float y, float z0, float x1, float z1, float height, float[] boards)
        {
            bool alongX = x1 - x0 > z1 - z0;
            float endTop = y + height - 0.03f;
            if (alongX)
            {
                wood.Box(new(x0, y, z0), new(x0 + 0.04f, endTop, z1), 1f, solid: false);
                wood.Box(new(x1 - 0.04f, y, z0), new(x1, endTop, z1), 1f, solid: false);
            }
            else
            {
                wood.Box(new(x0, y, z0), new(x1, endTop, z0 + 0.04f), 1f, solid: false);
                wood.Box(new(x0, y, z1 - 0.04f), new(x1, endTop, z1), 1f, solid: false);
            }
            // Boards fit between the ends and the ends stop under the top, so no two faces share a plane.
            float bx0 = alongX ? x0 + 0.04f : x0, bx1 = alongX ? x1 - 0.04f : x1;
            float bz0 = alongX ? z0 : z0 + 0.04f, bz1 = alongX ? z1 : z1 - 0.04f;
            foreach (var b in boards)
                wood.Box(new(bx0, y + b - 0.03f, bz0), new(bx1, y + b, bz1), 1f, solid: false);
            wood.Box(new(x0, y + height - 0.03f, z0), new(x1, y + height, z1), 1f, solid: false);
            wood.Box(new(x0, y, z0), new(x1, y + height, z1), 1f, BoxFaces.None);
        }

        /// <summary>
        /// A carcass with its front open for a door or drawer rig: the front faces +x/−x
        /// (<paramref name="openTowards"/>), or +z/−z with <paramref name="facesZ"/>.
        /// </summary>
        public void Cabinet(float x0, float y, float z0, float x1, float z1, float height, int openTowards, float[] shelves, bool facesZ = false)
        {
            // Bottom and top run full; sides stand between them, the back and shelves between the sides,
            // so no two boards share a face's plane where they meet.
            const float t = 0.03f;
            float lo = y + t, hi = y + height - t;
            wood.Box(new(x0, y, z0), new(x1, lo, z1), 1f, solid: false);
            wood.Box(new(x0, hi, z0), new(x1, y + height, z1), 1f, solid: false);
            if (!facesZ)
            {
                wood.Box(new(x0, lo, z0), new(x1, hi, z0 + t), 1f, solid: false);
                wood.Box(new(x0, lo, z1 - t), new(x1, hi, z1), 1f, solid: false);
                float back = openTowards > 0 ? x0 : x1 - t;
                wood.Box(new(back, lo, z0 + t), new(back + t, hi, z1 - t), 1f, solid: false);
                float front0 = openTowards > 0 ? x0 + t : x0, front1 = openTowards > 0 ? x1 : x1 - t;
                foreach (var s in shelves)
                    wood.Box(new(front0, y + s - t, z0 + t), new(front1, y + s, z1 - t), 1f, solid: false);
            }
            else
            {
                wood.Box(new(x0, lo, z0), new(x0 + t, hi, z1), 1f, solid: false);
                wood.Box(new(x1 - t, lo, z0), new(x1, hi, z1), 1f, solid: false);
                float back = openTowards > 0 ? z0 : z1 - t;
                wood.Box(new(x0 + t, lo, back), new(x1 - t, hi, back + t), 1f, solid: false);
                float front0 = openTowards > 0 ? z0 + t : z0, front1 = openTowards > 0 ? z1 : z1 - t;
                foreach (var s in shelves)
                    wood.Box(new(x0 + t, y + s - t, front0), new(x1 - t, y + s, front1), 1f, solid: false);
            }
        }

        /// <summary>A kitchen counter: worktop, plinth and back, front open for the drawer and cupboard rigs.</summary>
        public void Counter(float x0, float y, float z0, float x1, float z1, float height)
        {
            // The worktop runs full; the end and back stand under it, the plinth between them.
            float under = y + height - 0.05f;
            wood.Box(new(x0, under, z0), new(x1, y + height, z1), 1f, solid: false);
            wood.Box(new(x0, y, z0 + 0.03f), new(x1 - 0.03f, y + 0.1f, z1 - 0.1f), 1f, solid: false);
            wood.Box(new(x0, y, z0), new(x1 - 0.03f, under, z0 + 0.03f), 1f, solid: false);
            wood.Box(new(x1 - 0.03f, y, z0), new(x1, under, z1), 1f, solid: false);
            // The unseen body that keeps the player out stops short of the front, where the drawer and
            // cupboard fronts stand: flush with them it met the aim as often as they did.
            wood.Box(new(x0, y, z0), new(x1, y + height, z1 - CounterFrontSetBack), 1f, BoxFaces.None);
        }

        public void WallCupboard(float x0, float y, float z0, float x1, float z1, float height)
        {
            wood.Box(new(x0, y, z0), new(x1, y + 0.03f, z1), 1f, solid: false);
            wood.Box(new(x0, y + height - 0.03f, z0), new(x1, y + height, z1), 1f, solid: false);
            wood.Box(new(x0, y + 0.03f, z0), new(x1, y + height - 0.03f, z0 + 0.03f), 1f, solid: false);
        }

        public void Sofa(float x0, float y, float z0, float x1, float z1)
        {
            cloth.Box(new(x0, y, z0), new(x1, y + 0.45f, z1), 1f);
            bool alongX = x1 - x0 > z1 - z0;
            if (alongX)
                cloth.Box(new(x0, y + 0.45f, z1 - 0.2f), new(x1, y + 0.9f, z1), 1f, solid: false);
            else
                cloth.Box(new(x1 - 0.2f, y + 0.45f, z0), new(x1, y + 0.9f, z1), 1f, solid: false);
        }

        public void Bed(float x0, float y, float z0, float x1, float z1)
        {
            wood.Box(new(x0, y, z0), new(x1, y + 0.4f, z1), 1f);
            cloth.Box(new(x0 + 0.05f, y + 0.4f, z0 + 0.05f), new(x1 - 0.05f, y + 0.55f, z1 - 0.05f), 1f, solid: false);
        }

        /// <summary>A rug lies a centimetre over the floor so the two never share a plane.</summary>
        public void Rug(float x0, float y, float z0, float x1, float z1) =>
            cloth.Box(new(x0, y, z0), new(x1, y + 0.01f, z1), 1f, BoxFaces.Top, solid: false);
    }
}
