/*
 * Turns hex strings into Vector4 colours with channels from 0 to 1, and holds a shared set of them
 * for model code to use or blend. The colour fields are filled by the parser when the class is
 * initialised, so a malformed literal surfaces as a TypeInitializationException and blocks use of
 * the whole class. No gamma conversion takes place: the numbers stay on the scale of the hex
 * digits.
 */
using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>Named colours of the toy world (sRGB, as painted).</summary>
public static class Palette
{
    /// <summary>
    /// Reads the first six digits after any leading '#' as red, green and blue. Fewer than six make
    /// Substring throw, a non-hex digit makes Convert throw, and digits past the sixth are ignored,
    /// so an alpha pair has no effect.
    /// </summary>
    public static Vector4 Hex(string hex)
    {
        hex = hex.TrimStart('#');
        // The index is the position of the pair's first digit, not a channel number. "E6" is 230,
        // and 230 / 255 gives about 0.902; dividing by 255 lets FF reach exactly 1.
        float C(int i) => Convert.ToInt32(hex.Substring(i, 2), 16) / 255f;
        return new Vector4(C(0), C(2), C(4), 1);
    }

    /// <summary>
    /// Blends each channel, alpha included, directly on the stored values. The clamp stops
    /// overshoot: t = 1.5 gives the same as t = 1.
    /// </summary>
    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0, 1));

    /// <summary>
    /// Vector4 is a value type, so a reader gets its own copy and cannot alter the shared colour
    /// through it.
    /// </summary>
    public static readonly Vector4 Skin = Hex("FFE6D6");
    public static readonly Vector4 Blush = Hex("FFB4B4");
    public static readonly Vector4 HairPink = Hex("F78FBE");
    public static readonly Vector4 HairPinkLight = Hex("FFB8D8");
    public static readonly Vector4 DressBlue = Hex("3E6DDB");
    public static readonly Vector4 DressBlueDark = Hex("2C4FAE");
    public static readonly Vector4 White = Hex("FFFFFF");
    public static readonly Vector4 BowRed = Hex("E23B4E");
    public static readonly Vector4 EyeDark = Hex("2B2450");
    public static readonly Vector4 EyeBlue = Hex("3FA3F0");
    public static readonly Vector4 Gold = Hex("F5C542");
    public static readonly Vector4 Steel = Hex("C5D0E6");
    public static readonly Vector4 ShoeBrown = Hex("8A5A3C");
    public static readonly Vector4 BlobPurple = Hex("9B74E6");
    public static readonly Vector4 BlobPurpleLight = Hex("C2A6F5");
    public static readonly Vector4 Horn = Hex("FFF0CF");
    public static readonly Vector4 Grass = Hex("8FD16B");
    public static readonly Vector4 GrassLight = Hex("A9DD7E");
    public static readonly Vector4 GrassDark = Hex("6DBE5A");
    public static readonly Vector4 PathSand = Hex("F3E2B8");
    public static readonly Vector4 PathSandEdge = Hex("E5CD98");
    public static readonly Vector4 PineMid = Hex("3FBF7A");
    public static readonly Vector4 PineLight = Hex("62D38F");
    public static readonly Vector4 PineDark = Hex("2E9A68");
    public static readonly Vector4 Trunk = Hex("9B6B4A");
    public static readonly Vector4 Rock = Hex("A7B1C2");
    public static readonly Vector4 RockLight = Hex("C7CEDA");
    public static readonly Vector4 Water = Hex("5CC2F0");
    public static readonly Vector4 WaterLight = Hex("A6E3FA");
    public static readonly Vector4 Shore = Hex("F6EED2");
    public static readonly Vector4 FlowerPink = Hex("FF9CC0");
    public static readonly Vector4 FlowerYellow = Hex("FFE066");
    public static readonly Vector4 MaskRed = Hex("E0514A");
    public static readonly Vector4 CapRed = Hex("EE4B4B");
    public static readonly Vector4 CapRedLight = Hex("FF7A6E");
    public static readonly Vector4 Cream = Hex("FFF3DC");
    public static readonly Vector4 CreamShade = Hex("F2DDB8");
    public static readonly Vector4 LeafGreen = Hex("7BD65A");
    public static readonly Vector4 LeafGreenDark = Hex("4FAE45");
    public static readonly Vector4 BudYellow = Hex("FFE58A");
    public static readonly Vector4 Bark = Hex("A8744C");
    public static readonly Vector4 BarkDark = Hex("7E5436");
    public static readonly Vector4 BarkRing = Hex("E8C08A");
    public static readonly Vector4 Moss = Hex("8CCB5E");
    public static readonly Vector4 ShellGreen = Hex("49B38A");
    public static readonly Vector4 ShellLight = Hex("8FE0B5");
    public static readonly Vector4 TurtleSkin = Hex("B6E3A0");
    public static readonly Vector4 CrownGold = Hex("FFCF3F");
    public static readonly Vector4 CapeRed = Hex("D8386A");
    public static readonly Vector4 WoodLight = Hex("D9A46B");
}
