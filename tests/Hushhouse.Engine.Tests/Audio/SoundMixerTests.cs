/*
 * Checks the numbers the mixer produces, at two levels. Some tests install a CapturingOutput
 * through Mixed, step the simulation and read the mixed frames; others call Attenuation and Gains
 * directly with a source and a listener pose, with no stepping. Spatial builds the 3D source for
 * the second kind, and its distance limits of 1 and 10 are what the expected gains rest on.
 */
using System.Numerics;
using static Hushhouse.Engine.Tests.Audio.AudioFixture;

namespace Hushhouse.Engine.Tests.Audio;

public class SoundMixerTests
{
    /// <summary>
    /// The output is replaced before any step, so the captured frames start with the first one
    /// mixed.
    /// </summary>
    private static (Simulation sim, CapturingOutput output) Mixed()
    {
        var sim = NewSimulation();
        var output = new CapturingOutput();
        sim.Audio.Output = output;
        return (sim, output);
    }

    private static AudioSource Spatial(Simulation sim, Vector3 at, AudioRolloff rolloff = AudioRolloff.Logarithmic)
    {
        var source = Source(sim, Constant("step", 1f));
        source.Transform.Position = at;
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.MaxDistance = 10f;
        source.Rolloff = rolloff;
        return source;
    }

    [Fact]
    public void Mix_scales_by_source_and_listener_volume_and_sums_overlapping_voices()
    {
        var (sim, output) = Mixed();
        var source = Source(sim, Constant("pad", 1f, 0.4f));
        source.Volume = 0.5f;
        source.Play();
        // The one-shot is scaled by the source's volume just like the main clip, which is why the
        // sum below has one common factor.
        source.PlayOneShot(Constant("tick", 1f, 0.2f));
        sim.Audio.Volume = 0.5f;
        sim.Step(0.02f);

        Assert.Equal(882, output.Frames); // 0.02 s at 44100 Hz
        // (0.4 + 0.2) × 0.5 × 0.5, flat in both ears.
        Assert.Equal(0.15f, output.Left(100), 5);
        Assert.Equal(0.15f, output.Right(100), 5);
    }

    [Fact]
    public void Resampling_interpolates_a_clip_made_at_half_the_mix_rate()
    {
        var (sim, output) = Mixed();
        // On a ramp, interpolation gives an exact answer: mix frame 11 reads position 5.5, hence
        // 0.00275, while picking the nearest frame would give 0.0025 or 0.003.
        var ramp = new AudioClip("ramp", Rate / 2, 1, Enumerable.Range(0, 2000).Select(i => i / 2000f).ToArray());
        Source(sim, ramp).Play();
        sim.Step(0.02f);
        // Mix frame 11 sits halfway between clip frames 5 and 6.
        Assert.Equal(5.5f / 2000f, output.Left(11), 6);
    }

    [Fact]
    public void A_seamless_loop_mixes_through_its_seam_without_a_jump()
    {
        var (sim, output) = Mixed();
        int period = 441; // 100 Hz at the mix rate, exactly 10 cycles in the clip
        var sine = new AudioClip("hum", Rate, 1, Enumerable.Range(0, period * 10)
            .Select(i => 0.5f * MathF.Sin(2 * MathF.PI * i / period)).ToArray());
        var source = Source(sim, sine);
        source.Loop = true;
        // A pitch of 0.9 puts most read positions between two clip frames, so at the seam the last
        // frame has to be blended with the first. The 0.2 s mixed below use 0.18 s of the 0.1 s
        // clip, which crosses the seam once.
        source.Pitch = 0.9f;
        source.Play();
        for (int f = 0; f < 10; f++)
            sim.Step(0.02f);

        float biggestStep = 0;
        for (int i = 1; i < output.Frames; i++)
            biggestStep = MathF.Max(biggestStep, MathF.Abs(output.Left(i) - output.Left(i - 1)));
        // The steepest slope of the sine at normal pitch, about 0.0071 per frame. At pitch 0.9 the
        // real slope is lower still, so a click at the seam would stand out above this bound.
        float sineStep = 0.5f * 2 * MathF.PI / period;
        Assert.True(biggestStep < sineStep * 1.05f, $"largest step {biggestStep}");
    }

    /// <summary>
    /// Logarithmic gain is the minimum distance over the distance, with the distance held between 1
    /// and 10: 0.5 m gives 1, 4 m gives 1/4 and 40 m still gives 1/10. Linear gain falls to zero at
    /// the maximum: (10 − 5.5) / (10 − 1) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, AudioRolloff.Logarithmic, 1f)]
    [InlineData(2f, AudioRolloff.Logarithmic, 0.5f)]
    [InlineData(4f, AudioRolloff.Logarithmic, 0.25f)]
    [InlineData(40f, AudioRolloff.Logarithmic, 0.1f)]
    [InlineData(5.5f, AudioRolloff.Linear, 0.5f)]
    [InlineData(12f, AudioRolloff.Linear, 0f)]
    public void Distance_attenuates_a_3d_source(float distance, AudioRolloff rolloff, float expected)
    {
        var sim = NewSimulation();
        var source = Spatial(sim, new Vector3(0, 0, distance), rolloff);
        Assert.Equal(expected, SoundMixer.Attenuation(source, distance), 4);
        // The source lies straight ahead of this listener, so panning leaves both ears with the
        // plain distance gain.
        var listener = new ListenerPose(Vector3.Zero, Quaternion.Identity);
        SoundMixer.Gains(source, listener, 1f, out float left, out float right);
        Assert.Equal(expected, left, 4);
        Assert.Equal(expected, right, 4);
    }

    [Theory]
    [InlineData(0f, 3f, 0f)] // ahead: centred
    [InlineData(90f, 3f, 0f)] // listener turned right faces the source
    [InlineData(0f, 0f, 1f)] // source on the right
    [InlineData(180f, 0f, -1f)] // turned round, the same source is on the left
    public void Pan_follows_the_source_around_the_listener(float listenerYaw, float sourceZ, float side)
    {
        var sim = NewSimulation();
        var listener = sim.CreateObject("Main Camera");
        listener.Transform.EulerAngles = new Vector3(0, listenerYaw, 0);
        listener.AddComponent<AudioListener>();
        // The 90 degree row places the source at +X, 3 m away, and ignores its sourceZ; otherwise
        // a sourceZ of 0 means 1 m to the right.
        var source = Spatial(sim, listenerYaw == 90f ? new Vector3(3, 0, 0) : new Vector3(sourceZ == 0 ? 1 : 0, 0, sourceZ));
        var pose = new ListenerPose(listener.Transform.Position, listener.Transform.Rotation);

        SoundMixer.Gains(source, pose, 1f, out float left, out float right);
        // Rounding to three decimals keeps float noise from giving a centred source a side.
        Assert.Equal(side, MathF.Sign(MathF.Round(right - left, 3)));
        Assert.True(MathF.Min(left, right) > 0f, "the far ear still hears it");
    }

    [Fact]
    public void A_flat_source_ignores_the_listener_and_no_listener_means_everything_is_flat()
    {
        var sim = NewSimulation();
        var far = Spatial(sim, new Vector3(100, 0, 0));
        // With a listener at the origin, 100 m would cut the gain to 0.1. Without one there is no
        // distance to measure, so the gain stays at 1.
        SoundMixer.Gains(far, ListenerPose.None, 1f, out float l, out float r);
        Assert.Equal((1f, 1f), (l, r));

        far.SpatialBlend = 0f;
        SoundMixer.Gains(far, new ListenerPose(Vector3.Zero, Quaternion.Identity), 1f, out l, out r);
        Assert.Equal((1f, 1f), (l, r));
    }

    [Fact]
    public void The_listener_enabled_last_is_the_one_heard()
    {
        var sim = NewSimulation();
        var bed = sim.CreateObject("bed cam").AddComponent<AudioListener>();
        var player = sim.CreateObject("player cam").AddComponent<AudioListener>();
        Assert.Same(player, sim.Audio.Listener);
        // Turning off the current listener must hand hearing back to the one enabled before it,
        // not leave the scene without any.
        player.SceneObject.SetActive(false);
        Assert.Same(bed, sim.Audio.Listener);
    }

    [Fact]
    public void A_paused_mix_is_silent_and_writes_nothing()
    {
        var (sim, output) = Mixed();
        Source(sim, Constant("music", 1f)).Play();
        sim.Audio.Paused = true;
        // The output must receive no frames at all, not a block of zeros.
        sim.Step(0.1f);
        Assert.Equal(0, output.Frames);
    }
}
