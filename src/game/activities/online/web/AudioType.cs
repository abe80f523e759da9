namespace Pinebrake.Game;

/// <summary>The kind of sound file a download holds; the engine reads WAV, which is also what an unknown kind is read as.</summary>
public enum AudioType
{
    Unknown,
    Wav,
}
