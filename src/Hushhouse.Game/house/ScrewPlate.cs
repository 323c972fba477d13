using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>
/// A plate held by screws: each screw turned out by the hand is gone 0.8 s later, and a second after
/// the last one the plate's own body stops being kinematic and it drops.
/// </summary>
public abstract class ScrewPlate : Component
{
    public const float ScrewGoneAfter = 0.8f;
    public const float PlateFallsAfter = 1f;

    public bool skruvBorta;

    protected abstract int ScrewCount { get; }

    protected abstract ref bool Flag(int number);

    protected abstract SceneObject? Screw(int number);

    /// <summary>The hand turned screw <paramref name="number"/> (1 based) out.</summary>
    public void TurnedOut(int number) => Flag(number) = true;

    /// <summary>The turned-out screw's removal, run by the hand that turned it (Screw1Bort … Screw4Bort by number).</summary>
    public IEnumerator ScrewBort(int number)
    {
        yield return Wait.Seconds(ScrewGoneAfter);
        Simulation.Destroy(Screw(number));
    }

    protected override void Update()
    {
        if (skruvBorta)
            return;
        for (int i = 1; i <= ScrewCount; i++)
            if (!Flag(i))
                return;
        skruvBorta = true;
        StartSequence(Fall());
    }

    private IEnumerator Fall()
    {
        yield return Wait.Seconds(PlateFallsAfter);
        if (GetComponent<PhysicsBody>() is { } body)
            body.IsKinematic = false;
    }
}
