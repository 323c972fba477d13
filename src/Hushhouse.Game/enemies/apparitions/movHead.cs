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
        moveHead();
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

    // moveHead as two timed calls, kept in fields: the look repeats every 20 s for the whole game.
    private Action? lookLeft, lookRight;

    private void moveHead() => After(Hold, lookLeft ??= LookLeft);

    private void LookLeft()
    {
        Show(headL);
        After(Hold, lookRight ??= LookRight);
    }

    private void LookRight()
    {
        Show(headR);
        headMove = true;
    }

    private void Show(Texture? picture)
    {
        if (head?.Material is { } material)
            material.Texture = picture;
    }
}
