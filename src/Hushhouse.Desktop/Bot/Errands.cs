namespace Hushhouse.Desktop.Bot;

/// <summary>Errands done one after another: the first that still has something to do holds the controls.</summary>
public sealed class Errands(IReadOnlyList<IErrand> list) : IErrand
{
    private IErrand? current;

    public bool Evades => current?.Evades ?? list.All(e => e.Evades);

    public bool Tick(BotTurn turn)
    {
        foreach (var errand in list)
        {
            if (errand.Tick(turn))
            {
                current = errand;
                return true;
            }
        }
        current = null;
        return false;
    }

    /// <summary>The errands the command line asks for: the teddy first, then the loss; none for a plain escape.</summary>
    public static IErrand? For(LaunchOptions options)
    {
        var list = new List<IErrand>();
        if (options.BotTeddy)
            list.Add(new TeddyErrand());
        if (options.BotLose)
            list.Add(new Surrender());
        return list.Count switch { 0 => null, 1 => list[0], _ => new Errands(list) };
    }
}
