namespace Hushhouse.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Hushhouse: not wired yet.");
        return args.Length == 0 ? 0 : 2;
    }
}
