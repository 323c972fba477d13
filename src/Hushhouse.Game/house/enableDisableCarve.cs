using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A door stop that carves the walkable graph while its old door stands open.</summary>
public sealed class enableDisableCarve : Component
{
    public NavObstacle? Innerdoor;
    public bool doorOpenCarve;

    protected override void Start() => Innerdoor = GetComponent<NavObstacle>();

    protected override void Update()
    {
        if (Innerdoor != null)
            Innerdoor.Carving = doorOpenCarve;
    }
}
