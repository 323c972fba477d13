using System.Numerics;
using Hushhouse.Desktop.Bot;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Tests.Enemy;

namespace Hushhouse.Game.Tests.Bot;

/// <summary>
/// The bot judges a way by where the enemy will be while he walks it. Sent from the foot of the stairs
/// to the east end of the upper corridor, the enemy is forecast up the stairs and along the corridor at
/// its patrol pace: the forecast matches where it really is ten seconds on, and the corridor ahead of
/// it, out of sight through the floor now, is seen once it walks there, while the stretch behind it is not.
/// </summary>
public class EnemyForecastTests
{
    private static readonly Vector3 CorridorEast = new(22f, HouseLayout.UpperY, 9.5f);
    private static readonly Vector3 CorridorWest = new(8f, HouseLayout.UpperY, 9.5f);

    [Fact]
    public void The_enemy_is_forecast_along_its_way_and_seen_to_see_only_what_will_lie_ahead_of_it()
    {
        var house = new EnemyHouse();
        house.PutPlayerAway();
        house.PlaceEnemy(house.Waypoint(5).Position, yaw: 180f);
        house.SendTo(9);
        house.Step(0.2f);
        var forecast = new EnemyForecast();
        Assert.True(forecast.Read(house.Sim, house.Brain, house.Sim.FindComponent<EnemyEye>()));

        Assert.True(Vector3.Distance(forecast.At(0f).At, house.Feet) < 0.1f);
        Assert.False(forecast.Sees(CorridorEast, 0f));

        // The first moment it walks the upper corridor eastward.
        float? along = null;
        for (float t = 0f; t < 60f && along == null; t += 0.25f)
        {
            var (at, facing) = forecast.At(t);
            if (at.Y > HouseLayout.UpperY - 0.1f && at.Z < 10.6f && facing.X > 0.9f)
                along = t;
        }
        Assert.NotNull(along);
        Assert.True(forecast.Sees(CorridorEast, along.Value + 1f));
        Assert.False(forecast.Sees(CorridorWest, along.Value + 1f));
        // Past the end of its way it stands at its waypoint.
        Assert.True(Vector3.Distance(forecast.At(600f).At, house.Waypoint(9).Position) < 4f);

        var inTen = forecast.At(10f).At;
        house.Step(10f);
        Assert.True(Vector3.Distance(house.Feet, inTen) < 1.5f, $"forecast {inTen}, walked to {house.Feet}");
    }
}
