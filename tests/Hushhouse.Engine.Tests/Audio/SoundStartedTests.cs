/*
 * Checks the SoundStarted event for the three ways to start a sound: Play, PlayOneShot and
 * PlayClipAtPoint. The handler is attached before the first start, and no step is needed because
 * the reports arrive during the calls themselves.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Audio;

public class SoundStartedTests
{
    [Fact]
    public void Every_start_is_reported_with_its_place_and_the_gain_it_arrives_with()
    {
        var sim = AudioFixture.NewSimulation();
        sim.CreateObject("ears").AddComponent<AudioListener>();
        var heard = new List<SoundHeard>();
        sim.Audio.SoundStarted += heard.Add;
        sim.Audio.Volume = 0.5f;
        var clip = AudioFixture.Constant("tick", 0.1f);

        var near = AudioFixture.Source(sim, clip, "near");
        near.Transform.Position = new Vector3(0f, 0f, 4f);
        (near.SpatialBlend, near.Volume) = (1f, 0.8f);
        near.PlayOneShot(clip, 0.5f);

        var flat = AudioFixture.Source(sim, clip, "flat");
        flat.Transform.Position = new Vector3(0f, 0f, 40f);
        flat.Play();

        sim.Audio.PlayClipAtPoint(clip, new Vector3(3f, 0f, 0f), volume: 1f);

        // Heard multiplies all volumes by the distance gain: 0.8 × 0.5 × 0.5 / 4 = 0.05 for the
        // near source. The flat one is 40 m away yet keeps 0.5, since its blend is 0.
        Assert.Collection(heard,
            h => Assert.Equal((near.SceneObject, new Vector3(0f, 0f, 4f), 1f, 0.8f * 0.5f * 0.5f / 4f), (h.Source, h.Position, h.SpatialBlend, h.Heard)),
            h => Assert.Equal((flat.SceneObject, 0f, 0.5f), (h.Source, h.SpatialBlend, h.Heard)),
            h => Assert.Equal((new Vector3(3f, 0f, 0f), 0.5f / 3f), (h.Position, h.Heard)));
        Assert.Equal(3, AudioFixture.Recorder(sim).Played.Count);
    }
}
