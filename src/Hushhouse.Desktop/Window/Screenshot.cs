using Raylib_cs;

namespace Hushhouse.Desktop.Window;

/// <summary>Mean and standard deviation of a picture's pixel brightness, 0 to 255.</summary>
internal readonly record struct Brightness(double Mean, double Spread);

/// <summary>Saves the frame being drawn as a PNG and reads the file back to tell a picture from a blank one.</summary>
internal static class Screenshot
{
    /// <summary>Call before the frame's drawing ends. Returns the brightness of the saved file, or null if it failed.</summary>
    public static Brightness? Save(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory != null)
            Directory.CreateDirectory(directory);
        var image = ReadScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved ? Measure(path) : null;
    }

    /// <summary>The pixels' brightness; a blank picture has a spread near 0.</summary>
    public static unsafe Brightness? Measure(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width == 0)
            return null;
        return MeasureAndUnload(image);
    }

    /// <summary>The brightness of the frame being drawn, without saving it.</summary>
    public static Brightness? MeasureScreen()
    {
        var image = ReadScreen();
        return image.Width == 0 ? null : MeasureAndUnload(image);
    }

    /// <summary>
    /// The frame drawn so far. Raylib holds draws in a batch until the frame ends; read without flushing
    /// it, the picture is the previous frame's (so a first frame read back came out black).
    /// </summary>
    private static Image ReadScreen()
    {
        Rlgl.DrawRenderBatchActive();
        return Raylib.LoadImageFromScreen();
    }

    private static unsafe Brightness? MeasureAndUnload(Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = (byte*)image.Data;
        long count = (long)image.Width * image.Height;
        double sum = 0, sumSquares = 0;
        for (long i = 0; i < count; i++)
        {
            double y = 0.299 * pixels[i * 4] + 0.587 * pixels[i * 4 + 1] + 0.114 * pixels[i * 4 + 2];
            sum += y;
            sumSquares += y * y;
        }
        Raylib.UnloadImage(image);
        double mean = sum / count;
        return new Brightness(mean, Math.Sqrt(Math.Max(0, sumSquares / count - mean * mean)));
    }
}
