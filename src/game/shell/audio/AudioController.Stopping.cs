using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class AudioController
{
    public void MusicStop(string id)
    {
        var row = SoundConfig.Get(id);
        AudioDictionary.Remove(row.id);
        DestroyChild(row.name);
    }

    /// <summary>The effects switch: true turns effects off; effects already playing go on to their end.</summary>
    public void StopAudio(bool isStop) => audioState = isStop;

    /// <summary>The music switch: true stops the music; false makes the music still held audible again.</summary>
    public void StopMusic(bool isStop)
    {
        musicState = isStop;
        for (int i = musicList.Count - 1; i >= 0; i--)
        {
            var source = musicList[i];
            if (!source.Exists)
                continue; // ended or stopped music stays listed, but is no longer a source
            if (isStop)
            {
                source.Stop();
                continue;
            }
            source.Mute = false;
            // Switching off stopped the music, so unmuting alone would leave it silent: start what is still held.
            if (!source.IsPlaying)
                source.Play();
        }
    }

    /// <summary>Stops the last sound started and lets go of its clip.</summary>
    public void SoundStop()
    {
        if (LastAudioSource == null || !LastAudioSource.Exists)
            return;
        LastAudioSource.Stop();
        LastAudioSource.Clip = null;
    }

    /// <summary>Removes the sound object named <paramref name="clipName"/>.</summary>
    public void SoundStop(string clipName)
    {
        Log.Info("关闭音乐：" + clipName);
        DestroyChild(clipName);
    }

    /// <summary>Pauses every audio source in the scene.</summary>
    public void SoundAllPause()
    {
        foreach (var source in AllSources())
            source.Pause();
    }

    /// <summary>Plays (true) or stops (false) every audio source in the scene.</summary>
    public void SoundAllManager(bool flag)
    {
        foreach (var source in AllSources())
        {
            if (flag)
                source.Play();
            else
                source.Stop();
        }
    }

    private static List<AudioSource> AllSources()
    {
        var sources = new List<AudioSource>();
        foreach (var o in Runtime.Current.Objects)
        {
            if (o.Exists)
                sources.AddRange(o.GetComponents<AudioSource>());
        }
        return sources;
    }

    /// <summary>Destroys the first sound object named <paramref name="name"/> that is not already going.</summary>
    private void DestroyChild(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == name && !child.SceneObject.IsDestroying)
            {
                child.SceneObject.Destroy();
                return;
            }
        }
    }
}
