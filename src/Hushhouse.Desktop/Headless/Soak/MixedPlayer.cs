using Hushhouse.Desktop.Bot;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Headless.Soak;

/// <summary>
/// The soak's hands: spans of the bot's play (it walks the house, opens, takes and uses on its way
/// out, as in a bot game) alternating on game time with spans of <see cref="RandomPlayer"/>'s restless
/// input, so an hour sees both the long walks to every part of the house and the odd presses of a
/// person. Each house loaded (a new game) gets a bot of its own, which learns that house's floors.
/// </summary>
public sealed class MixedPlayer
{
    public const float BotSpan = 45f;
    public const float RandomSpan = 15f;

    private readonly RandomPlayer random;
    private readonly int seed;
    private BotPlayer? bot;
    private int games;
    private float inSpan;
    private bool botsTurn = true;

    public MixedPlayer(int seed)
    {
        this.seed = seed;
        random = new RandomPlayer(seed);
    }

    /// <summary>Game seconds of each kind of play so far.</summary>
    public double BotSeconds { get; private set; }

    public double RandomSeconds { get; private set; }

    /// <summary>Told when the house scene loads: the last game's bot knows another house.</summary>
    public void NewHouse() => bot = null;

    public void Apply(Simulation simulation, float frameSeconds)
    {
        if ((inSpan += frameSeconds) >= (botsTurn ? BotSpan : RandomSpan))
        {
            inSpan = 0f;
            botsTurn = !botsTurn;
        }
        if (botsTurn)
        {
            bot ??= new BotPlayer(seed + games++);
            bot.Apply(simulation, frameSeconds);
            BotSeconds += frameSeconds;
        }
        else
        {
            random.Apply(simulation, frameSeconds);
            RandomSeconds += frameSeconds;
        }
    }
}
