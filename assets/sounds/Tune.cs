namespace Pinebrake.Assets;

/// <summary>A looping tune's score: tempo, a melody in eighth notes (scale steps of C major from C5, −99 a rest) one bar to
/// a row, the bass root of each bar (semitones from C3), and a transposition.</summary>
public sealed record Tune(float Tempo, int[][] Melody, int[] BassRoots, int Transpose = 0, bool DoubleHats = false);
