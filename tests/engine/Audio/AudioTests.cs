using Pinebrake.Engine;
using Pinebrake.Tests.Engine.Content;
using Xunit;

namespace Pinebrake.Tests.Engine.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A clip whose every sample is <paramref name="level"/>, or a ramp 0, 1, 2 ... when level is NaN.</summary>
    private static AudioClip Clip(int frames, float level)
    {
        var s = new float[frames * 2];
        for (int i = 0; i < frames; i++)
            s[i * 2] = s[i * 2 + 1] = float.IsNaN(level) ? i : level;
        return new AudioClip(s);
    }

    private AudioSource Source(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        var s = new SceneObject("Speaker").AddComponent<AudioSource>();
        s.Clip = clip;
        s.Volume = volume;
        s.Pitch = pitch;
        s.Loop = loop;
        return s;
    }

    private float[] Pull(int frames)
    {
        var buffer = new float[frames * 2];
        f.Runtime.System<AudioMixer>().Mix(buffer);
        return buffer;
    }

    [Theory]
    [InlineData(22050, 1, 1000, 2000)]
    [InlineData(44100, 2, 1000, 1000)]
    [InlineData(48000, 2, 4800, 4410)]
    public void WavFilesAreResampledToStereoAtTheMixerRate(int rate, int channels, int frames, int expected)
    {
        var clip = AudioClip.FromWav(ContentFixtures.Wav(rate, channels, frames));
        Assert.Equal(expected, clip.Frames);
        Assert.Equal((channels, rate), clip.Source);
        Assert.Equal(frames / (float)rate, clip.Length, 3);
        Assert.Equal(0.5f * MathF.Sin(10 * 0.05f), clip.Samples[2 * (int)(10 * (double)AudioClip.SampleRate / rate)], 2);
    }

    [Fact]
    public void FloatWavsAndDamagedOnesAreTold()
    {
        var pcm = ContentFixtures.Wav(AudioClip.SampleRate, 2, 4);
        var asFloat = new byte[44 + 4 * 2 * 4];
        pcm.AsSpan(0, 44).CopyTo(asFloat);
        BitConverter.GetBytes((short)3).CopyTo(asFloat, 20);
        BitConverter.GetBytes((short)32).CopyTo(asFloat, 34);
        BitConverter.GetBytes(32).CopyTo(asFloat, 40);
        BitConverter.GetBytes(0.75f).CopyTo(asFloat, 44);
        Assert.Equal(0.75f, AudioClip.FromWav(asFloat).Samples[0]);

        var eightBit = (byte[])pcm.Clone();
        BitConverter.GetBytes((short)8).CopyTo(eightBit, 34);
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(eightBit));
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("RIFF0000WAVE"u8));
    }

    [Fact]
    public void PlayingSourcesAreSummedAndLoudSumsAreLimitedBelowFullScale()
    {
        Source(Clip(1000, 0.2f)).Play();
        Source(Clip(1000, 0.3f), volume: 0.5f).Play();
        f.Frame();
        Assert.Equal(0.2f + 0.15f, Pull(64)[10], 5);

        Source(Clip(1000, 0.9f)).Play();
        Source(Clip(1000, 0.9f)).Play();
        f.Frame();
        var loud = Pull(64);
        Assert.All(loud, s => Assert.InRange(s, 0.8f, 1f));
        Assert.True(loud[10] > AudioMixer.Limit(0.9f), "a louder sum is still louder after limiting");
        Assert.Equal(0.5f, AudioMixer.Limit(0.5f));
        Assert.Equal(-AudioMixer.Limit(3f), AudioMixer.Limit(-3f));
    }

    [Theory]
    [InlineData(1f, false, 120, 0f)]
    [InlineData(1f, true, 120, 0.020f)]
    [InlineData(2f, false, 30, 0.060f)]
    [InlineData(2f, true, 70, 0.040f)]
    [InlineData(0.5f, false, 41, 0.0205f)]
    public void PitchStepsThroughTheClipAndLoopsWrapAround(float pitch, bool loop, int frame, float expected)
    {
        // A ramp: sample n is n / 1000, over 100 frames.
        var ramp = new float[200];
        for (int i = 0; i < 100; i++)
            ramp[i * 2] = ramp[i * 2 + 1] = i / 1000f;
        Source(new AudioClip(ramp), pitch: pitch, loop: loop).Play();
        f.Frame();
        var mixed = Pull(frame + 1);
        Assert.Equal(expected, mixed[frame * 2], 5);
        Assert.Equal(mixed[frame * 2], mixed[frame * 2 + 1]);
    }

    [Fact]
    public void TheDeviceCursorCarriesOnAcrossPulls()
    {
        var ramp = new float[200];
        for (int i = 0; i < 100; i++)
            ramp[i * 2] = ramp[i * 2 + 1] = i / 1000f;
        Source(new AudioClip(ramp)).Play();
        f.Frame();
        Pull(10);
        Assert.Equal(0.010f, Pull(1)[0], 5);
    }

    [Fact]
    public void TheMainThreadClockEndsClipsAndControlsPlayback()
    {
        var second = Clip(AudioClip.SampleRate, 0.1f);
        var once = Source(second);
        var looped = Source(second, loop: true);
        var muted = Source(second, loop: true);
        muted.Mute = true;
        once.Play();
        looped.Play();
        muted.Play();
        Time.TimeScale = 0f; // sound runs on real time
        f.Frames(15);
        Assert.True(once.IsPlaying);
        Assert.InRange(once.Time, 0.45f, 0.5f);
        once.Pause();
        f.Frames(30);
        Assert.True(once.IsPaused);
        Assert.InRange(once.Time, 0.45f, 0.5f);
        once.UnPause();
        f.Frames(20);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.True(muted.IsPlaying);
        Assert.Equal(0.1f, Pull(4)[2], 5);
        looped.Stop();
        f.Frames(10);
        Assert.False(looped.IsPlaying);
        Assert.Equal(0f, Pull(4)[2]);
    }

    [Fact]
    public void OneShotsPlayBesideTheClipAndDeactivationStopsEverything()
    {
        var source = Source(Clip(AudioClip.SampleRate, 0.1f));
        source.PlayOneShot(Clip(AudioClip.SampleRate / 10, 0.2f), 0.5f);
        Assert.True(source.IsPlaying);
        source.Play();
        f.Frame();
        Assert.Equal(0.2f, Pull(2)[0], 5);
        f.Frames(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, Pull(2)[0], 5);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AVoiceThatEndedOnTheClockMayFinishOnTheDevice()
    {
        var source = Source(Clip(AudioClip.SampleRate / 10, 0.3f));
        var unheard = Source(Clip(AudioClip.SampleRate / 10, 0.3f));
        unheard.Play();
        f.Frames(5);
        Assert.False(unheard.IsPlaying);
        Assert.Equal(0f, Pull(2)[0]);
        source.Play();
        f.Frame();
        Assert.Equal(0.3f, Pull(2)[0], 5);
        f.Frames(4);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.3f, Pull(2)[0], 5);
        f.Frames(10);
        Assert.Equal(0, f.Runtime.System<AudioMixer>().VoiceCount);
        Assert.Equal(0f, Pull(2)[0]);
    }

    [Fact]
    public void TheDeviceThreadMixesWhileTheMainThreadPlaysAndStops()
    {
        var mixer = f.Runtime.System<AudioMixer>();
        var clips = Enumerable.Range(1, 4).Select(n => Clip(AudioClip.SampleRate / (10 * n), 0.6f)).ToArray();
        var sources = Enumerable.Range(0, 6).Select(_ => Source(clips[0])).ToArray();
        using var stop = new CancellationTokenSource();
        Exception? failure = null;
        float peak = 0f;
        long pulls = 0;
        var device = new Thread(() =>
        {
            var buffer = new float[1024];
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    Assert.Equal(buffer.Length, mixer.Mix(buffer));
                    foreach (var v in buffer)
                        peak = Math.Max(peak, Math.Abs(v));
                    pulls++;
                }
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        device.Start();
        var random = new Random(7);
        for (int frame = 0; frame < 300; frame++)
        {
            var s = sources[random.Next(sources.Length)];
            switch (random.Next(4))
            {
                case 0: s.Clip = clips[random.Next(clips.Length)]; s.Play(); break;
                case 1: s.PlayOneShot(clips[random.Next(clips.Length)]); break;
                case 2: s.Stop(); break;
                default: s.Pitch = 0.5f + (float)random.NextDouble() * 2f; break;
            }
            f.Frame();
        }
        // However the threads were scheduled, a clip that keeps playing reaches the device.
        sources[0].Clip = clips[0];
        sources[0].Loop = true;
        sources[0].Play();
        f.Frame();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Volatile.Read(ref peak) < 0.5f && failure == null && DateTime.UtcNow < deadline)
            Thread.Sleep(1);
        stop.Cancel();
        device.Join();
        Assert.Null(failure);
        Assert.True(pulls > 0);
        Assert.InRange(peak, 0.5f, 1f);
    }

    [Fact]
    public void AnOddSampleAtTheEndOfTheBufferIsLeftOut()
    {
        Source(Clip(100, 0.2f)).Play();
        f.Frame();
        var buffer = new float[7];
        Assert.Equal(6, f.Runtime.System<AudioMixer>().Mix(buffer));
    }
}
