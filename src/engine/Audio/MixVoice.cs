namespace Pinebrake.Engine;

/// <summary>What the sound device's thread needs of one playing voice, copied on the main thread each frame.</summary>
internal readonly record struct MixVoice(AudioSource.Voice Voice, float Gain, float Pitch, bool Loop, bool Paused, bool Draining = false);
