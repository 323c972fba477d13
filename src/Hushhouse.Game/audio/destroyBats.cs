using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>Switches the bats off a little over 2 s after each time they are switched on.</summary>
public sealed class destroyBats : Component
{
    private const float Lifetime = 2f;

    public SceneObject? bats;
    public float timer;

    protected override void Start() => timer = Lifetime;

    protected override void Update()
    {
        if (bats == null || !bats.ActiveInHierarchy)
            return;
        timer -= Time.DeltaTime;
        if (Clock.Exceeded(-timer, 0f))
        {
            timer = Lifetime;
            bats.SetActive(false);
        }
    }
}
