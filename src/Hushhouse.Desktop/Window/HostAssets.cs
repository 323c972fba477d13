namespace Hushhouse.Desktop.Window;

/// <summary>The files the window needs beside the program, checked before anything starts.</summary>
internal sealed class HostAssets
{
    private HostAssets(string root) => Root = root;

    public string Root { get; }
    public string FontPath => Path.Combine(Root, "Fonts", "DejaVuSans.ttf");
    public string VertexShaderPath => Path.Combine(Root, "Shaders", "lit.vs");
    public string FragmentShaderPath => Path.Combine(Root, "Shaders", "lit.fs");

    public static HostAssets Beside(string programDirectory) => new(Path.Combine(programDirectory, "Assets"));

    /// <summary>The first required file that is missing, or null when all are there.</summary>
    public string? FirstMissing()
    {
        foreach (var path in new[] { FontPath, VertexShaderPath, FragmentShaderPath })
            if (!File.Exists(path))
                return path;
        return null;
    }
}
