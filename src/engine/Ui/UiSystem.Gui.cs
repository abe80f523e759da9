/*
 * Turns the frame's immediate-mode commands into one extra camera pass appended to the frame. Each
 * command fills the shared vertex stream, either with a plain quad or with glyph quads from the
 * text layout, and the stream is then copied into a vertex batch. Consecutive commands with the
 * same texture share a batch, and items keep the order of the commands. With no commands or an
 * empty frame, no pass is added.
 */
using System.Numerics;

namespace Pinebrake.Engine;

public sealed partial class UiSystem
{
    private readonly TextLayout guiText = new();
    private readonly List<UiVertex> guiStream = new();

    /// <summary>Draws this frame's immediate-mode commands in a last pass over everything, in screen pixels.</summary>
    void IDrawContributor.EndFrame(DrawList frame)
    {
        var commands = Runtime.Current.Gui.Commands;
        if (commands.Count == 0 || frame.Width <= 0 || frame.Height <= 0)
            return;
        float width = frame.Width, height = frame.Height;
        var pass = new CameraPass
        {
            View = Matrix4x4.Identity,
            // Pixels (origin bottom left) straight to clip space.
            Projection = new Matrix4x4(
                2f / width, 0, 0, 0,
                0, 2f / height, 0, 0,
                0, 0, 1, 0,
                -1, -1, 0, 1),
            Viewport = new Rect(0, 0, width, height),
            Clear = ClearMode.Nothing,
        };
        VertexBatch? batch = null;
        foreach (var command in commands)
        {
            // Command areas measure Y down from the top, the pass up from the bottom: in a frame
            // 600 high, Y 10 with height 20 becomes 570.
            var area = new Rect(command.Area.X, height - command.Area.Y - command.Area.Height, command.Area.Width, command.Area.Height);
            guiStream.Clear();
            var texture = Texture.White;
            if (command.Filled)
            {
                UiGeometry.AddQuad(guiStream, area.Min, area.Max, Vector2.Zero, Vector2.One, command.Colour);
            }
            else if (!string.IsNullOrEmpty(command.Text))
            {
                var style = new TextLayout.Style(Font.Default, Math.Max(1, (int)MathF.Round(command.FontSize)), 1f, TextAnchor.MiddleCenter,
                    HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, 1f);
                // Emit reads what the last Measure left in the layout, so the two must run as a
                // pair for each command.
                guiText.Measure(command.Text, style, area.Width, area.Height);
                texture = guiText.Emit(guiStream, area, TextAnchor.MiddleCenter, command.Colour) ?? Texture.White;
            }
            if (guiStream.Count == 0)
                continue;
            // Only the latest batch is extended, so textures A, B, A make three batches and later
            // commands stay on top.
            if (batch == null || batch.Texture != texture)
            {
                batch = new VertexBatch { Texture = texture, Material = Graphic.DefaultMaterial };
                pass.Items.Add(new DrawItem { Batch = batch, Material = batch.Material, World = Matrix4x4.Identity });
            }
            // The stream is a plain triangle list, so its indices run on from the vertices already
            // in the batch.
            int first = batch.Vertices.Count;
            for (int i = 0; i < guiStream.Count; i++)
            {
                var v = guiStream[i];
                batch.Vertices.Add(new BatchVertex(v.Position, v.Uv, v.Colour.ToRgba32()));
                batch.Indices.Add(first + i);
            }
        }
        frame.Passes.Add(pass);
    }
}
