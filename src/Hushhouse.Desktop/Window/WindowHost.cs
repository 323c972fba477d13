namespace Hushhouse.Desktop.Window;

public static class WindowHost
{
    public static int Run(LaunchOptions options)
    {
        Console.Error.WriteLine("Hushhouse: window host not built yet; use --headless --script FILE.");
        return 1;
    }
}
