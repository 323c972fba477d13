/*
 * Checks which link texts count as web addresses and how an accepted one is handed on.
 * WebLink.TryParse decides first, then OpenerFor builds the process start for a desktop, while
 * Simulation.OpenLink passes an address to the host or logs the text.
 */
namespace Hushhouse.Engine.Tests.Ads;

public class WebLinkTests
{
    /// <summary>
    /// Only http and https with a full address pass. Spaces around the text or inside it are
    /// tolerated, a bare host name is not, and empty or null text gives false instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("  https://example.org/a b  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_pass(string? text, bool passes)
    {
        Assert.Equal(passes, WebLink.TryParse(text, out _));
    }

    [Theory]
    [InlineData(DesktopKind.Linux, "xdg-open")]
    [InlineData(DesktopKind.MacOS, "open")]
    [InlineData(DesktopKind.Windows, "rundll32.exe")]
    public void The_address_reaches_the_opener_as_one_argument_without_a_shell(DesktopKind desktop, string opener)
    {
        // The spaces and quotes must come out percent-encoded, so the whole text stays one
        // argument.
        Assert.True(WebLink.TryParse("https://example.org/a b;rm -rf ~ \"q\"&x=$(id)", out var address));
        var info = WebLink.OpenerFor(address, desktop);

        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal("", info.Arguments);
        // Looks at the last argument only, which leaves room for an opener that needs others
        // before the address.
        Assert.Equal(address.AbsoluteUri, info.ArgumentList[^1]);
        Assert.DoesNotContain(' ', info.ArgumentList[^1]);
        Assert.DoesNotContain('"', info.ArgumentList[^1]);
    }

    [Fact]
    public void Simulation_forwards_web_addresses_to_the_host_and_logs_the_rest()
    {
        var host = new HeadlessHostActions();
        var log = new CapturedLog();
        var sim = new Simulation(new() { Seed = 1, Host = host, Log = log });

        sim.OpenLink("https://example.org/more");
        sim.OpenLink("file:///etc/passwd");

        // The refused link must not reach the host, and its single log line names it.
        Assert.Equal(["https://example.org/more"], host.OpenedLinks);
        Assert.Single(log.Lines);
        Assert.Contains("file:///etc/passwd", log.Lines[0]);
    }
}
