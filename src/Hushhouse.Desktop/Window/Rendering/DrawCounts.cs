namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>What one frame's 3D view submitted: mesh draw calls and their triangles (particles not counted).</summary>
internal record struct DrawCounts(int DrawCalls, long Triangles)
{
    public void Add(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    public override readonly string ToString() => $"{DrawCalls} draw calls, {Triangles} triangles";
}
