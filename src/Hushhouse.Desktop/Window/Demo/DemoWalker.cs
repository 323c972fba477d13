using Hushhouse.Engine;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>Walks the demo camera with the movement axes and turns it with the look axes.</summary>
internal sealed class DemoWalker : Component
{
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var look = Transform.EulerAngles;
        look.Y += Input.GetAxis(InputState.MouseX) * 150f * dt;
        look.X = Math.Clamp(GameMath.DeltaAngle(0f, look.X) - Input.GetAxis(InputState.MouseY) * 75f * dt, -80f, 80f);
        Transform.EulerAngles = look;
        var flat = Transform.Forward with { Y = 0f };
        var right = Transform.Right with { Y = 0f };
        Transform.Position += (flat * Input.GetAxis(InputState.Vertical) + right * Input.GetAxis(InputState.Horizontal)) * 2.5f * dt;
    }
}
