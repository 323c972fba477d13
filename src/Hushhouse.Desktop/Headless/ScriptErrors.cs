namespace Hushhouse.Desktop.Headless;

/// <summary>A line the runner cannot carry out: an unknown command, bad arguments, an unknown object or field (exit 2).</summary>
public sealed class ScriptException(string message) : Exception(message);

/// <summary>An <c>expect</c> whose value differs from the game's (exit 3).</summary>
public sealed class ExpectationFailedException(string message) : Exception(message);
