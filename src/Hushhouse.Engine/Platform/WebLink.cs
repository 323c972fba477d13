using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Hushhouse.Engine;

public enum DesktopKind
{
    Linux,
    MacOS,
    Windows,
}

/// <summary>
/// The one way out of the game to a browser. Only absolute http and https addresses pass; the address
/// goes to the desktop's opener as a single program argument, never through a shell command line.
/// </summary>
public static class WebLink
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri))
            return false;
        if ((uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(uri.Host))
            return false;
        address = uri;
        return true;
    }

    public static DesktopKind CurrentDesktop =>
        OperatingSystem.IsWindows() ? DesktopKind.Windows
        : OperatingSystem.IsMacOS() ? DesktopKind.MacOS
        : DesktopKind.Linux;

    /// <summary>How the opener of a desktop is started for an address.</summary>
    public static ProcessStartInfo OpenerFor(Uri address, DesktopKind desktop)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        switch (desktop)
        {
            case DesktopKind.Windows:
                // The URL protocol handler Explorer itself uses, without cmd.exe in between.
                info.FileName = "rundll32.exe";
                info.ArgumentList.Add("url.dll,FileProtocolHandler");
                break;
            case DesktopKind.MacOS:
                info.FileName = "open";
                break;
            default:
                info.FileName = "xdg-open";
                break;
        }
        // AbsoluteUri is escaped: no spaces or quotes survive into the argument.
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    /// <summary>Starts the desktop's opener for an address that passed <see cref="TryParse"/>; an opener that cannot start is logged.</summary>
    /// <summary>False when no opener could be started (none installed).</summary>
    public static bool StartOpener(Uri address, ILogSink log)
    {
        try
        {
            using var opener = Process.Start(OpenerFor(address, CurrentDesktop));
            return opener != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Write($"Link {address.AbsoluteUri} could not be opened: {e.Message}");
            return false;
        }
    }
}
