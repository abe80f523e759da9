namespace Pinebrake.Assets;

/// <summary>Oscillator shapes for the synthesiser.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
