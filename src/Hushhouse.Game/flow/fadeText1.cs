using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>A text that shows for 2 s when its object starts and then fades away.</summary>
public sealed class fadeText1 : Component
{
    public UiElement? text;
    public float fadeTextSpeed = 1f;

    protected override void Start() => StartSequence(ShowThenFade());

    private IEnumerator ShowThenFade()
    {
        yield return Wait.Seconds(2f);
        yield return TitleFade.Run(Time, text, 1f, 0f, fadeTextSpeed, TitleFade.TextEnd);
    }
}
