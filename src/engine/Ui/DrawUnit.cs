namespace Pinebrake.Engine;

/// <summary>One thing the UI draws in a camera's order: a canvas's widgets, or a renderer lifted to its own sorting order.</summary>
internal readonly record struct DrawUnit(Canvas Canvas, Renderer? Renderer, ClipNode? Clip, int Order, List<int> Path);
