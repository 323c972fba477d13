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
        LastLink = new LinkRequest(address.AbsoluteUri, Host.OpenLink(address.AbsoluteUri), Clock.UnscaledTime);
    }

    /// <summary>The last address handed to the host, so a screen can say what became of it.</summary>
    public LinkRequest? LastLink { get; private set; }
}

/// <summary>An address handed to the host to open, whether anything started to open it, and when (unscaled seconds).</summary>
public readonly record struct LinkRequest(string Url, bool Opened, double At);
