/*
 * Turns the tables of the house layout into text: an SVG floor plan and a Markdown table of
 * places. The plan takes two passes, because the picture's size must stand in the opening tag: the
 * first measures the storeys and sets them out left to right, the second draws them, and the
 * legend goes underneath. Within a panel later shapes cover earlier ones, so the order of the
 * loops is the order of the layers. Nothing is kept between calls, and numbers are written without
 * regard to the machine's culture, so the same layout gives the same text.
 */
using System.Globalization;
using System.Text;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Draws the floor plan of <see cref="HouseLayout"/> as one SVG picture with the four storeys side by
/// side, north up. The committed docs/house-plan.svg is this output; a test keeps the two equal.
/// </summary>
public static class HousePlan
{
    /// <summary>
    /// Pixels per metre: a room 5 m wide is drawn 60 px wide. The legend prints this value too.
    /// </summary>
    private const float Scale = 12f;
    private const float Margin = 24f;
    private const float TitleHeight = 28f;
    private const float LegendHeight = 64f;

    /// <summary>
    /// The order matters twice: it is the order of the panels from left to right, and PanelOf needs
    /// the floors to rise from first to last. The heights are compared with == against the rooms'
    /// floors, so both must come from the same constants.
    /// </summary>
    private static readonly (Storey Storey, string Title, float FloorY)[] Panels =
    [
        (Storey.Cellar, "Cellar (floor -3.6 m)", HouseLayout.CellarY),
        (Storey.Ground, "Ground floor and outside (floor 0 m)", HouseLayout.GroundY),
        (Storey.Upper, "Upper floor (floor 3.6 m)", HouseLayout.UpperY),
        (Storey.Attic, "Attic (floor 7.2 m)", HouseLayout.AtticY),
    ];

    public static string RenderSvg()
    {
        var panels = new List<(string Title, float FloorY, PlanRect Extent, float Left)>();
        var left = Margin;
        var tallest = 0f;
        foreach (var (_, title, floorY) in Panels)
        {
            var extent = Extent(floorY);
            panels.Add((title, floorY, extent, left));
            // Two margins follow a panel: a first panel 10 m wide starts at 24, and the next at 24
            // + 120 + 48 = 192.
            left += extent.Width * Scale + Margin * 2;
            tallest = MathF.Max(tallest, extent.Depth * Scale);
        }

        // The loop ends two margins past the last panel; taking one back leaves a single margin on
        // the right.
        var width = left - Margin;
        var height = TitleHeight + tallest + Margin * 2 + LegendHeight;
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{F(width)}\" height=\"{F(height)}\" viewBox=\"0 0 {F(width)} {F(height)}\" font-family=\"sans-serif\">\n");
        svg.Append(CultureInfo.InvariantCulture, $"<rect width=\"{F(width)}\" height=\"{F(height)}\" fill=\"#ffffff\"/>\n");
        foreach (var (title, floorY, extent, panelLeft) in panels)
        {
            DrawPanel(svg, title, floorY, extent, panelLeft);
        }

        DrawLegend(svg, TitleHeight + tallest + Margin * 2);
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>The Markdown table of every named place and waypoint that docs/house.md carries.</summary>
    public static string RenderPlaceTable()
    {
        var table = new StringBuilder();
        table.Append("| Name | Room | Position (x, y, z) | Yaw | Tag | Used by | Purpose |\n");
        table.Append("|---|---|---|---|---|---|---|\n");
        foreach (var place in HouseLayout.Places)
        {
            var room = place.Room == HouseLayout.BelowTheHouse ? "below the house" : HouseLayout.Room(place.Room).Name;
            table.Append(CultureInfo.InvariantCulture,
                $"| `{place.Name}` | {room} | {Position(place.Position)} | {F(place.Yaw)} | {(place.Tag is null ? "" : $"\"{place.Tag}\"")} | {place.Behaviour} | {place.Purpose} |\n");
        }

        foreach (var waypoint in HouseLayout.Waypoints)
        {
            // The number starts after the three letters of "Nav": Nav16 gives 16 and both users,
            // Nav17 gives AIfollow alone. A name without a number there makes the parse throw.
            // DrawPanel splits the colours at the same 16, so change both together with the
            // legend's text.
            var user = int.Parse(waypoint.Name.AsSpan(3), CultureInfo.InvariantCulture) <= 16 ? "EnemyAIVorkla, AIfollow" : "AIfollow";
            // Yaw and tag stay as empty cells, to keep the seven columns of the header.
            table.Append(CultureInfo.InvariantCulture,
                $"| `{waypoint.Name}` | {HouseLayout.Room(waypoint.Room).Name} | {Position(waypoint.Position)} | | | {user} | {waypoint.Purpose} |\n");
        }

        return table.ToString();
    }

    private static string Position(System.Numerics.Vector3 p) => $"{F(p.X)}, {F(p.Y)}, {F(p.Z)}";

    private static void DrawPanel(StringBuilder svg, string title, float floorY, PlanRect extent, float left)
    {
        float X(float x) => left + (x - extent.MinX) * Scale;
        // SVG counts y downwards, so z is flipped to keep north up: with MaxZ = 10, z = 10 lands
        // at 52 and z = 0 at 172. A rectangle is placed by its top left corner, which is why MinX
        // and MaxZ are passed for it.
        float Y(float z) => TitleHeight + Margin + (extent.MaxZ - z) * Scale;

        svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{F(left)}\" y=\"{F(TitleHeight)}\" font-size=\"16\" font-weight=\"bold\">{Escape(title)}</text>\n");
        foreach (var room in RoomsAt(floorY))
        {
            var a = room.Area;
            // The first match wins, so an outdoor area is gravel whatever its height. Indoors, a
            // room more than a metre lower than a storey counts as crawl height.
            var fill = room.Id == "DropShaft" ? "#6b6b6b" : room.Outdoor ? "#e4dcc8" : room.Height < HouseLayout.StoreyHeight - 1 ? "#d8c8a8" : "#f6f0e2";
            var stroke = room.Outdoor ? "#b8ad94" : "#3b3026";
            svg.Append(CultureInfo.InvariantCulture,
                $"<rect x=\"{F(X(a.MinX))}\" y=\"{F(Y(a.MaxZ))}\" width=\"{F(a.Width * Scale)}\" height=\"{F(a.Depth * Scale)}\" fill=\"{fill}\" stroke=\"{stroke}\" stroke-width=\"{(room.Outdoor ? 1 : 2)}\"/>\n");
            // A tall room is drawn on several panels, but its holes are in its own floor and
            // belong on that panel alone.
            if (room.FloorY == floorY)
            {
                foreach (var cut in room.FloorCutouts)
                {
                    svg.Append(CultureInfo.InvariantCulture,
                        $"<rect x=\"{F(X(cut.MinX))}\" y=\"{F(Y(cut.MaxZ))}\" width=\"{F(cut.Width * Scale)}\" height=\"{F(cut.Depth * Scale)}\" fill=\"#2f2f2f\" fill-opacity=\"0.55\"/>\n");
                }
            }
        }

        foreach (var stairs in HouseLayout.Stairs)
        {
            // A flight joins two storeys and is drawn once, on the panel of its lower room.
            if (HouseLayout.Room(stairs.LowerRoom).FloorY != floorY)
            {
                continue;
            }

            var f = stairs.Footprint;
            svg.Append(CultureInfo.InvariantCulture,
                $"<rect x=\"{F(X(f.MinX))}\" y=\"{F(Y(f.MaxZ))}\" width=\"{F(f.Width * Scale)}\" height=\"{F(f.Depth * Scale)}\" fill=\"#b59a7a\" stroke=\"#3b3026\"/>\n");
            svg.Append(CultureInfo.InvariantCulture,
                $"<line x1=\"{F(X(stairs.Bottom.X))}\" y1=\"{F(Y(stairs.Bottom.Z))}\" x2=\"{F(X(stairs.Top.X))}\" y2=\"{F(Y(stairs.Top.Z))}\" stroke=\"#3b3026\" stroke-width=\"2\" marker-end=\"url(#up)\"/>\n");
        }

        foreach (var opening in HouseLayout.Openings)
        {
            var a = HouseLayout.Room(opening.RoomA);
            var b = HouseLayout.Room(opening.RoomB);
            // An opening between two levels goes on the higher one: floors at -3.6 and 0 put it on
            // the ground panel. Open edges get no line.
            if (MathF.Max(a.FloorY, b.FloorY) != floorY || opening.Kind == OpeningKind.OpenEdge)
            {
                continue;
            }

            // The wall's direction is read from room A: a centre on its north or south edge means
            // a wall along x, anything else a wall along z. If A spans z 0 to 4, an opening 1 m
            // wide at (2, 4) runs from x 1.5 to 2.5.
            var alongX = Near(opening.Centre.Z, a.Area.MinZ) || Near(opening.Centre.Z, a.Area.MaxZ);
            var half = opening.Width / 2;
            var (x1, z1, x2, z2) = alongX
                ? (opening.Centre.X - half, opening.Centre.Z, opening.Centre.X + half, opening.Centre.Z)
                : (opening.Centre.X, opening.Centre.Z - half, opening.Centre.X, opening.Centre.Z + half);
            // The first match wins, so a blocked door is red although it may also have a Door. The
            // last colour is that of a normal room's floor, which makes an open doorway look like
            // a gap in the wall.
            var (colour, dash) = opening switch
            {
                { Blocked: true } => ("#c0392b", ""),
                { Kind: OpeningKind.Window } => ("#2e86de", ""),
                { Kind: OpeningKind.CrawlHole } => ("#e67e22", " stroke-dasharray=\"3 2\""),
                { Door: not null } => ("#8e5a2b", ""),
                _ => ("#f6f0e2", ""),
            };
            svg.Append(CultureInfo.InvariantCulture,
                $"<line x1=\"{F(X(x1))}\" y1=\"{F(Y(z1))}\" x2=\"{F(X(x2))}\" y2=\"{F(Y(z2))}\" stroke=\"{colour}\" stroke-width=\"5\"{dash}/>\n");
        }

        foreach (var place in HouseLayout.Places)
        {
            // Places may stand above the floor, on furniture for instance, so they are matched
            // through PanelOf and not by equal height.
            if (place.Room != HouseLayout.BelowTheHouse && PanelOf(place.Position.Y) == floorY)
            {
                svg.Append(CultureInfo.InvariantCulture,
                    $"<circle cx=\"{F(X(place.Position.X))}\" cy=\"{F(Y(place.Position.Z))}\" r=\"1.8\" fill=\"#1f4e79\"><title>{Escape(place.Name)}</title></circle>\n");
            }
        }

        // The names come in a second round over the rooms, so that no room's fill or opening
        // covers them.
        foreach (var room in RoomsAt(floorY))
        {
            var centre = room.Area.Centre;
            // A letter is taken as 0.6 of the font size wide: ten letters in a room 4 m wide give
            // 48 / 6 = 8 px. The limits keep small rooms readable and large ones modest.
            var size = Math.Clamp(room.Area.Width * Scale / (room.Name.Length * 0.6f), 6f, 10f);
            svg.Append(CultureInfo.InvariantCulture,
                $"<text x=\"{F(X(centre.X))}\" y=\"{F(Y(centre.Y))}\" font-size=\"{F(size)}\" text-anchor=\"middle\" fill=\"#3b3026\">{Escape(room.Name)}</text>\n");
        }

        foreach (var waypoint in HouseLayout.Waypoints)
        {
            // A waypoint must lie exactly at a storey's floor height to appear on its panel.
            if (waypoint.Position.Y == floorY)
            {
                var colour = int.Parse(waypoint.Name.AsSpan(3), CultureInfo.InvariantCulture) > 16 ? "#7d3c98" : "#c0392b";
                svg.Append(CultureInfo.InvariantCulture,
                    $"<circle cx=\"{F(X(waypoint.Position.X))}\" cy=\"{F(Y(waypoint.Position.Z))}\" r=\"5\" fill=\"{colour}\"/>\n");
                svg.Append(CultureInfo.InvariantCulture,
                    $"<text x=\"{F(X(waypoint.Position.X) + 6)}\" y=\"{F(Y(waypoint.Position.Z) + 4)}\" font-size=\"10\" font-weight=\"bold\" fill=\"{colour}\">{waypoint.Name}</text>\n");
            }
        }
    }

    /// <summary>
    /// The colours repeat those in DrawPanel by hand, so a change there needs the same change here.
    /// </summary>
    private static void DrawLegend(StringBuilder svg, float top)
    {
        // The stair lines refer to this arrowhead by its id before it is defined, which SVG
        // allows.
        svg.Append("<defs><marker id=\"up\" viewBox=\"0 0 10 10\" refX=\"9\" refY=\"5\" markerWidth=\"6\" markerHeight=\"6\" orient=\"auto\"><path d=\"M0,0 L10,5 L0,10 z\" fill=\"#3b3026\"/></marker></defs>\n");
        (string Colour, string Label)[] entries =
        [
            ("#8e5a2b", "door"), ("#f6f0e2", "open doorway"), ("#e67e22", "crawl hole"), ("#2e86de", "window"),
            ("#c0392b", "blocked door"), ("#b59a7a", "stairs (arrow up)"), ("#2f2f2f", "hole in the floor"),
            ("#d8c8a8", "crawl-height room"), ("#e4dcc8", "gravel"), ("#1f4e79", "named place"),
        ];
        var x = Margin;
        foreach (var (colour, label) in entries)
        {
            svg.Append(CultureInfo.InvariantCulture,
                $"<rect x=\"{F(x)}\" y=\"{F(top)}\" width=\"14\" height=\"14\" fill=\"{colour}\" stroke=\"#3b3026\"/><text x=\"{F(x + 18)}\" y=\"{F(top + 12)}\" font-size=\"12\">{label}</text>\n");
            // 30 px cover the swatch and the gaps, and 7 px are allowed for a letter: "door" moves
            // on by 58.
            x += 30 + label.Length * 7;
        }

        svg.Append(CultureInfo.InvariantCulture,
            $"<text x=\"{F(Margin)}\" y=\"{F(top + 40)}\" font-size=\"12\">Red circles: the main enemy's waypoints Nav1..Nav16; purple: the second enemy's Nav17..Nav19. North is up; one grid metre is {F(Scale)} px.</text>\n");
    }

    /// <summary>
    /// A room belongs to a storey whose floor level it contains, its ceiling excluded: 0 to 3.6 is
    /// on the ground panel alone, 0 to 7.2 on the upper one as well. The centimetre absorbs
    /// rounding at the ceiling.
    /// </summary>
    private static IEnumerable<HouseRoom> RoomsAt(float floorY) =>
        HouseLayout.Rooms.Where(r => r.FloorY <= floorY && floorY < r.CeilingY - 0.01f);

    /// <summary>
    /// The box around the storey's rooms, tall ones from below included. A storey without rooms
    /// makes Min throw.
    /// </summary>
    private static PlanRect Extent(float floorY)
    {
        var rooms = RoomsAt(floorY).ToList();
        return new PlanRect(rooms.Min(r => r.Area.MinX), rooms.Min(r => r.Area.MinZ), rooms.Max(r => r.Area.MaxX), rooms.Max(r => r.Area.MaxZ));
    }

    /// <summary>
    /// Keeps the last floor at or below y, so a table top at 0.8 gives 0. Anything under the cellar
    /// floor gives the cellar. The result is the exact value from Panels, so callers may compare it
    /// with ==.
    /// </summary>
    private static float PanelOf(float y)
    {
        var panel = Panels[0].FloorY;
        foreach (var (_, _, floorY) in Panels)
        {
            if (y >= floorY - 0.01f)
            {
                panel = floorY;
            }
        }

        return panel;
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.001f;

    private static string F(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The ampersand must go first; otherwise the "&amp;lt;" made from "&lt;" would become
    /// "&amp;amp;lt;".
    /// </summary>
    private static string Escape(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal)
            .Replace(">", "&gt;", StringComparison.Ordinal).Replace("'", "&apos;", StringComparison.Ordinal);
}
