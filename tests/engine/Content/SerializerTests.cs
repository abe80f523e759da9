/*
 * Writes trees of scene objects to bytes with SceneSerializer, reads them back, and checks that
 * values, wiring and refusals come out as expected. BuildTree makes the shared tree, Icon makes a
 * sprite that carries an asset reference, and Assets hands that same sprite back during reading;
 * the last two must agree on the reference or the icon would not resolve. The constructor
 * registers Wired on top of a fresh EngineFixture, which Dispose releases after the test.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Content;

public sealed class SerializerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, and this initialiser runs before the
    /// constructor body, so a runtime exists before any scene object is made.
    /// </summary>
    private readonly EngineFixture f = new();

    /// <summary>
    /// Stray is not registered here, and the refusal test relies on that.
    /// </summary>
    public SerializerTests() => ComponentTypes.Register(typeof(Wired));

    public void Dispose() => f.Dispose();

    /// <summary>A root with a rect child and a plain child, wired to each other and to an asset.</summary>
    private static SceneObject BuildTree(Sprite icon)
    {
        var root = new SceneObject("Panel", rect: true) { Tag = "Ui", Layer = 5 };
        root.RectTransform.SizeDelta = new Vector2(300, 200);
        var button = new SceneObject("Button", root.Transform, rect: true);
        button.RectTransform.AnchoredPosition = new Vector2(10.5f, -4);
        var hidden = new SceneObject("Hidden", root.Transform);
        hidden.SetActive(false);
        hidden.Transform.LocalPosition = new Vector3(1, 2, 3);
        var a = root.AddComponent<Wired>();
        var b = button.AddComponent<Wired>();
        b.Enabled = false;
        // The two components point at each other, so whichever is created first during reading
        // refers to one that does not exist yet. References like these can only be filled once
        // both ends have been created.
        a.Partner = b;
        b.Partner = a;
        a.Target = hidden;
        b.Target = root;
        a.Icon = icon;
        a.Clicks.Add(new Binding { Target = b, Method = nameof(Wired.Clicked) });
        a.Mood = Mood.Angry;
        // 0.1 and 1e-7, like the third in Ratio, have no exact binary form, yet the test compares
        // them for exact equality, so the stored text must keep enough digits to give back the
        // same float.
        a.Spot = new Vector3(0.1f, -2, 1e-7f);
        a.Turn = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        a.Tint = new Colour(0.25f, 0.5f, 0.75f, 0.5f);
        a.Area = new Rect(1, 2, 3, 4);
        a.Numbers = [3, 1, 2];
        a.Inner = new Nested { Label = "苗", Points = { new Vector2(1, 2) } };
        a.Ratio = 1f / 3f;
        a.Secret = "kept";
        return root;
    }

    private sealed class Assets(Sprite icon) : IAssetResolver
    {
        /// <summary>
        /// Answers only when all three parts of the reference match and ignores the requested type;
        /// any other reference gives null.
        /// </summary>
        public object? Resolve(AssetRef place, Type type) => place == new AssetRef("ui.ab", "Icons", "star") ? icon : null;
    }

    private static Sprite Icon()
    {
        var icon = new Sprite(new Texture(4, 4), new Rect(0, 0, 4, 4)) { Name = "star" };
        // Without this reference the writer refuses the sprite, as the unnamed sprite in the
        // refusal test shows.
        AssetRef.Set(icon, new AssetRef("ui.ab", "Icons", "star"));
        return icon;
    }

    [Fact]
    public void ATemplateReadsBackWithInnerReferencesAssetsAndBindings()
    {
        var icon = Icon();
        var json = SceneSerializer.WriteTemplate(BuildTree(icon));
        var copy = SceneSerializer.ReadTemplate(json, null, new Assets(icon));

        var button = copy.Transform.Find("Button")!.SceneObject;
        var hidden = copy.Transform.Find("Hidden")!.SceneObject;
        var a = copy.GetComponent<Wired>()!;
        var b = button.GetComponent<Wired>()!;
        Assert.Equal(("Ui", 5), (copy.Tag, copy.Layer));
        Assert.False(hidden.ActiveSelf);
        Assert.False(b.Enabled);
        // Identity is checked against objects found in the copy, so a reference that still led to
        // the source tree would fail here.
        Assert.Same(b, a.Partner);
        Assert.Same(a, b.Partner);
        Assert.Same(hidden, a.Target);
        Assert.Same(copy, b.Target);
        Assert.Same(icon, a.Icon);
        Assert.Same(b, a.Clicks.Single().Target);
        Assert.Equal(nameof(Wired.Clicked), a.Clicks[0].Method);
        Assert.Equal(Mood.Angry, a.Mood);
        Assert.Equal(new Vector3(0.1f, -2, 1e-7f), a.Spot);
        Assert.Equal(new Colour(0.25f, 0.5f, 0.75f, 0.5f), a.Tint);
        Assert.Equal(new Rect(1, 2, 3, 4), a.Area);
        Assert.Equal([3, 1, 2], a.Numbers);
        Assert.Equal("苗", a.Inner!.Label);
        Assert.Equal(1f / 3f, a.Ratio);
        Assert.Equal("kept", a.Secret);
        Assert.Equal(new Vector3(1, 2, 3), hidden.Transform.LocalPosition);
        Assert.Equal(new Vector2(10.5f, -4), button.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(300, 200), copy.RectTransform.SizeDelta);
        // WokeWired is not stored, so true can only come from the copy's own OnCreated, which sets
        // it when Partner and Target are both filled already.
        Assert.True(a.WokeWired, "hooks ran before the references were wired");
    }

    [Fact]
    public void StoringWhatWasReadGivesTheSameBytes()
    {
        var icon = Icon();
        var first = SceneSerializer.WriteTemplate(BuildTree(icon));
        // Two trees built separately must give equal bytes, so nothing that differs from one
        // instance to the next may reach the output.
        Assert.Equal(first, SceneSerializer.WriteTemplate(BuildTree(icon)));
        var copy = SceneSerializer.ReadTemplate(first, null, new Assets(icon));
        Assert.Equal(first, SceneSerializer.WriteTemplate(copy));
    }

    [Fact]
    public void EnumsAreStoredByName()
    {
        var root = BuildTree(Icon());
        var text = System.Text.Encoding.UTF8.GetString(SceneSerializer.WriteTemplate(root));
        // The match includes the space after the colon, so it depends on the layout of the JSON as
        // well as on the enum name.
        Assert.Contains("\"Mood\": \"Angry\"", text);
    }

    [Fact]
    public void WhatCannotBeStoredIsRefusedWhenWriting()
    {
        var outside = new SceneObject("Outside");
        var root = new SceneObject("Root");
        // The target is a separate root, not a descendant of the one being written, so the
        // template has no place for the reference to point to.
        root.AddComponent<Wired>().Target = outside;
        var e = Assert.Throws<InvalidDataException>(() => SceneSerializer.WriteTemplate(root));
        Assert.Contains("outside the stored tree", e.Message);

        var unnamed = new SceneObject("Unnamed");
        unnamed.AddComponent<Wired>().Icon = new Sprite(new Texture(1, 1), new Rect(0, 0, 1, 1));
        Assert.Contains("belongs to no bundle", Assert.Throws<InvalidDataException>(() => SceneSerializer.WriteTemplate(unnamed)).Message);

        var stray = new SceneObject("Strayed");
        stray.AddComponent<Stray>();
        Assert.Contains(typeof(Stray).FullName!, Assert.Throws<InvalidDataException>(() => SceneSerializer.WriteTemplate(stray)).Message);
    }

    [Fact]
    public void ASceneIsBuiltIntoTheSceneBeingLoaded()
    {
        var one = new SceneObject("One");
        var two = new SceneObject("Two");
        one.AddComponent<Wired>().Target = two;
        var json = SceneSerializer.WriteScene([one, two]);
        // The reader runs inside the factory, so its objects are created while the scene loads and
        // not at registration.
        f.Runtime.Scenes.Register("Stored", () => SceneSerializer.ReadScene(json));
        Scenes.Load("Stored");
        // The new scene is looked at only after a frame has been stepped, since Load alone is not
        // relied on to have switched it.
        f.Frame();
        Assert.Equal("Stored", Scenes.Active.Name);
        Assert.Equal(["One", "Two"], Scenes.Active.RootObjects.Select(o => o.Name));
        // A reference between two roots is accepted here because both were passed to WriteScene
        // together; the same link in a template of one root is refused.
        Assert.Same(Scenes.Active.RootObjects[1], Scenes.Active.RootObjects[0].GetComponent<Wired>()!.Target);
    }

    [Fact]
    public void ButtonBindingsCallTheCopysOwnTargetAndNameOnlyRealHandlers()
    {
        var root = new SceneObject("Dialog", rect: true);
        var target = root.AddComponent<Wired>();
        var ok = new SceneObject("Ok", root.Transform, rect: true).AddComponent<Button>();
        ok.OnClick.Calls.Add(new StoredCall(target, nameof(Wired.Clicked)));
        var json = SceneSerializer.WriteTemplate(root);

        var copy = SceneSerializer.ReadTemplate(json);
        var copiedTarget = copy.GetComponent<Wired>()!;
        copy.Transform.Find("Ok")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        // The counter is not stored, so the copy starts at 0 and one Invoke gives 1, while the
        // source stays at 0 because the binding now leads to the copy's component.
        Assert.Equal((0, 1), (target.ClickCount, copiedTarget.ClickCount));
        Assert.Equal(json, SceneSerializer.WriteTemplate(copy));

        // The quotes in the pattern limit the change to whole strings, turning the stored method
        // name into one that Wired does not have.
        var renamed = System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(json).Replace("\"Clicked\"", "\"DeleteAllSaves\""));
        var e = Assert.Throws<InvalidDataException>(() => SceneSerializer.ReadTemplate(renamed));
        Assert.Contains("DeleteAllSaves", e.Message);
        Assert.Contains(typeof(Wired).FullName!, e.Message);

        // The writer applies the same check to method names: the first call is still valid, so the
        // refusal comes from this second one.
        ok.OnClick.Calls.Add(new StoredCall(target, "Missing"));
        Assert.Contains("Missing", Assert.Throws<InvalidDataException>(() => SceneSerializer.WriteTemplate(root)).Message);
        Assert.Empty(f.Errors);
    }
}
