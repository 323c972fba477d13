/*
 * Hands out a GPU texture for an engine texture, uploading it when first asked for and afterwards
 * comparing version numbers to decide whether its pixels must be sent again. Load must run first,
 * with raylib's graphics context current, because a null texture is answered with the white pixel
 * it makes. Clear drops the cached uploads but keeps that pixel; Dispose releases both.
 */
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>Generated textures on the GPU, uploaded on first use and again whenever their pixels change.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture, (Texture2D Gpu, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);

    public Texture2D White { get; private set; }

    public void Load()
    {
        var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    public unsafe Texture2D Get(Engine.Texture? texture)
    {
        if (texture == null)
            return White;
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                // Written into the existing GPU texture, so handles given out earlier stay valid;
                // the size must still be that of the first upload.
                fixed (byte* pixels = texture.Rgba)
                    Raylib.UpdateTexture(entry.Gpu, pixels);
                uploaded[texture] = (entry.Gpu, texture.Version);
            }
            return entry.Gpu;
        }
        Texture2D gpu;
        fixed (byte* pixels = texture.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The image only borrows the pinned array, so unlike the one in Load it is not
            // unloaded.
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        uploaded.Add(texture, (gpu, texture.Version));
        return gpu;
    }

    public void Clear()
    {
        foreach (var (gpu, _) in uploaded.Values)
            Raylib.UnloadTexture(gpu);
        uploaded.Clear();
    }

    public void Dispose()
    {
        Clear();
        Raylib.UnloadTexture(White);
    }
}
