/*
 * Checks how CanvasScaler turns a window size into a scale factor and how a canvas is fitted to
 * its camera's view. The scene tests choose a window or camera, run Frame to bring the layout up
 * to date and then read sizes and positions. The formula itself is tested through ScaleFactorFor,
 * which needs no scene.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Ui;

public class CanvasScalerTests
{
    [Theory]
    [InlineData(540, 1124, 1080f, 2248f)]
    [InlineData(1080, 2248, 1080f, 2248f)]
    [InlineData(1080, 1920, 1080f * 2248f / 1920f, 2248f)]
    [InlineData(1500, 1124, 3000f, 2248f)]
    public void MatchingHeightKeepsTheReferenceHeightAndFillsTheView(int width, int height, float canvasWidth, float canvasHeight)
    {
        // At 1080 × 1920 the factor is 1920 / 2248 ≈ 0.854, so the height stays 2248 and the width
        // grows to 1080 / 0.854 ≈ 1264.5.
        using var ui = new UiFixture(width, height);
        ui.Frame();
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 2);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 2);
        Assert.Equal(height / 2248f, ui.Canvas.ScaleFactor, 4);
        // The root's world scale is 0.01 whatever the window, so meshes of scale 100 sit among widgets.
        Assert.Equal(0.01f, ui.Root.LossyScale.X, 5);
        var corners = ui.Root.WorldCorners();
        var lowerLeft = ui.Camera.WorldToScreenPoint(corners[0]);
        var upperRight = ui.Camera.WorldToScreenPoint(corners[2]);
        Assert.Equal(0f, lowerLeft.X, 1);
        Assert.Equal(0f, lowerLeft.Y, 1);
        Assert.Equal(width, upperRight.X, 1);
        Assert.Equal(height, upperRight.Y, 1);
    }

    [Fact]
    public void AResizedWindowRefitsTheCanvasAndItsStretchedChildren()
    {
        using var ui = new UiFixture();
        var layer = ui.Widget("Layer", Vector2.Zero);
        layer.RectTransform.Stretch();
        // This Frame fits the layer to the default window, so the one after the resize has to
        // replace a finished layout.
        ui.Frame();
        ui.Host.Size = (1080, 1920);
        ui.Frame();
        Assert.Equal(1080f * 2248f / 1920f, layer.RectTransform.Size.X, 2);
        Assert.Equal(2248f, layer.RectTransform.Size.Y, 2);
    }

    [Theory]
    [InlineData(0f, 540, 1124, 0.5f)]
    [InlineData(0f, 1080, 1000, 1f)]
    [InlineData(0.5f, 2160, 2248, 1.4142f)]
    [InlineData(0.5f, 2160, 1124, 1f)]
    public void MatchMixesWidthAndHeightLogarithmically(float match, int width, int height, float factor)
    {
        // The ratios to the 1080 × 2248 reference are mixed as powers: 2160 × 1124 gives 2 and
        // 0.5, and √2 × √0.5 = 1, where a plain average would give 1.25.
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };
        Assert.Equal(factor, scaler.ScaleFactorFor(width, height), 3);
    }

    [Fact]
    public void ACanvasOutsideItsCameraIsCarriedToThePlaneDistance()
    {
        using var ui = new UiFixture();
        var cameraObject = new SceneObject("Far camera") { Layer = UiFixture.UiLayer };
        cameraObject.Transform.Position = new Vector3(0, 5, -20);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        var other = new SceneObject("Other canvas", rect: true);
        other.AddComponent<CanvasScaler>();
        var canvas = other.AddComponent<Canvas>();
        canvas.PlaneDistance = 10f;
        canvas.Camera = camera;
        ui.Frame();
        // The plane lies 10 in front of a camera at z −20, hence z −10. An orthographic size of 5
        // is half the view's height, so 10 world units are spread over 2248 canvas units.
        Assert.Equal(new Vector3(0, 5, -10), other.Transform.Position);
        Assert.Equal(10f / 2248f, other.Transform.LossyScale.Y, 6);
    }
}
