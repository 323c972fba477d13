namespace Hushhouse.Engine.Tests.Rendering;

/// <summary>The 3D view's own list: what it draws and lights, kept as components come and go.</summary>
public class ViewPartsTests
{
    private sealed class Quiet : Component;

    [Fact]
    public void Holds_cameras_renderers_lamps_and_emitters_in_attach_order_and_loses_the_destroyed()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var obj = sim.CreateObject("a");
        var renderer = obj.AddComponent<MeshRenderer>();
        obj.AddComponent(new Quiet());
        var lamp = obj.AddComponent<PointLight>();
        var other = sim.CreateObject("b");
        var camera = other.AddComponent<Camera>();
        var emitter = other.AddComponent<ParticleEmitter>();
        // An inactive one is listed too: it may come on without being added again.
        var hidden = sim.CreateObject("c");
        hidden.SetActive(false);
        var hiddenLamp = hidden.AddComponent<PointLight>();
        sim.Step(0.02f);
        Assert.Equal<Component>([renderer, lamp, camera, emitter, hiddenLamp], sim.ViewParts);

        sim.Destroy(other);
        sim.Step(0.02f);
        Assert.Equal<Component>([renderer, lamp, hiddenLamp], sim.ViewParts);
        Assert.Null(Camera.Active(sim));
    }
}
