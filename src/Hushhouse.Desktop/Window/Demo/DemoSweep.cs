using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>Sweeps the camera left and right so every benchmark frame draws a slightly different picture.</summary>
internal sealed class DemoSweep : Component
{
    protected override void Update() =>
        Transform.EulerAngles = new Vector3(12f, MathF.Sin((float)Time.Time * 0.5f) * 35f, 0f);
}
