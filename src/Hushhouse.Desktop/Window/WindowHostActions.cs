using Hushhouse.Engine;

namespace Hushhouse.Desktop.Window;

/// <summary>The game's requests to the program around it, answered by the window.</summary>
internal sealed class WindowHostActions(ILogSink log) : IHostActions
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Not raylib's opener: that one builds a shell command line from the address.</summary>
    public bool OpenLink(string url) => WebLink.TryParse(url, out var address) && WebLink.StartOpener(address, log);
}
