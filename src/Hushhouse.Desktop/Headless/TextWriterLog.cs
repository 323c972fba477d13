using Hushhouse.Engine;

namespace Hushhouse.Desktop.Headless;

/// <summary>The game's diagnostic lines on the runner's error stream, apart from its JSON output.</summary>
public sealed class TextWriterLog(TextWriter writer) : ILogSink
{
    public void Write(string line) => writer.WriteLine(line);
}
