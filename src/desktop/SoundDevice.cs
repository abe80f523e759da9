using Pinebrake.Engine;
using SDL;
using static SDL.SDL3;

namespace Pinebrake.Desktop;

/// <summary>The sound card: an SDL audio stream of stereo float samples at 44.1 kHz, topped up each frame from the engine's mixer.</summary>
/// <remarks>The mixer runs on the main thread with the rest of the engine, so the stream is fed from the frame loop
/// rather than from SDL's audio thread; a short queue covers the gap between frames.</remarks>
internal sealed unsafe class SoundDevice : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Sound queued ahead of the speaker: enough for a few slow frames.</summary>
    private const float QueueSeconds = 0.12f;
    private const int ChunkFrames = 1024;

    private readonly SDL_AudioStream* stream;
    private readonly float[] chunk = new float[ChunkFrames * Channels];

    private SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Fills the span with interleaved stereo samples and returns how many it wrote; null plays nothing.</summary>
    public Func<Span<float>, int>? Source { get; set; }

    /// <summary>Opens the default playback device, or returns null (the game then plays on in silence).</summary>
    public static SoundDevice? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"no sound device ({SDL_GetError()}); playing on in silence");
            return null;
        }
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, 0);
        if (stream == null)
        {
            Log.Warning($"no sound device ({SDL_GetError()}); playing on in silence");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundDevice(stream);
    }

    /// <summary>Tops the queue up to its length from <see cref="Source"/>.</summary>
    public void Pump()
    {
        var source = Source;
        if (source == null)
            return;
        int target = (int)(QueueSeconds * SampleRate) * Channels * sizeof(float);
        while (SDL_GetAudioStreamQueued(stream) is int queued && queued >= 0 && queued < target)
        {
            int written = Math.Clamp(source(chunk), 0, chunk.Length);
            if (written == 0)
                return;
            fixed (float* data = chunk)
            {
                if (!SDL_PutAudioStreamData(stream, (nint)data, written * sizeof(float)))
                    return;
            }
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
