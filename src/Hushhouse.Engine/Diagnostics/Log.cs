namespace Hushhouse.Engine;

/// <summary>Where diagnostic lines go: standard error in the game, a list in tests.</summary>
public interface ILogSink
{
    void Write(string line);
}

public sealed class StandardErrorLog : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);
}

public sealed class CapturedLog : ILogSink
{
    private readonly List<string> lines = [];
    public IReadOnlyList<string> Lines => lines;
    public void Write(string line) => lines.Add(line);
    public bool Contains(string line) => lines.Contains(line);
}
