namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    /// <summary>The registered ad service; the offline house ads unless the host registered another first.</summary>
    public IAdService Ads
    {
        get
        {
            for (int i = 0; i < systems.Count; i++)
                if (systems[i] is IAdService service)
                    return service;
            return AddSystem(new HouseAdService(this));
        }
    }
}
