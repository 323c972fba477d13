using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.House;

public class HousePlanTests
{
    /// <summary>Set to 1 to rewrite docs/house-plan.svg from the layout instead of comparing.</summary>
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
    public void The_plan_shows_every_room_and_waypoint()
    {
        var svg = HousePlan.RenderSvg();
        Assert.All(HouseLayout.Rooms, r => Assert.Contains($">{r.Name.Replace("'", "&apos;", StringComparison.Ordinal)}</text>", svg));
        Assert.All(HouseLayout.Waypoints, w => Assert.Contains($">{w.Name}</text>", svg));
    }

    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Hushhouse.sln")))
        {
            directory = directory.Parent;
        }

        return directory?.FullName ?? throw new DirectoryNotFoundException("Hushhouse.sln not found above the test binaries.");
    }
}
