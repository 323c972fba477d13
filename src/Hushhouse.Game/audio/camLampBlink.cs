using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The camera lamp's alarm switch that the freed cell door silences. Stand-in until the lamp lands.</summary>
public sealed class camLampBlink : Component
{
    public bool soundOff;
}
