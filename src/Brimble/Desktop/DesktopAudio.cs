using Brimble.Platform;
using Raylib_cs;

namespace Brimble.Desktop;

/// <summary>Streams the mixer's output to the sound device; without a device the game plays silently.</summary>
internal sealed unsafe class DesktopAudio : IDisposable
{
    private const int BlockFrames = 1024;
    private readonly float[] block = new float[BlockFrames * 2];
    private AudioStream stream;
    private readonly bool ready;

    /// <summary>Is there a device playing the mixer's output?</summary>
    public bool Ready => ready;

    public DesktopAudio()
    {
        if (!MayHaveSound())
        {
            Log.Debug("audio: no sound device, playing silently");
            Console.Error.WriteLine("brimble: no audio device, playing without sound");
            return;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Debug("audio: no sound device, playing silently");
            Console.Error.WriteLine("brimble: no audio device, playing without sound");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        Raylib.PlayAudioStream(stream);
        ready = true;
    }

    /// <summary>
    /// On Linux, a machine with neither sound cards nor a sound server has nothing to open; asking anyway only
    /// fills the terminal with the sound library's complaints.
    /// </summary>
    private static bool MayHaveSound()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    /// <summary>
    /// The longest the loop may go without feeding the device: a block's time, less a margin, while anything
    /// plays; without a device or with nothing to hear, no limit (the device plays silence meanwhile).
    /// </summary>
    public double FeedWithin => ready && AudioMixer.VoiceCount > 0 ? BlockFrames / (double)AudioMixer.SampleRate * 0.6 : double.PositiveInfinity;

    /// <summary>Feeds the device whatever blocks it has finished with; called once a frame.</summary>
    public void Pump(float dt)
    {
        if (!ready)
        {
            AudioMixer.Skip(dt);
            return;
        }
        var guard = 0;
        while (Raylib.IsAudioStreamProcessed(stream) && guard++ < 8)
        {
            AudioMixer.Mix(block, BlockFrames);
            fixed (float* p = block) Raylib.UpdateAudioStream(stream, p, BlockFrames);
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
