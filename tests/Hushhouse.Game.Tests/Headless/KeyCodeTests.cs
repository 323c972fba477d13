using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Game.Tests.Headless;

public class KeyCodeTests
{
    /// <summary>The window reads each key by the engine's code and scripts name it by the engine's name: both must be the window library's.</summary>
    [Fact]
    public void Every_key_code_is_the_window_librarys_key_of_that_name()
    {
        foreach (var (name, code) in KeyCodes.All)
            Assert.True(Enum.TryParse<KeyboardKey>(name, out var key) && (int)key == code, $"{name} = {code}");
        Assert.Equal(KeyCodes.All.Count, KeyCodes.All.Select(k => k.Code).Distinct().Count());
    }
}
