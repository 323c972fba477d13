using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Hushhouse.Game.Audio.Library;

/// <summary>
/// Synthesized clips kept on disk between runs, exactly as made (32-bit float samples). The folder is
/// keyed by the game assembly's build identity: the compiler derives it from the code, so any change to
/// the synthesis gives a new key and an old clip is never read back. Older keys are removed on first
/// use. A missing, short or unreadable file is made again; a failed write only costs the next start.
/// </summary>
internal sealed class ClipDiskCache
{
    private const uint Magic = 0x50494c43; // "CLIP"
    private const int HeaderBytes = 12;

    private readonly string folder;

    public ClipDiskCache(string root, string version)
    {
        var clips = Path.Combine(root, "clips");
        folder = Path.Combine(clips, version);
        if (Directory.Exists(folder))
            return;
        try
        {
            if (Directory.Exists(clips))
                foreach (var old in Directory.EnumerateDirectories(clips))
                    if (IsVersionName(Path.GetFileName(old)))
                        Directory.Delete(old, recursive: true);
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cache is an optimisation: a folder we cannot prepare means clips are made every run.
        }
    }

    /// <summary>The build identity of the assembly holding the synthesis, with the runtime whose arithmetic it ran on.</summary>
    public static string VersionOf(Type type)
    {
        var identity = type.Assembly.ManifestModule.ModuleVersionId.ToString("N") + " " + Environment.Version;
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity)), 0, 16);
    }

    public float[]? TryRead(string name, int sampleRate)
    {
        try
        {
            var bytes = File.ReadAllBytes(PathOf(name));
            if (bytes.Length < HeaderBytes || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != sampleRate)
                return null;
            int count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
            if (count < 0 || bytes.Length != HeaderBytes + (long)count * sizeof(float))
                return null;
            var samples = new float[count];
            MemoryMarshal.Cast<byte, float>(bytes.AsSpan(HeaderBytes)).CopyTo(samples);
            return samples;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(string name, int sampleRate, float[] samples)
    {
        var path = PathOf(name);
        var temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            var bytes = new byte[HeaderBytes + samples.Length * sizeof(float)];
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), sampleRate);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), samples.Length);
            MemoryMarshal.AsBytes(samples.AsSpan()).CopyTo(bytes.AsSpan(HeaderBytes));
            File.WriteAllBytes(temporary, bytes);
            // Replaced whole, so a reader in another run never sees half a clip.
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception) { }
        }
    }

    // Clip names are the game's own identifiers (letters and digits), never outside input.
    private string PathOf(string name) => Path.Combine(folder, name + ".f32");

    private static bool IsVersionName(string name) => name.Length == 32 && name.All(Uri.IsHexDigit);
}
