using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>
/// A message that shows for three seconds, sinking slowly, then puts itself back at its height and
/// switches its object off. Whoever shows it again re-activates the object and sets <see cref="travelDown"/>.
/// </summary>
public abstract class SinkingMessage : Component
{
    private const float ShowSeconds = 3f;
    /// <summary>Per frame, not per second: the sink is faster at a higher frame rate.</summary>
    private const float SinkPerFrame = 0.001f;

    public bool travelDown;
    public float timer = ShowSeconds;

    /// <summary>The local height the message shows from.</summary>
    protected abstract float RestHeight { get; }

    protected override void Start()
    {
        SetHeight(RestHeight);
        travelDown = true;
    }

    protected override void Update()
    {
        if (travelDown)
        {
            timer -= Time.DeltaTime;
            Transform.LocalPosition -= new Vector3(0f, SinkPerFrame, 0f);
        }
        if (timer < 0f)
        {
            travelDown = false;
            timer = ShowSeconds;
            SetHeight(RestHeight);
            SceneObject.SetActive(false);
        }
    }

    private void SetHeight(float height) => Transform.LocalPosition = Transform.LocalPosition with { Y = height };
}
