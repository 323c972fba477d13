using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Apparitions;

/// <summary>A portrait on the wall that looks right, then left, then right again, every 10 s for as long as it lives.</summary>
public sealed class movHead : Component
{
    private const float Hold = 10f;

    public Texture? headR;
    public Texture? headL;
    public MeshRenderer? head;
    public bool headMove;

    protected override void Start() => StartSequence(FirstLooks());

    protected override void Update()
    {
        if (!headMove)
            return;
        headMove = false;
        StartSequence(moveHead());
    }

    private IEnumerator FirstLooks()
    {
        Show(headR);
        yield return Wait.Seconds(Hold);
        Show(headL);
        yield return Wait.Seconds(Hold);
        Show(headR);
        headMove = true;
    }

    private IEnumerator moveHead()
    {
        yield return Wait.Seconds(Hold);
        Show(headL);
        yield return Wait.Seconds(Hold);
        Show(headR);
        headMove = true;
    }

    private void Show(Texture? picture)
    {
        if (head?.Material is { } material)
            material.Texture = picture;
    }
}
