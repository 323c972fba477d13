/*
 * Checks that the floor plan and the place table kept under docs equal what HousePlan renders from
 * the layout, and that the drawing names the rooms and waypoints. The two document tests find the
 * repository root from the test binaries and compare the text character for character, line
 * endings included. With the write variable at 1 they write first and still compare afterwards.
 */
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.House;

public class HousePlanTests
{
    /// <summary>Set to 1 to rewrite docs/house-plan.svg and the place table of docs/house.md from the layout instead of comparing.</summary>
    private const string WriteVariable = "HUSHHOUSE_WRITE_PLAN";

    [Fact]
    public void The_committed_floor_plan_is_drawn_from_the_current_layout()
    {
        var path = Path.Combine(RepositoryRoot(), "docs", "house-plan.svg");
        var drawn = HousePlan.RenderSvg();
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1")
        {
            File.WriteAllText(path, drawn);
        }

        Assert.True(File.Exists(path), $"{path} is missing; run the tests with {WriteVariable}=1 to draw it");
        Assert.True(drawn == File.ReadAllText(path), $"docs/house-plan.svg is out of date; run the tests with {WriteVariable}=1");
    }

    [Fact]
    public void The_place_table_in_the_house_document_matches_the_layout()
    {
        // The line feed belongs to the marker, so the table starts on the next line and a marker
        // followed by CRLF is not found.
        const string start = "<!-- places:start -->\n";
        const string end = "<!-- places:end -->";
        var path = Path.Combine(RepositoryRoot(), "docs", "house.md");
        var table = HousePlan.RenderPlaceTable();
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1")
        {
            var old = File.ReadAllText(path);
            var cut = old.IndexOf(start, StringComparison.Ordinal) + start.Length;
            File.WriteAllText(path, old[..cut] + table + old[old.IndexOf(end, StringComparison.Ordinal)..]);
        }

        var document = File.ReadAllText(path);
        var from = document.IndexOf(start, StringComparison.Ordinal) + start.Length;
        var to = document.IndexOf(end, StringComparison.Ordinal);
        // A missing marker gives -1: without the start, from is start.Length - 1, and without the
        // end, to is -1. Checking this first keeps the slice below in range.
        Assert.True(from >= start.Length && to >= from, "docs/house.md lacks the place-table markers");
        Assert.True(table == document[from..to], $"the place table in docs/house.md is out of date; run the tests with {WriteVariable}=1");
    }

    [Fact]
    public void The_plan_shows_every_room_and_waypoint()
    {
        var svg = HousePlan.RenderSvg();
        // The closing tag and leading bracket pin the whole label, so "Nav1" is not satisfied by
        // "Nav12".
        Assert.All(HouseLayout.Rooms, r => Assert.Contains($">{r.Name.Replace("'", "&apos;", StringComparison.Ordinal)}</text>", svg));
        Assert.All(HouseLayout.Waypoints, w => Assert.Contains($">{w.Name}</text>", svg));
    }

    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs one parent at a time; past the drive root Parent is null, which ends the loop and
        // leads to the exception.
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Hushhouse.sln")))
        {
            directory = directory.Parent;
        }

        return directory?.FullName ?? throw new DirectoryNotFoundException("Hushhouse.sln not found above the test binaries.");
    }
}
