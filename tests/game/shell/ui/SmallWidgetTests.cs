/*
 * Tests small UI pieces in isolation, each case in its own EngineFixture with hand-made scene
 * objects. Pointer callbacks are called directly and not sent through input, so a case decides
 * exactly which events arrive and in what order, and frames are stepped by hand where time
 * matters. Mesh checks pass in or read back a plain list of vertices, in which six vertices make
 * up one quad.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Ui;

/// <summary>The hold-to-repeat button, the event relay, the sprite-switching image and the letter spacing of texts.</summary>
public sealed class SmallWidgetTests
{
    private const double Frame30 = 1.0 / 30;

    /// <summary>Press held for some frames, then what ends it; how often the button fired.</summary>
    public static TheoryData<string, int, int> Presses => new()
    {
        { "released-early", 4, 0 },      // 0.13 s
        { "released-late", 15, 2 },      // 0.5 s
        { "slid-off-and-back", 15, 0 },
        { "time-stands-still", 15, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AHeldButtonRepeatsAfterEachIntervalAndOnlyWhileHeld(string how, int frames, int fired)
    {
        using var engine = new EngineFixture();
        var button = new SceneObject("Upgrade", rect: true).AddComponent<LongPressButton>();
        int count = 0;
        button.OnLongPressed += (sender, args) =>
        {
            Assert.Same(button, sender);
            Assert.Same(EventArgs.Empty, args);
            count++;
        };
        var data = new PointerEventData(engine.Runtime.System<EventSystem>());
        // Frames still run at a scale of zero, but scaled time stands still, so the zero expected
        // here shows that the repeat counts scaled time.
        if (how == "time-stands-still")
            Time.TimeScale = 0f;
        engine.Frame(Frame30);
        button.OnPointerDown(data);
        if (how == "slid-off-and-back")
        {
            button.OnPointerExit(data);
            engine.Frame(Frame30);
            // Coming back onto the button is an enter, not a press: the hold has ended.
        }
        // Four frames make 0.133 s and fire nothing; fifteen make 0.5 s and fire twice. The press
        // itself does not fire: the first call waits for an interval to pass.
        engine.Frames(frames, Frame30);
        button.OnPointerUp(data);
        // Half a second after the release is long enough for further repeats, so a hold that
        // outlived OnPointerUp would raise the count.
        engine.Frames(15, Frame30);
        Assert.Equal(fired, count);
    }

    [Fact]
    public void TheRelayIsAddedOnceAndCallsClickBeforeEventClick()
    {
        using var engine = new EngineFixture();
        var widget = new SceneObject("Model", rect: true);
        var listener = EventTriggerListener.Add(widget.Transform);
        Assert.Same(listener, EventTriggerListener.Add(widget.Transform));
        var data = new PointerEventData(engine.Runtime.System<EventSystem>());
        // Events with nobody listening go nowhere.
        listener.OnPointerClick(data);
        listener.OnSelect(data);

        // eventClick is subscribed before click, so the expected order of click, then eventClick
        // can only come from the relay and not from the order of subscription.
        var heard = new List<string>();
        listener.onEventClick += _ => heard.Add("eventClick");
        listener.onClick += d => heard.Add(d == data ? "click" : "other");
        listener.onDown += _ => heard.Add("down");
        listener.onUp += _ => heard.Add("up");
        listener.onDrag += _ => heard.Add("drag");
        listener.onUpdateSelect += _ => heard.Add("updateSelect");
        listener.OnPointerDown(data);
        listener.OnDrag(data);
        listener.OnPointerUp(data);
        listener.OnPointerClick(data);
        listener.OnUpdateSelected(data);
        Assert.Equal(["down", "drag", "up", "click", "eventClick", "updateSelect"], heard);
    }

    /// <summary>Alignment and text; the shift of each character's six vertices.</summary>
    public static TheoryData<TextAnchor, string, float[]> Kernings => new()
    {
        { TextAnchor.MiddleCenter, "金币不足", [-15, -5, 5, 15] },
        { TextAnchor.UpperCenter, "金币足", [-10, 0, 10] },
        { TextAnchor.LowerLeft, "金币足", [0, 10, 20] },
        { TextAnchor.MiddleRight, "金币足", [-20, -10, 0] },
    };

    /// <summary>
    /// With a spacing of 10, character i of n moves by (i - (n - 1) / 2) * 10 when centred, i * 10
    /// when left aligned and (i - (n - 1)) * 10 when right aligned. Four centred characters
    /// therefore start at -1.5 * 10 = -15.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kernings))]
    public void KerningSpacesCharactersAboutTheTextsAlignment(TextAnchor alignment, string value, float[] shifts)
    {
        using var engine = new EngineFixture();
        var label = new SceneObject("Label", rect: true);
        var text = label.AddComponent<Pinebrake.Engine.Text>();
        text.Value = value;
        text.Alignment = alignment;
        var kerning = label.AddComponent<UIKerning>();
        kerning._kerning = 10;
        // The integer division puts vertices 0 to 5 at x = 0, 6 to 11 at x = 40 and so on; the
        // same term is subtracted afterwards, which leaves only the shift.
        var stream = Enumerable.Range(0, value.Length * 6).Select(i => new UiVertex(new Vector3(i / 6 * 40, 0, 0), Vector2.Zero, Colour.White)).ToList();
        kerning.ModifyMesh(stream);
        var moved = stream.Select((v, i) => v.Position.X - i / 6 * 40).ToList();
        Assert.Equal(shifts.SelectMany(s => Enumerable.Repeat(s, 6)), moved);

        // Five vertices or fewer are left alone.
        var few = stream.Take(5).Select(v => v with { Position = Vector3.Zero }).ToList();
        kerning.ModifyMesh(few);
        Assert.All(few, v => Assert.Equal(Vector3.Zero, v.Position));
    }

    /// <summary>Exposes the mesh an image builds.</summary>
    private sealed class ProbeImage : UIImage
    {
        public List<UiVertex> Mesh()
        {
            var stream = new List<UiVertex>();
            OnPopulateMesh(stream);
            return stream;
        }
    }

    [Fact]
    public void AnImageSwitchesSpritesGoesGreyAndDrawsASimpleSpriteByItsOutline()
    {
        using var engine = new EngineFixture();
        var texture = new Texture(64, 64);
        var square = new Sprite(texture, new Rect(0, 0, 64, 64));
        // The outline is in sprite pixels: six corners joined as a fan of four triangles from
        // corner 0, which makes 12 indices.
        Vector2[] hexagon = [new(32, 0), new(64, 16), new(64, 48), new(32, 64), new(0, 48), new(0, 16)];
        var gem = new Sprite(texture, new Rect(0, 0, 64, 64)) { Vertices = hexagon, Triangles = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5] };
        var node = new SceneObject("Gem", rect: true);
        node.RectTransform.SizeDelta = new Vector2(200, 100);
        var image = node.AddComponent<ProbeImage>();
        image.sprites = [square, gem];

        image.ShowSprite(1);
        Assert.Same(gem, image.currentSprite);
        // Index 2 is one past the two sprites; the call changes nothing and the gem stays.
        image.ShowSprite(2);
        Assert.Same(gem, image.currentSprite);
        image.ShowGray(true);
        Assert.Equal((Shaders.UIGrey, UIImage.GrayShader), (image.Material?.Shader, image.Material?.Name));
        image.ShowGray(false);
        Assert.Null(image.Material);

        Assert.Equal(6, image.Mesh().Count);
        image.usePolygon = true;
        var mesh = image.Mesh();
        Assert.Equal(12, mesh.Count);
        // Outline points are scaled from the 64 by 64 sprite to the 200 by 100 rect, centred on
        // zero: (32, 0) gives x = 32 / 64 * 200 - 100 = 0 and y = 0 - 50 = -50, and (64, 16) gives
        // (100, -25).
        Assert.Equal(new Vector3(0, -50, 0), mesh[0].Position);
        Assert.Equal(new Vector3(100, -25, 0), mesh[1].Position);
        Assert.Equal(new Vector3(-100, 25, 0), mesh[^2].Position);

        // Only a simple image with more than two triangles takes the outline.
        image.Type = ImageType.Sliced;
        Assert.Equal(6, image.Mesh().Count);
        image.Type = ImageType.Simple;
        // The square was given no outline, so it keeps the six vertices of a plain quad even with
        // usePolygon on.
        image.ShowSprite(0);
        Assert.Equal(6, image.Mesh().Count);
    }
}
