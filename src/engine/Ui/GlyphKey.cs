using SkiaSharp;

namespace Pinebrake.Engine;

/// <summary>A glyph by face, character and pixel size.</summary>
internal readonly record struct GlyphKey(SKTypeface Face, int Codepoint, int PixelSize);
