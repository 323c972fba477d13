namespace Hushhouse.Engine;

/// <summary>
/// The keyboard keys the desktop host reads, each by its control name and its code in the desktop
/// numbering (GLFW's, which the window library shares). Settings hold keys as these codes.
/// </summary>
public static class KeyCodes
{
    private static readonly (string Name, int Code)[] Table = BuildTable();

    public static IReadOnlyList<(string Name, int Code)> All => Table;

    /// <summary>The control name of a code, or null for 0 and codes no key has.</summary>
    public static string? NameOf(int code)
    {
        foreach (var (name, c) in Table)
            if (c == code)
                return name;
        return null;
    }

    /// <summary>The code of a control name (any case), or 0 for a name that is not a key (gamepad buttons).</summary>
    public static int CodeOf(string name)
    {
        foreach (var (n, c) in Table)
            if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
                return c;
        return 0;
    }

    /// <summary>The short form a player reads on a badge or a list ("Ctrl", "Esc", "1").</summary>
    public static string Label(string name) => name switch
    {
        "LeftControl" or "RightControl" => "Ctrl",
        "LeftShift" or "RightShift" => "Shift",
        "LeftAlt" or "RightAlt" => "Alt",
        "Escape" => "Esc",
        "Backspace" => "Bksp",
        "KpEnter" => "Enter",
        "Zero" => "0", "One" => "1", "Two" => "2", "Three" => "3", "Four" => "4",
        "Five" => "5", "Six" => "6", "Seven" => "7", "Eight" => "8", "Nine" => "9",
        _ => name,
    };

    private static (string, int)[] BuildTable()
    {
        var table = new List<(string, int)>
        {
            ("Space", 32), ("Apostrophe", 39), ("Comma", 44), ("Minus", 45), ("Period", 46), ("Slash", 47),
            ("Semicolon", 59), ("Equal", 61), ("LeftBracket", 91), ("Backslash", 92), ("RightBracket", 93), ("Grave", 96),
            ("Escape", 256), ("Enter", 257), ("Tab", 258), ("Backspace", 259), ("Insert", 260), ("Delete", 261),
            ("Right", 262), ("Left", 263), ("Down", 264), ("Up", 265), ("PageUp", 266), ("PageDown", 267), ("Home", 268), ("End", 269),
            ("CapsLock", 280),
            ("LeftShift", 340), ("LeftControl", 341), ("LeftAlt", 342), ("RightShift", 344), ("RightControl", 345), ("RightAlt", 346),
        };
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        for (int i = 0; i < 10; i++)
            table.Add((digits[i], '0' + i));
        for (char c = 'A'; c <= 'Z'; c++)
            table.Add((c.ToString(), c));
        for (int i = 1; i <= 12; i++)
            table.Add(("F" + i, 289 + i));
        for (int i = 0; i < 10; i++)
            table.Add(("Kp" + i, 320 + i));
        table.AddRange([("KpDecimal", 330), ("KpDivide", 331), ("KpMultiply", 332), ("KpSubtract", 333), ("KpAdd", 334), ("KpEnter", 335), ("KpEqual", 336)]);
        return [.. table];
    }
}
