using System.Runtime.InteropServices;
using Pinebrake.Engine;
using SDL;
using static SDL.SDL3;

namespace Pinebrake.Desktop;

/// <summary>The sound card: an SDL audio stream of stereo float samples at 44.1 kHz that pulls from the engine's mixer.</summary>
/// <remarks>SDL asks for samples on its own audio thread; the mixer is built to be called from there.</remarks>
internal sealed unsafe class SoundDevice : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    private const int ChunkFrames = 1024;

    private readonly float[] chunk = new float[ChunkFrames * Channels];
    private GCHandle self;
    private SDL_AudioStream* stream;
    private Func<Span<float>, int>? source;
    private Exception? fault;
    private bool faultReported;

    private SoundDevice() => self = GCHandle.Alloc(this);

    /// <summary>Fills the span with interleaved stereo samples and returns how many it wrote; the rest is silence.</summary>
    public Func<Span<float>, int>? Source
    {
        get => Volatile.Read(ref source);
        set => Volatile.Write(ref source, value);
    }

    /// <summary>Opens the default playback device, or returns null (the game then plays on in silence).</summary>
    public static SoundDevice? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"no sound device ({SDL_GetError()}); playing on in silence");
            return null;
        }
        var device = new SoundDevice();
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SampleRate };
        device.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Pull, GCHandle.ToIntPtr(device.self));
        if (device.stream == null)
        {
            Log.Warning($"no sound device ({SDL_GetError()}); playing on in silence");
            device.self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(device.stream);
        return device;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Pull(nint userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is SoundDevice device)
            device.Fill(stream, additionalBytes / sizeof(float));
    }

    private void Fill(SDL_AudioStream* into, int floats)
    {
        // Whole frames only, so left and right never swap.
        floats -= floats % Channels;
        while (floats > 0)
        {
            int n = Math.Min(floats, chunk.Length);
            var span = chunk.AsSpan(0, n);
            int written = 0;
            try
            {
                if (Source is { } pull && Volatile.Read(ref fault) == null)
                    written = Math.Clamp(pull(span), 0, n);
            }
            catch (Exception e)
            {
                // An exception must not cross into SDL's thread: the game plays on in silence, and the main thread logs it.
                Volatile.Write(ref fault, e);
            }
            span[written..].Clear();
            fixed (float* data = chunk)
            {
                if (!SDL_PutAudioStreamData(into, (nint)data, n * sizeof(float)))
                    return;
            }
            floats -= n;
        }
    }

    /// <summary>Logs, on the main thread and once, a fault that silenced the mix.</summary>
    public void ReportFault()
    {
        if (faultReported || Volatile.Read(ref fault) is not { } e)
            return;
        faultReported = true;
        Log.Exception(e);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (self.IsAllocated)
            self.Free();
    }
}
