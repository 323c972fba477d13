using Hushhouse.Engine;

namespace Hushhouse.Desktop.Platform;

/// <summary>The window's answers to the game: quitting ends the frame loop, links go to the desktop's browser.</summary>
public sealed class DesktopHostActions(ILogSink log) : IHostActions
{
    /// <summary>Polled by the frame loop, which closes the window at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void OpenLink(string url)
    {
        // The simulation has already turned away anything that is not a web address.
        if (WebLink.TryParse(url, out var address))
            WebLink.StartOpener(address, log);
    }
}
