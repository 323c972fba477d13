using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>A message shown for five seconds whenever <see cref="textOnOff"/> is set.</summary>
public sealed class VorklaGoneText : Component
{
    private const float ShowSeconds = 5f;

    public bool textOnOff;
    public float timer;
    public SceneObject? text;

    protected override void Update()
    {
        if (!textOnOff)
            return;
        text?.SetActive(true);
        timer += Time.DeltaTime;
        if (timer <= ShowSeconds)
            return;
        textOnOff = false;
        timer = 0f;
        text?.SetActive(false);
    }
}
