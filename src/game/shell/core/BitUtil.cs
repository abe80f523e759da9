namespace Pinebrake.Game;

/// <summary>Single bits of a 32-bit value.</summary>
public static class BitUtil
{
    private const int Bits = 32;

    /// <summary>Mask i is 2 to the power i.</summary>
    public static readonly uint[] masks = Enumerable.Range(0, Bits).Select(i => 1u << i).ToArray();

    /// <exception cref="IndexOutOfRangeException">The index is 32 or more.</exception>
    public static uint Set(uint value, byte index) => value | masks[index];

    public static uint Clear(uint value, byte index) => value & ~masks[index];

    public static bool Get(uint value, byte index) => (value & masks[index]) != 0;
}
