/*
 * Checks that instantiating a widget tree carries over what decides its picture. The test builds a
 * template with a nested canvas, a filled image, an outlined text and a raw image, copies it under
 * the same root, and compares the graphics pair by pair before it draws one frame with both trees
 * in it.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Ui;

public class WidgetCopyTests
{
    [Fact]
    public void ACopiedWidgetTreeDrawsExactlyAsItsTemplate()
    {
        using var ui = new UiFixture();
        var template = ui.Widget("Template", new Vector2(300, 200));
        var nested = template.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 8;
        var bar = ui.Widget<Image>("Bar", new Vector2(200, 40), template.Transform);
        // The fill, colour and text settings below are not compared one by one: they have to come
        // through in the vertices of LocalMesh.
        bar.Sprite = new Sprite(new Texture(32, 32), new Rect(0, 0, 32, 32), new Vector4(8, 8, 8, 8));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial180;
        bar.FillOrigin = (int)Origin180.Left;
        bar.FillClockwise = false;
        bar.FillAmount = 0.4f;
        bar.Colour = new Colour(0.2f, 0.4f, 0.6f, 0.8f);
        bar.RaycastTarget = false;
        bar.Grey = true;
        var label = ui.Widget<Text>("Label", new Vector2(280, 60), template.Transform, new Vector2(0, 50));
        label.Value = "金币不足!";
        label.FontSize = 30;
        label.LineSpacing = 1.2f;
        label.Alignment = TextAnchor.LowerRight;
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        var outline = label.SceneObject.AddComponent<Outline>();
        outline.EffectColour = new Colour(1, 0, 0);
        outline.EffectDistance = new Vector2(3, 1);
        var raw = ui.Widget<RawImage>("Preview", new Vector2(50, 50), template.Transform);
        raw.Texture = Texture.RenderTarget(64, 64);
        raw.UvRect = new Rect(0.25f, 0.25f, 0.5f, 0.5f);
        template.AddComponent<RectMask>();

        var copy = SceneObject.Instantiate(template, ui.Root);
        var graphics = (SceneObject o) => o.GetComponentsInChildren<Graphic>();
        // Zip pairs the graphics in hierarchy order and stops at the shorter list, so the loop
        // alone does not notice a missing graphic; the item count at the end does.
        foreach (var (a, b) in graphics(template).Zip(graphics(copy)))
        {
            Assert.Equal(a.GetType(), b.GetType());
            Assert.Equal(a.RaycastTarget, b.RaycastTarget);
            Assert.Same(a.MaterialForDrawing, b.MaterialForDrawing);
            Assert.Same(a.MainTexture, b.MainTexture);
            Assert.Equal(a.LocalMesh.Select(v => (v.Position, v.Uv, v.Colour)), b.LocalMesh.Select(v => (v.Position, v.Uv, v.Colour)));
        }
        var copiedCanvas = copy.GetComponent<Canvas>()!;
        Assert.True(copiedCanvas.OverrideSorting);
        Assert.Equal(8, copiedCanvas.SortingOrder);
        Assert.NotNull(copy.GetComponent<RectMask>());
        // Both trees draw as their own canvases, in hierarchy order at the same sorting order.
        var pass = ui.Frame();
        // Three graphics, the image, the text and the raw image, give one item each, in two trees:
        // six.
        Assert.Equal(2 * 3, pass.Items.Count);
    }
}
