using System.Runtime.InteropServices;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// Textures of one size as the layers of one array texture, so that merged geometry of several
/// textures is one draw. Each layer tiles and is filtered on its own (repeat, mipmaps per layer):
/// nothing bleeds from its neighbours as it would from the tiles of an atlas. raylib has no array
/// textures, so these few calls go to OpenGL (3.0 and up) directly, in the context raylib made current.
/// </summary>
internal sealed partial class TextureLayers : IDisposable
{
    /// <summary>The texture unit the array stays bound to (raylib's draws use unit 0 only).</summary>
    public const int Unit = 1;

    private const int GlTexture2DArray = 0x8C1A, GlTexture0 = 0x84C0;
    private const int GlRgba = 0x1908, GlRgba8 = 0x8058, GlUnsignedByte = 0x1401;
    private const int GlMinFilter = 0x2801, GlMagFilter = 0x2800, GlLinear = 0x2601, GlLinearMipmapLinear = 0x2703;
    private const int GlWrapS = 0x2802, GlWrapT = 0x2803, GlRepeat = 0x2901;

    private readonly List<Engine.Texture> layers = [];
    private readonly List<int> versions = [];
    private uint id;

    private Engine.Texture? white;

    /// <summary>Layer of each texture (the white one for none), or -1 for one not among them.</summary>
    public int LayerOf(Engine.Texture? texture) => layers.IndexOf(texture ?? white!);

    public bool IsEmpty => layers.Count == 0;

    /// <summary>
    /// Makes the array of the textures of the most common size among those given (two or more of
    /// it, else none), and a white layer for geometry with no texture.
    /// </summary>
    public unsafe void Build(IEnumerable<Engine.Texture> textures)
    {
        Release();
        var distinct = textures.Distinct().ToList();
        var size = distinct.GroupBy(t => (t.Width, t.Height)).OrderByDescending(g => g.Count()).FirstOrDefault();
        if (size == null || size.Count() < 2)
            return;
        layers.AddRange(size);
        int width = layers[0].Width, height = layers[0].Height;
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)255);
        white = new Engine.Texture("White", width, height, pixels);
        layers.Add(white);
        fixed (uint* p = &id)
            GenTextures(1, p);
        BindTexture(GlTexture2DArray, id);
        TexImage3D(GlTexture2DArray, 0, GlRgba8, width, height, layers.Count, 0, GlRgba, GlUnsignedByte, null);
        for (int i = 0; i < layers.Count; i++)
        {
            Upload(i);
            versions.Add(layers[i].Version);
        }
        TexParameteri(GlTexture2DArray, GlMinFilter, GlLinearMipmapLinear);
        TexParameteri(GlTexture2DArray, GlMagFilter, GlLinear);
        TexParameteri(GlTexture2DArray, GlWrapS, GlRepeat);
        TexParameteri(GlTexture2DArray, GlWrapT, GlRepeat);
        GenerateMipmap(GlTexture2DArray);
        BindTexture(GlTexture2DArray, 0);
    }

    /// <summary>Binds the array to its unit, uploading the layers whose pixels changed.</summary>
    public void Bind()
    {
        if (id == 0)
            return;
        ActiveTexture(GlTexture0 + Unit);
        BindTexture(GlTexture2DArray, id);
        bool changed = false;
        for (int i = 0; i < layers.Count; i++)
        {
            if (versions[i] == layers[i].Version)
                continue;
            Upload(i);
            versions[i] = layers[i].Version;
            changed = true;
        }
        if (changed)
            GenerateMipmap(GlTexture2DArray);
        ActiveTexture(GlTexture0);
    }

    public void Dispose() => Release();

    private unsafe void Upload(int layer)
    {
        var t = layers[layer];
        fixed (byte* pixels = t.Rgba)
            TexSubImage3D(GlTexture2DArray, 0, 0, 0, layer, t.Width, t.Height, 1, GlRgba, GlUnsignedByte, pixels);
    }

    private unsafe void Release()
    {
        if (id != 0)
        {
            fixed (uint* p = &id)
                DeleteTextures(1, p);
            id = 0;
        }
        layers.Clear();
        versions.Clear();
        white = null;
    }

    private const string Gl = "libGL.so.1";

    [LibraryImport(Gl, EntryPoint = "glGenTextures")]
    private static unsafe partial void GenTextures(int n, uint* textures);

    [LibraryImport(Gl, EntryPoint = "glDeleteTextures")]
    private static unsafe partial void DeleteTextures(int n, uint* textures);

    [LibraryImport(Gl, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport(Gl, EntryPoint = "glActiveTexture")]
    private static partial void ActiveTexture(int unit);

    [LibraryImport(Gl, EntryPoint = "glTexImage3D")]
    private static unsafe partial void TexImage3D(int target, int level, int internalFormat, int width, int height, int depth, int border, int format, int type, void* pixels);

    [LibraryImport(Gl, EntryPoint = "glTexSubImage3D")]
    private static unsafe partial void TexSubImage3D(int target, int level, int x, int y, int z, int width, int height, int depth, int format, int type, void* pixels);

    [LibraryImport(Gl, EntryPoint = "glTexParameteri")]
    private static partial void TexParameteri(int target, int name, int value);

    [LibraryImport(Gl, EntryPoint = "glGenerateMipmap")]
    private static partial void GenerateMipmap(int target);
}
