using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>The day sequencer of the house scene.</summary>
public sealed class startNewDay : Component
{
    /// <summary>The current day, 1 to 7 once day 1 has begun; 0 while the house scene is loading. Never stored.</summary>
    public float daysCounter;

    /// <summary>The picture pieces put into the frame; all four earn the extra day.</summary>
    public bool tavelbit1;
    public bool tavelbit2;
    public bool tavelbit3;
    public bool tavelbit4;

    /// <summary>All four picture pieces were seen in their frame.</summary>
    public bool allaTavelbitarOnPlace;

    /// <summary>The teddy lies in the cradle and the apparition was shown; the teddy is not put back.</summary>
    public bool kastorvelAppeard;

    // The placement groups; one is activated at day 1.
    public SceneObject? OP1, OP1_2, OP1_5, OP1_6, OP1_7;
    public SceneObject? OP2, OP2_3, OP2_4;
    public SceneObject? OP3, OP3_2, OP3_3, OP3_4, OP3_5;
    public SceneObject? OP4, OP4_2, OP4_3, OP4_4, OP4_5;
    public SceneObject? OP5, OP5_2, OP5_3, OP5_4;
}
