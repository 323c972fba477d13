namespace Hushhouse.Bench;

/// <summary>One measurement the benchmark program can run; every public implementation is found by reflection.</summary>
public interface IBenchmarkCase
{
    /// <summary>What the case is called on the command line.</summary>
    string Name { get; }

    void Run(TextWriter output);
}
