/*
 * Checks an emitter's rate, the rise of its particles, and the difference between stopping and
 * pausing it, by stepping a simulation with one emitter and counting the live particles.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private static (Simulation Sim, ParticleEmitter Emitter) Steam()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var emitter = sim.CreateObject("bastuSteam").AddComponent<ParticleEmitter>();
        emitter.RatePerSecond = 10f;
        emitter.Lifetime = 1f;
        return (sim, emitter);
    }

    private static void Run(Simulation sim, float seconds)
    {
        // The slack stops rounding in the summed t from adding a step: 0.5 s is ten steps of 0.05.
        for (float t = 0; t < seconds - 1e-4f; t += 0.05f)
            sim.Step(0.05f);
    }

    [Fact]
    public void Emits_at_its_rate_and_particles_rise_from_the_object()
    {
        var (sim, emitter) = Steam();
        emitter.Transform.Position = new Vector3(3, 1, 0);
        Run(sim, 0.5f);
        // Ten per second for 0.5 s makes 5, or 4 if the last falls due just after the final step.
        Assert.InRange(emitter.ParticleCount, 4, 5);
        var particles = emitter.Particles.ToArray();
        Assert.All(particles, p => Assert.True(p.Position.Y >= 1f));
        Assert.Contains(particles, p => p.Position.Y > 1.1f);
    }

    [Fact]
    public void Stopping_ends_emission_and_the_last_particles_fade_out()
    {
        var (sim, emitter) = Steam();
        Run(sim, 0.5f);
        emitter.Stop();
        Assert.True(emitter.IsAlive);
        // Particles born late in the first half second have not reached their lifetime of 1 s;
        // another full second outlasts them all.
        Run(sim, 0.5f);
        Assert.True(emitter.ParticleCount > 0);
        Run(sim, 1f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Emission_switched_off_pauses_the_stream_until_switched_on()
    {
        var (sim, emitter) = Steam();
        emitter.EmissionEnabled = false;
        Run(sim, 0.5f);
        Assert.Equal(0, emitter.ParticleCount);
        emitter.EmissionEnabled = true;
        Run(sim, 0.5f);
        Assert.True(emitter.ParticleCount > 0);
    }
}
