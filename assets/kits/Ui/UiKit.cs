using System.Reflection;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>Builds a screen's widgets as real scene objects on the UI layer: panels, buttons, labels, icons, stars and layout groups.</summary>
/// <remarks>Sprites are named; one the bake lacks is recorded and fails the bake's reference check, naming the screen's file.</remarks>
public sealed class UiKit
{
    private const float ButtonInset = 14f;
    private const float ButtonSpacing = 10f;

    private readonly IReadOnlyDictionary<string, Sprite> sprites;
    private readonly SortedSet<string> named = new(StringComparer.Ordinal);
    private readonly SortedSet<string> bundles = new(StringComparer.Ordinal);

    /// <param name="source">The screen's recipe file, named in bake errors.</param>
    /// <param name="sprites">The baked sprites by name, each knowing its atlas.</param>
    public UiKit(string source, IReadOnlyDictionary<string, Sprite> sprites)
    {
        Source = source;
        this.sprites = sprites;
    }

    public string Source { get; }

    /// <summary>Every sprite the screen asked for, found or not.</summary>
    public IReadOnlyCollection<string> SpriteNames => named;

    /// <summary>The bundles that hold the sprites the screen uses.</summary>
    public IReadOnlyCollection<string> SpriteBundles => bundles;

    /// <summary>A screen's root: a rectangle stretched over whatever it is put under.</summary>
    public SceneObject Screen(string name)
    {
        var root = new SceneObject(name, rect: true) { Layer = Layers.UI };
        root.RectTransform.Stretch();
        return root;
    }

    /// <summary>An empty rectangle, to group or hang widgets from.</summary>
    public SceneObject Node(Transform parent, string name)
    {
        var node = new SceneObject(name, parent, rect: true) { Layer = Layers.UI };
        node.RectTransform.Stretch();
        return node;
    }

    /// <summary>A sliced frame: a cream panel by default, or a cell, a pill, any nine-sliced sprite.</summary>
    public Image Panel(Transform parent, string name, string sprite = UiStyle.PanelSprite)
    {
        var image = Node(parent, name).AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>An icon drawn whole, keeping its shape, of <paramref name="size"/> in layout groups.</summary>
    public Image Icon(Transform parent, string name, string sprite, float size)
    {
        var image = Node(parent, name).AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var element = image.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = size;
        element.PreferredHeight = size;
        return image;
    }

    /// <summary>Text in one line, centred; white with an ink outline unless told otherwise.</summary>
    public Text Label(Transform parent, string name, string value, int size = UiStyle.LabelSize, Colour? colour = null, bool outline = true)
    {
        if (size < UiStyle.SmallestText)
            throw BakeException.At(Source, $"label {name} is {size} units high; text is at least {UiStyle.SmallestText}");
        var text = Node(parent, name).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Colour = colour ?? UiStyle.Text;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        if (outline)
        {
            var ink = text.SceneObject.AddComponent<Outline>();
            ink.EffectColour = UiStyle.Ink;
            ink.EffectDistance = UiStyle.OutlineWidth;
        }
        return text;
    }

    /// <summary>A glossy button with an outlined label (and an icon before it), which darkens while pressed and on click calls
    /// <paramref name="method"/> of <paramref name="target"/>, a component of the same screen.</summary>
    public Button Button(Transform parent, string name, string label, Component target, string method,
        ButtonColour colour = ButtonColour.Orange, string? icon = null, float iconSize = 0)
    {
        var image = Panel(parent, name, UiStyle.ButtonSprite(colour));
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        Bind(button, target, method);
        var content = Row(image.Transform, "Content", ButtonSpacing).Fill(ButtonInset);
        if (icon != null)
            Icon(content.Transform, "Icon", icon, iconSize);
        Label(content.Transform, "Label", label, UiStyle.ButtonTextSize);
        return button;
    }

    /// <summary>Adds a stored binding: a click calls the parameterless method <paramref name="method"/> of <paramref name="target"/>.</summary>
    public void Bind(Button button, Component target, string method)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public;
        if (target.GetType().GetMethod(method, Flags, Type.EmptyTypes) == null)
            throw BakeException.At(Source, $"button {button.Name} calls {method}, which {target.GetType().Name} lacks");
        button.OnClick.Calls.Add(new StoredCall(target, method));
    }

    /// <summary>A row of stars, the first <paramref name="lit"/> of <paramref name="count"/> lit.</summary>
    public HorizontalLayoutGroup Stars(Transform parent, string name, int lit, int count, float size)
    {
        var row = Row(parent, name, 0);
        for (int i = 0; i < count; i++)
            Icon(row.Transform, $"Star{i + 1}", i < lit ? UiStyle.StarOn : UiStyle.StarOff, size);
        return row;
    }

    /// <summary>Lines its children up left to right, centred, each at its own size.</summary>
    public HorizontalLayoutGroup Row(Transform parent, string name, float spacing) =>
        Group<HorizontalLayoutGroup>(parent, name, spacing);

    /// <summary>Lines its children up top to bottom, centred, each at its own size.</summary>
    public VerticalLayoutGroup Column(Transform parent, string name, float spacing) =>
        Group<VerticalLayoutGroup>(parent, name, spacing);

    private T Group<T>(Transform parent, string name, float spacing) where T : HorizontalOrVerticalLayoutGroup, new()
    {
        var group = Node(parent, name).AddComponent<T>();
        group.Spacing = spacing;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        return group;
    }

    private Sprite? Sprite(string name)
    {
        named.Add(name);
        if (!sprites.TryGetValue(name, out var sprite))
            return null;
        if (AssetRef.Of(sprite) is { } place)
            bundles.Add(place.Bundle);
        return sprite;
    }
}
