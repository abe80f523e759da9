namespace Pinebrake.Engine;

/// <summary>Plays a clip on its object: volume, pitch, loop and mute, play, pause, stop and one-shots.</summary>
/// <remarks>Its playback clock runs on the main thread in real time; the mixer follows it on the sound device's thread.</remarks>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool Mute;
    public bool PlayOnActivate;

    private readonly List<Voice> oneShots = new();
    private Voice? main;
    private bool paused;

    /// <summary>True while the clip (or a one-shot) plays, paused or not.</summary>
    public bool IsPlaying => main != null || oneShots.Count > 0;

    public bool IsPaused => paused && IsPlaying;

    /// <summary>Seconds into the clip.</summary>
    public float Time => main == null ? 0f : (float)(main.Position / AudioClip.SampleRate);

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled)
            return;
        main = new Voice(Clip, 1f);
        paused = false;
        Mixer.Attach(this);
    }

    /// <summary>Plays <paramref name="clip"/> once beside the main clip, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled)
            return;
        oneShots.Add(new Voice(clip, volumeScale));
        Mixer.Attach(this);
    }

    public void Stop()
    {
        main = null;
        oneShots.Clear();
        paused = false;
    }

    public void Pause() => paused = true;

    public void UnPause() => paused = false;

    protected internal override void OnActivated()
    {
        if (PlayOnActivate)
            Play();
    }

    protected internal override void OnDeactivated() => Stop();

    private static AudioMixer Mixer => Runtime.Current.System<AudioMixer>();

    /// <summary>Moves the clock on by <paramref name="seconds"/> of real time and adds the playing voices to the mix.</summary>
    /// <returns>False once nothing plays.</returns>
    internal bool Advance(double seconds, List<MixVoice> into)
    {
        if (!Exists)
        {
            Stop();
            return false;
        }
        float pitch = Math.Clamp(Pitch, 0f, AudioMixer.MaxPitch);
        float gain = Mute ? 0f : Math.Max(0f, Volume);
        if (main != null)
        {
            if (!main.Step(paused ? 0 : seconds * pitch, Loop))
                main = null;
            else
                into.Add(new MixVoice(main, gain, pitch, Loop, paused));
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var v = oneShots[i];
            if (!v.Step(paused ? 0 : seconds * pitch, false))
                oneShots.RemoveAt(i);
            else
                into.Add(new MixVoice(v, gain * v.Scale, pitch, false, paused));
        }
        return IsPlaying;
    }

    /// <summary>One clip playing: the main thread's position, and a start position for the device's cursor.</summary>
    internal sealed class Voice(AudioClip clip, float scale)
    {
        public AudioClip Clip { get; } = clip;
        public float Scale { get; } = scale;
        public bool Started { get; private set; }

        /// <summary>In frames of the clip.</summary>
        public double Position { get; private set; }

        public bool Step(double seconds, bool loop)
        {
            // The first frame starts the clip; time moves from the next.
            if (!Started)
            {
                Started = true;
                return Clip.Frames > 0;
            }
            Position += seconds * AudioClip.SampleRate;
            if (Position < Clip.Frames)
                return true;
            if (!loop || Clip.Frames == 0)
                return false;
            Position %= Clip.Frames;
            return true;
        }
    }
}
