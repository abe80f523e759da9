namespace Pinebrake.Engine;

/// <summary>One step of a canvas's drawing: a batch of widget triangles, or a renderer drawn among the widgets.</summary>
internal readonly record struct UiDrawEntry(VertexBatch? Batch, Renderer? Renderer, ClipNode? Clip);
