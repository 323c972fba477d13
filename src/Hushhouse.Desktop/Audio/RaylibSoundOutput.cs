using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Audio;

/// <summary>
/// Plays the engine's mix on the sound card through one Raylib audio stream (32-bit float stereo).
/// The simulation writes each frame's mix into a <see cref="StreamFeed"/>; the card pulls from it
/// through the stream's callback on its own thread, as often as it needs, so a slow frame does not
/// leave it without sound. Without a sound device it says so once and stays silent: the engine then
/// skips mixing altogether.
/// </summary>
public sealed class RaylibSoundOutput : ISoundOutput, IDisposable
{
    /// <summary>
    /// What Raylib does to a stream at its default pan of 0.5 on a stereo device: each side is scaled by
    /// its pan law, 0.5·p·(3 − p²) with p = 0.5, that is 0.6875 (−3.25 dB). The feed undoes it, so the
    /// card plays the engine's mix at the level it was mixed.
    /// </summary>
    internal const float CentrePanGain = 0.6875f;

    // The callback is a plain native function with no user pointer; the one sound device of the
    // process reaches its feed through this.
    private static StreamFeed? playing;

    private readonly StreamFeed feed = new(SoundMixer.DefaultSampleRate);
    private AudioStream stream;
    private bool ready;

    public int SampleRate => SoundMixer.DefaultSampleRate;
    public bool WantsSamples => ready;

    /// <summary>Opens the sound device and makes this the simulation's sound output.</summary>
    public unsafe void Start(Simulation simulation)
    {
        using (NativeAudioLog.Quiet())
            Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (ready)
        {
            stream = Raylib.LoadAudioStream((uint)SampleRate, 32, 2);
            ready = Raylib.IsAudioStreamValid(stream);
            if (ready)
            {
                playing = feed;
                Raylib.SetAudioStreamCallback(stream, &Pull);
                Raylib.PlayAudioStream(stream);
            }
        }
        if (!ready)
            simulation.Log.Write("Sound: no audio device available, the game runs silently.");
        simulation.Audio.Output = this;
    }

    public void Started(in SoundEvent sound) { }

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (ready)
            feed.Write(stereo);
    }

    /// <summary>Called by the card's thread for <paramref name="frames"/> stereo frames of 32-bit float.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Pull(void* buffer, uint frames)
    {
        var target = new Span<float>(buffer, (int)frames * 2);
        if (playing is { } f)
            Fill(f, target);
        else
            target.Clear();
    }

    /// <summary>What the card is handed from the feed: the mix, raised by as much as Raylib's pan law will take off.</summary>
    internal static void Fill(StreamFeed feed, Span<float> target) => feed.Read(target, 1f / CentrePanGain);

    public void Dispose()
    {
        if (!ready)
            return;
        ready = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        playing = null;
    }
}
