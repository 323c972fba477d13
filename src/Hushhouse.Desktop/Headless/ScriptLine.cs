using System.Globalization;
using System.Text;

namespace Hushhouse.Desktop.Headless;

/// <summary>
/// One piece of a script line: a bare word, or text in double quotes (with \" and \\ escapes),
/// optionally behind an @ or # prefix (<c>#"two words"</c>). <see cref="Start"/> is its column,
/// so a command can take the raw rest of the line as a value.
/// </summary>
public readonly record struct Token(string Text, bool Quoted, char Prefix, int Start)
{
    /// <summary>The token as written, for messages.</summary>
    public string Written => Quoted ? (Prefix == '\0' ? "" : Prefix.ToString()) + "\"" + Text + "\"" : Text;
}

/// <summary>A script line split into tokens, with the argument checks every command needs.</summary>
public sealed class ScriptLine
{
    private ScriptLine(string text, List<Token> tokens)
    {
        Text = text;
        Tokens = tokens;
    }

    public string Text { get; }
    public IReadOnlyList<Token> Tokens { get; }
    public string Command => Tokens[0].Text;
    public int ArgumentCount => Tokens.Count - 1;

    /// <summary>Null for blank lines and comments (a line whose first character is #).</summary>
    public static ScriptLine? Parse(string text)
    {
        var trimmed = text.AsSpan().Trim();
        if (trimmed.IsEmpty || trimmed[0] == '#')
            return null;
        var tokens = new List<Token>();
        int i = 0;
        while (true)
        {
            while (i < text.Length && char.IsWhiteSpace(text[i]))
                i++;
            if (i >= text.Length)
                break;
            int start = i;
            char prefix = '\0';
            if (text[i] is '@' or '#' && i + 1 < text.Length && text[i + 1] == '"')
                prefix = text[i++];
            if (text[i] == '"')
            {
                tokens.Add(new Token(ReadQuoted(text, ref i), true, prefix, start));
                if (i < text.Length && !char.IsWhiteSpace(text[i]))
                    throw new ScriptException($"expected a space after the quoted text at column {i + 1}");
            }
            else
            {
                while (i < text.Length && !char.IsWhiteSpace(text[i]))
                    i++;
                tokens.Add(new Token(text[start..i], false, '\0', start));
            }
        }
        return new ScriptLine(text, tokens);
    }

    private static string ReadQuoted(string text, ref int i)
    {
        var sb = new StringBuilder();
        for (i++; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '"')
            {
                i++;
                return sb.ToString();
            }
            if (c == '\\' && i + 1 < text.Length && text[i + 1] is '"' or '\\')
                c = text[++i];
            sb.Append(c);
        }
        throw new ScriptException("quoted text is not closed");
    }

    public Token Argument(int index) => Tokens[index + 1];

    /// <summary>Everything after the argument, as written (a value in JSON or a bare word).</summary>
    public string RestFrom(int index) => Text[Argument(index).Start..].Trim();

    public void RequireArguments(int min, int max, string usage)
    {
        if (ArgumentCount < min || ArgumentCount > max)
            throw new ScriptException($"usage: {usage}");
    }

    public int IntArgument(int index, string what, int min = int.MinValue)
    {
        var t = Argument(index);
        if (t.Quoted || !int.TryParse(t.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) || v < min)
            throw new ScriptException($"{what} must be a whole number{(min == 0 ? " of 0 or more" : "")}, not {t.Written}");
        return v;
    }

    public float FloatArgument(int index, string what)
    {
        var t = Argument(index);
        if (t.Quoted || !float.TryParse(t.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new ScriptException($"{what} must be a number, not {t.Written}");
        return v;
    }
}
