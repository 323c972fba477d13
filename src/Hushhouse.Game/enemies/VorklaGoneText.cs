using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>A message shown for just over five seconds whenever something sets <see cref="textOnOff"/>.</summary>
public sealed class VorklaGoneText : Component
{
    public const float ShownSeconds = 5f;

    public bool textOnOff;
    public float timer;
    public SceneObject? text;

    protected override void Update()
    {
        if (!textOnOff)
            return;
        text?.SetActive(true);
        timer += Time.DeltaTime;
        if (timer > ShownSeconds)
        {
            textOnOff = false;
            timer = 0f;
            text?.SetActive(false);
        }
    }
}
