namespace Pinebrake.Engine;

/// <summary>The kinds of solid that overlap tests compare.</summary>
internal enum ShapeKind
{
    Box,
    /// <summary>A segment grown by a radius; a sphere is one whose ends meet.</summary>
    Capsule,
}
