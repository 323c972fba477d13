namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    /// <summary>
    /// Opens a web address through the host. Scene settings are text, so anything that is not an
    /// absolute http or https address is logged and dropped here, before it reaches the host.
    /// </summary>
    public void OpenLink(string? url)
    {
        if (!WebLink.TryParse(url, out var address))
        {
            Log.Write($"Link ignored, not an http or https address: \"{url}\"");
            return;
        }
        Host.OpenLink(address.AbsoluteUri);
    }
}
