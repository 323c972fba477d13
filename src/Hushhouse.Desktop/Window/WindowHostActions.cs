using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window;

/// <summary>The game's requests to the program around it, answered by the window.</summary>
internal sealed class WindowHostActions : IHostActions
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void OpenLink(string url)
    {
        if (!string.IsNullOrWhiteSpace(url))
            Raylib.OpenURL(url);
    }
}
