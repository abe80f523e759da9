using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Desktop;

internal sealed partial class GlRenderer
{
    private readonly GuiLabels labels;

    /// <summary>Frees the card's copy of a texture that will not be drawn again.</summary>
    private void Forget(Texture texture)
    {
        if (textures.Remove(texture, out var gpu))
            DeleteTexture(gpu);
    }

    private static readonly Material GuiMaterial = new("UI") { Blend = BlendMode.Transparent, DepthTest = false, DepthWrite = false, TwoSided = true };

    private readonly VertexBatch guiBoxes = new() { Material = GuiMaterial };

    /// <summary>The one quad a label is drawn with, filled again for each label.</summary>
    private readonly VertexBatch labelQuad = new() { Material = GuiMaterial };

    /// <summary>Draws the immediate-mode boxes (screen pixels, origin top left) over everything else.</summary>
    private void DrawGui(IReadOnlyList<Gui.Command> commands, int width, int height)
    {
        if (commands.Count == 0)
            return;
        gl.Viewport(0, 0, (uint)width, (uint)height);
        var projection = Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, -1, 1);
        guiBoxes.Vertices.Clear();
        guiBoxes.Indices.Clear();
        foreach (var command in commands)
        {
            if (command.Filled)
                AddBox(command.Area, command.Colour);
            else if (!string.IsNullOrEmpty(command.Text))
                FlushBoxesThenLabel(command, projection);
        }
        DrawBatch(guiBoxes, guiBoxes.Material, Vector3.Zero, projection, null);
        guiBoxes.Vertices.Clear();
        guiBoxes.Indices.Clear();
    }

    private void AddBox(Rect area, Colour colour)
    {
        uint c = colour.ToRgba32();
        guiBoxes.AddQuad(
            new BatchVertex(new Vector3(area.X, area.YMax, 0), new Vector2(0, 0), c),
            new BatchVertex(new Vector3(area.X, area.Y, 0), new Vector2(0, 1), c),
            new BatchVertex(new Vector3(area.XMax, area.Y, 0), new Vector2(1, 1), c),
            new BatchVertex(new Vector3(area.XMax, area.YMax, 0), new Vector2(1, 0), c));
    }

    /// <summary>Keeps the drawing order: boxes gathered so far go first, then the label over them.</summary>
    private void FlushBoxesThenLabel(in Gui.Command label, in Matrix4x4 projection)
    {
        DrawBatch(guiBoxes, guiBoxes.Material, Vector3.Zero, projection, null);
        guiBoxes.Vertices.Clear();
        guiBoxes.Indices.Clear();
        if (labels.Get(label.Text!, label.FontSize, label.Colour) is not { } texture)
            return;
        var area = label.Area;
        float w = Math.Min(texture.Width, area.Width), h = Math.Min(texture.Height, area.Height);
        float u = w / texture.Width, v = h / texture.Height;
        var text = labelQuad;
        text.Vertices.Clear();
        text.Indices.Clear();
        text.Texture = texture;
        uint white = Colour.White.ToRgba32();
        // Label pictures have row 0 at the top, which the upload puts at v = 1.
        text.AddQuad(
            new BatchVertex(new Vector3(area.X, area.Y + h, 0), new Vector2(0, 1 - v), white),
            new BatchVertex(new Vector3(area.X, area.Y, 0), new Vector2(0, 1), white),
            new BatchVertex(new Vector3(area.X + w, area.Y, 0), new Vector2(u, 1), white),
            new BatchVertex(new Vector3(area.X + w, area.Y + h, 0), new Vector2(u, 1 - v), white));
        DrawBatch(text, text.Material, Vector3.Zero, projection, null);
    }
}
