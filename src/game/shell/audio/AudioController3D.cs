/*
 * Starts clips on sources owned by other objects, taking the clip lookup from the live
 * AudioController and doing nothing without one. Each source played is remembered once, so
 * PauseAll can reach it later.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Plays sound-table clips on sources that belong to world objects, and pauses them together.</summary>
public sealed class AudioController3D : Singleton<AudioController3D>
{
    private readonly List<AudioSource> sources = new();

    public void Play(AudioSource source, string id)
    {
        var row = SoundConfig.Get(id);
        var clip = AudioController.Instance?.GetResAudioClip(row.name);
        if (clip == null)
            return;
        source.Clip = clip;
        source.Loop = row.isLoop;
        source.Volume = row.volume;
        source.Play();
        if (!sources.Contains(source))
            sources.Add(source);
    }

    public void PauseAll(bool pause)
    {
        // Owners may have destroyed their sources since, so those are dropped before any is
        // touched.
        sources.RemoveAll(s => !s.Exists);
        foreach (var source in sources)
        {
            if (pause)
                source.Pause();
            else
                source.UnPause();
        }
    }
}
