namespace Hushhouse.Bench;

/// <summary>Runs the benchmark cases named on the command line, or all of them.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var cases = typeof(Program).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false, IsPublic: true } && typeof(IBenchmarkCase).IsAssignableFrom(t))
            .Select(t => (IBenchmarkCase)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();

        var unknown = args.Where(a => cases.All(c => c.Name != a)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"Unknown case {string.Join(", ", unknown)}; the cases are: {string.Join(", ", cases.Select(c => c.Name))}.");
            return 2;
        }
#if DEBUG
        Console.Error.WriteLine("Warning: a Debug build; measure with -c Release.");
#endif
        foreach (var c in cases.Where(c => args.Length == 0 || args.Contains(c.Name)))
            c.Run(Console.Out);
        return 0;
    }
}
