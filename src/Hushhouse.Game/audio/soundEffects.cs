using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// The player's sound bank. The player's components call it by these names; the clips behind them
/// come with the house's sound banks, so for now every call is silent.
/// </summary>
public sealed class soundEffects : Component
{
    public void playerLandSound() { }
    public void playerLandBRSound() { }
    public void hukarSig() { }
    public void standUp() { }
    public void underBed() { }
    public void fromBed() { }
    public void CoffinIn() { }
    public void CoffinUt() { }
    public void CarIn() { }
    public void CarOut() { }
}
