namespace Hushhouse.Engine;

/// <summary>What the game may ask of the program around it.</summary>
public interface IHostActions
{
    void Quit();

    /// <summary>
    /// Opens a web address in the user's browser; <see cref="Simulation.OpenLink"/> hands over only
    /// absolute http or https ones. False when nothing could be started to open it.
    /// </summary>
    bool OpenLink(string url);
}

/// <summary>Without a window nothing is opened; the requests are remembered for tests and scripts.</summary>
public sealed class HeadlessHostActions : IHostActions
{
    public bool QuitRequested { get; private set; }
    public List<string> OpenedLinks { get; } = [];
    public void Quit() => QuitRequested = true;
    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return true;
    }
}
