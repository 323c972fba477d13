/*
 * Checks how the settings folder is chosen: sources are tried in a fixed order, and null or blank
 * ones are skipped. A flag or variable is used as it stands, while the XDG and home folders get a
 * subfolder added.
 */
namespace Hushhouse.Engine.Tests.Core;

public class SettingsLocationTests
{
    [Theory]
    [InlineData("/flag", "/env", "/xdg", "/home/u", "/flag")]
    [InlineData(null, "/env", "/xdg", "/home/u", "/env")]
    [InlineData("", "  ", "/xdg", "/home/u", "/xdg/hushhouse")]
    [InlineData(null, null, null, "/home/u", "/home/u/.config/hushhouse")]
    [InlineData(null, null, "relative/xdg", "/home/u", "/home/u/.config/hushhouse")] // a relative XDG value is ignored
    public void The_flag_wins_then_the_environment_variable_then_XDG_then_the_home_folder(
        string? flag, string? env, string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [SettingsLocation.EnvironmentVariable] = env,
            ["XDG_CONFIG_HOME"] = xdg,
            ["HOME"] = home,
        };
        // The lookup is passed in, so the real environment does not affect the result.
        Assert.Equal(expected, SettingsLocation.Resolve(flag, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_flag_is_taken_from_the_working_folder()
    {
        Assert.Equal(Path.GetFullPath("cfg"), SettingsLocation.Resolve("cfg", _ => null));
    }
}
