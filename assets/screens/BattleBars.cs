using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The health bars that hang over the heroine and the monsters, and the kill marker that flies from a kill.</summary>
public static class BattleBars
{
    public const string HeroBar = "HeroHPBar";
    public const string MonsterBar = "MonsterHPBar";
    public const string KillMarker = "shaguaiUI";
    public const string FillName = "Fill";

    private static readonly Vector2 HeroSize = new(150, 26);
    private static readonly Vector2 MonsterSize = new(130, 24);
    private const float FillInset = 5;
    private const float MarkerSize = 72;

    public static SceneObject Hero(UiKit ui) => Bar(ui, HeroBar, HeroSize, "Bar_Fill_Green");

    public static SceneObject Monster(UiKit ui) => Bar(ui, MonsterBar, MonsterSize, "Bar_Fill_Red");

    public static SceneObject Marker(UiKit ui)
    {
        var root = Floating(ui, KillMarker, new Vector2(MarkerSize, MarkerSize));
        var mark = ui.Panel(root.Transform, "Mark", "Mark_Kill").Fill();
        mark.Type = ImageType.Simple;
        mark.RaycastTarget = false;
        return root;
    }

    private static SceneObject Bar(UiKit ui, string name, Vector2 size, string fill)
    {
        var root = Floating(ui, name, size);
        var bar = root.AddComponent<HPBar>();
        bar.m_Content = ui.FillBar(root.Transform, FillName, fill, FillInset);
        return root;
    }

    // A widget placed by its owner at a point of its layer: anchored at the layer's centre.
    private static SceneObject Floating(UiKit ui, string name, Vector2 size)
    {
        var root = new SceneObject(name, rect: true) { Layer = Layers.UI };
        var rect = root.RectTransform;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SetLayout(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return root;
    }
}
