using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Audio;

/// <summary>
/// Plays the engine's mix on the sound card through one Raylib audio stream (32-bit float
/// stereo). The simulation writes each frame's mix into a ring; <see cref="Update"/>, once per host
/// frame, hands the stream whole blocks from it. Without a sound device it says so once and stays
/// silent: the engine then skips mixing altogether.
/// </summary>
public sealed class RaylibSoundOutput : ISoundOutput, IDisposable
{
    /// <summary>Frames per stream block; Raylib double-buffers, so about 46 ms sit in the device.</summary>
    private const int BlockFrames = 1024;

    /// <summary>The ring holds at most this much beyond one block; older sound is dropped so latency stays bounded.</summary>
    private const int MaxQueuedFrames = BlockFrames + SoundMixer.DefaultSampleRate / 10;

    private readonly SampleRing ring = new(SoundMixer.DefaultSampleRate / 2);
    private readonly float[] block = new float[BlockFrames * 2];
    private AudioStream stream;
    private bool ready;
    private bool primed;

    public int SampleRate => SoundMixer.DefaultSampleRate;
    public bool WantsSamples => ready;

    /// <summary>Opens the sound device and makes this the simulation's sound output.</summary>
    public void Start(Simulation simulation)
    {
        using (NativeAudioLog.Quiet())
            Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (ready)
        {
            Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
            stream = Raylib.LoadAudioStream((uint)SampleRate, 32, 2);
            ready = Raylib.IsAudioStreamValid(stream);
            if (ready)
                Raylib.PlayAudioStream(stream);
        }
        if (!ready)
            simulation.Log.Write("Sound: no audio device available, the game runs silently.");
        simulation.Audio.Output = this;
    }

    public void Started(in SoundEvent sound) { }

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (!ready)
            return;
        ring.Write(stereo);
        ring.DropOldestBeyond(MaxQueuedFrames * 2);
    }

    /// <summary>Feeds the stream the blocks it has finished playing; call once per host frame.</summary>
    public unsafe void Update()
    {
        if (!ready)
            return;
        // Wait for one block plus a frame's worth before the first feed, so the stream is not starved at once.
        if (!primed)
        {
            if (ring.Count < (BlockFrames + SampleRate / 30) * 2)
                return;
            primed = true;
        }
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            ring.Read(block); // a short ring (the game stalled) is padded with silence
            fixed (float* data = block)
                Raylib.UpdateAudioStream(stream, data, BlockFrames);
        }
    }

    public void Dispose()
    {
        if (!ready)
            return;
        ready = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
