using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>Turns its object slowly, so a still picture shows whether moving objects draw.</summary>
internal sealed class DemoSpinner : Component
{
    protected override void Update() => Transform.Rotate(new Vector3(0f, 45f * Time.DeltaTime, 20f * Time.DeltaTime));
}
