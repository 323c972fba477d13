/*
 * Checks the mapping from clip names to caption kinds against the sound library's own lists, so a
 * new clip that has no kind fails here. CaptionKinds.Of answers null for a name it doesn't know,
 * and the first test collects those names so that a failure lists them.
 */
using Hushhouse.Game.Audio.Captions;
using Hushhouse.Game.Audio.Library;

namespace Hushhouse.Game.Tests.Audio.Captions;

public class CaptionKindsTests
{
    [Fact]
    public void Every_clip_of_the_library_belongs_to_a_caption_kind()
    {
        var missing = SoundLibrary.Names.Where(name => CaptionKinds.Of(name) == null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_enemies_voices_and_steps_are_enemy_kinds_and_always_shown()
    {
        var enemy = EnemySounds.All().Select(r => r.Name)
            .Concat(FootstepSounds.All().Select(r => r.Name).Where(n => n.Contains("Vorkla", StringComparison.Ordinal) || n.StartsWith("maniac", StringComparison.Ordinal)))
            .ToList();
        // Assert.All passes on an empty list, so one known name proves that the filter above still
        // finds footsteps.
        Assert.Contains("footstepGrusVorkla2", enemy);
        Assert.All(enemy, name => Assert.True(CaptionKinds.Of(name) is { Enemy: true, Shown: true }, name));
    }

    [Theory]
    [InlineData("footstepVorkla3", "heavy footsteps")]
    [InlineData("footstepGrusVorkla1", "heavy footsteps")]
    [InlineData("paintingFall2", "a painting falls")]
    [InlineData("doorOpen", "a door creaks")]
    [InlineData("klockljud", "a clock rings")]
    public void Variants_share_their_familys_kind(string clip, string text) => Assert.Equal(text, CaptionKinds.Of(clip)!.Text);
}
