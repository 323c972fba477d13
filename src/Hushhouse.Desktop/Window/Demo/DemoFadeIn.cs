using Hushhouse.Engine;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>Fades the black screen out over the first second, the way a day starts.</summary>
internal sealed class DemoFadeIn : Component
{
    private UiImage? image;

    protected override void Start() => image = GetComponent<UiImage>();

    protected override void Update()
    {
        image!.Alpha = MathF.Max(0f, image.Alpha - Time.DeltaTime * FadeConvention.FullyShown);
        if (image.Alpha <= 0f)
            SceneObject.SetActive(false);
    }
}
