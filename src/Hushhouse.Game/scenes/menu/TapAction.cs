using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>Binds a scene widget to an operation of a component that has no button of its own (consent answers, links, the prompt's Stay).</summary>
public sealed class TapAction : TapButton
{
    public Action? action;

    protected override void Tapped() => action?.Invoke();
}
