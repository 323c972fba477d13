/*
 * Drives one seeded Simulation at 60 frames a second and judges components by what they change:
 * whether an object is active, where it stands, whether it is destroyed. A test builds its
 * objects, lets Seconds or Step run the frames, then looks just before and just after the expected
 * moment. xUnit creates the class anew for every test case, so no case inherits objects or elapsed
 * time from another.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;

namespace Hushhouse.Game.Tests.Days;

/// <summary>The house's small helpers: the three-second messages, the timed removals and the random place pickers.</summary>
public class MessageAndRemovalTests
{
    private const float Frame = 1f / 60f;

    private readonly Simulation sim = new(new SimulationOptions { Seed = 4 });

    private void Seconds(float seconds) => DayPlay.Seconds(sim, seconds, Frame);

    [Theory]
    [InlineData(typeof(TextInactivate), 14.15f)]
    [InlineData(typeof(TextInactive2), 14.27f)]
    public void A_message_sinks_for_three_seconds_then_goes_and_shows_again_when_asked(Type kind, float height)
    {
        var text = sim.CreateObject("message");
        text.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var message = (SinkingMessage)text.AddComponent((Component)Activator.CreateInstance(kind)!);
        sim.Step(Frame);
        Assert.True(message.travelDown);
        // With the step above, 2.9 s comes to about 175 frames. The range below allows 172 to 176
        // of them, so rounding in the frame count does not fail the test.
        Seconds(2.9f);
        Assert.True(text.ActiveSelf);
        // A thousandth of a unit a frame, not a second.
        Assert.InRange(text.Transform.LocalPosition.Y, height - 0.001f * 176f, height - 0.001f * 172f);
        Seconds(0.2f);
        Assert.False(text.ActiveSelf);
        // Going away also puts the height and the timer back. Without that, the second showing
        // below would start lower and with no time left.
        Assert.Equal(new Vector3(2f, height, 0f), text.Transform.LocalPosition);
        Assert.Equal(3f, message.timer);

        text.SetActive(true);
        message.travelDown = true;
        Seconds(2.9f);
        Assert.True(text.ActiveSelf);
        Seconds(0.2f);
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void Timed_removals_take_their_objects_away_on_time()
    {
        var text = sim.CreateObject("text");
        text.AddComponent<DestroyText>();
        var spark = sim.CreateObject("spark");
        spark.AddComponent<destroyInSeconds>();
        var door = sim.CreateObject("carDoor");
        var remover = sim.CreateObject("remover").AddComponent<destroyObjects>();
        (remover.@object, remover.timer) = (door, 20f);

        // Waits add up from the first frame: the spark goes between 1.25 and 1.35 s, the text
        // between 2.95 and 3.05 s, the door between 19.85 and 20.15 s.
        Seconds(1.25f);
        Assert.False(spark.IsDestroyed);
        Seconds(0.1f);
        Assert.True(spark.IsDestroyed);
        Seconds(1.6f);
        Assert.False(text.IsDestroyed);
        Seconds(0.1f);
        Assert.True(text.IsDestroyed);
        Seconds(16.8f);
        Assert.False(door.IsDestroyed);
        Seconds(0.3f);
        Assert.True(door.IsDestroyed);
        Assert.False(remover.IsDestroyed);
    }

    [Fact]
    public void Each_picker_shows_one_of_its_places_and_over_many_games_every_one()
    {
        var seen = new HashSet<string>();
        for (int game = 0; game < 40; game++)
        {
            var places = Enumerable.Range(1, 4).Select(i => Hidden($"dunkPlace{i}")).ToArray();
            var picker = sim.CreateObject("picker").AddComponent<RandomDunkPlace>();
            (picker.dunkPlace1, picker.dunkPlace2, picker.dunkPlace3, picker.dunkPlace4) = (places[0], places[1], places[2], places[3]);
            var keys = Enumerable.Range(1, 3).Select(i => Hidden($"keyPlace{i}")).ToArray();
            var keyPicker = sim.CreateObject("keyPicker").AddComponent<RandomKeyPlace>();
            (keyPicker.keyPlace1, keyPicker.keyPlace2, keyPicker.keyPlace3) = (keys[0], keys[1], keys[2]);
            sim.Step(Frame);
            // Comparing the whole list of active places, shifted from zero-based to one-based,
            // proves both that a single place is showing and that it is the one the picker's
            // number names.
            Assert.Equal([picker.number], places.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i + 1));
            Assert.Equal([keyPicker.number], keys.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i + 1));
            seen.Add("dunk" + picker.number);
            seen.Add("key" + keyPicker.number);
        }
        // Four dunk places and three key places make 7 distinct entries; the set drops repeats
        // over the 40 games.
        Assert.Equal(7, seen.Count);
    }

    private SceneObject Hidden(string name)
    {
        var obj = sim.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }
}
