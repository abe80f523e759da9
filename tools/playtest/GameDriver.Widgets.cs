using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Playtest;

public sealed partial class GameDriver
{
    /// <summary>The pointer the driver taps with: a finger, so it leaves nothing hovered once lifted.</summary>
    public const int TapPointer = 1;

    /// <summary>Taps the widget at <paramref name="path"/> in its centre, as a finger would.</summary>
    /// <remarks>
    /// The tap goes through the engine's own hit test first: it fails, saying why, when the widget is missing, hidden,
    /// off screen, covered by another widget or takes no hits. Then it presses in one frame and lifts in the next.
    /// </remarks>
    public void Tap(string path) => TapAt(TapPoint(path));

    /// <summary>Presses at the screen point <paramref name="point"/> in one frame and lifts in the next, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        Runtime.Input.PointerDown(TapPointer, point);
        Step();
        Runtime.Input.PointerUp(TapPointer, point);
        Step();
    }

    /// <summary>The screen point a tap on <paramref name="path"/> would press, after checking the hit test reaches the widget there.</summary>
    public Vector2 TapPoint(string path)
    {
        var target = Require(path);
        if (!target.ActiveInHierarchy)
            throw new PlaytestFailure($"cannot tap {path}: it is hidden ({InactivePart(target)} is inactive)");
        if (target.Transform is not RectTransform rect)
            throw new PlaytestFailure($"cannot tap {path}: it is not a widget");
        var centre = RectTransformUtility.ScreenRect(rect).Center;
        var (width, height) = Host.ScreenSize;
        if (centre.X < 0 || centre.Y < 0 || centre.X >= width || centre.Y >= height)
            throw new PlaytestFailure($"cannot tap {path}: its centre {Show(centre)} is off the {width}×{height} screen");
        // Looked up, not made: a game that never started its event system takes no taps.
        var events = Runtime.FindSystem<EventSystem>()
            ?? throw new PlaytestFailure($"cannot tap {path}: no event system is running");
        var hit = events.HitTest(centre);
        if (hit == null)
            throw new PlaytestFailure($"cannot tap {path}: nothing at its centre {Show(centre)} takes hits{NoTester(target)}");
        if (hit != target && !hit.Transform.IsChildOf(target.Transform))
            throw new PlaytestFailure($"cannot tap {path}: it is covered at {Show(centre)} by {hit.Transform.Path}");
        return centre;
    }

    /// <summary>The text of the label at <paramref name="path"/>.</summary>
    public string Text(string path)
    {
        var target = Require(path);
        return target.GetComponent<Text>()?.Value
            ?? throw new PlaytestFailure($"{path} has no text");
    }

    /// <summary>The object at <paramref name="path"/> (root name, then child names), hidden or not; null when there is none.</summary>
    public SceneObject? FindAny(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        SceneObject? hidden = null;
        foreach (var root in Roots(parts[0]))
        {
            var t = parts.Length == 1 ? root.Transform : root.Transform.Find(parts[1]);
            if (t == null)
                continue;
            // Several roots may share a name: an object that shows wins over a hidden namesake.
            if (t.SceneObject.ActiveInHierarchy)
                return t.SceneObject;
            hidden ??= t.SceneObject;
        }
        return hidden;
    }

    private SceneObject Require(string path) => FindAny(path) ?? throw new PlaytestFailure(Missing(path));

    private IEnumerable<SceneObject> Roots(string name) =>
        Runtime.Objects.Where(o => o.Transform.Parent == null && o.Name == name && !o.IsDestroying);

    /// <summary>Says how much of the path exists, and what the last object found holds instead.</summary>
    private string Missing(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var root = parts.Length == 0 ? null : Roots(parts[0]).FirstOrDefault();
        if (root == null)
            return $"{path} is missing: there is no root object named \"{(parts.Length == 0 ? "" : parts[0])}\"";
        var t = root.Transform;
        for (int i = 1; i < parts.Length; i++)
        {
            var next = t.Find(parts[i]);
            if (next == null)
            {
                var names = t.Children.Select(c => c.SceneObject.Name).ToList();
                var holds = names.Count == 0 ? "no children" : "children " + string.Join(", ", names);
                return $"{path} is missing: {t.Path} has no \"{parts[i]}\" (it has {holds})";
            }
            t = next;
        }
        return $"{path} is missing";
    }

    /// <summary>The path of the topmost inactive object on the way from the root to <paramref name="o"/>.</summary>
    private static string InactivePart(SceneObject o)
    {
        string? top = null;
        for (Transform? t = o.Transform; t != null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf)
                top = t.Path;
        }
        return top ?? o.Transform.Path;
    }

    /// <summary>Names the canvas when none above the widget has an enabled hit tester, the usual reason a widget takes no hits.</summary>
    private static string NoTester(SceneObject o)
    {
        Canvas? outer = null;
        for (Transform? t = o.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<HitTester>() is { IsActiveAndEnabled: true })
                return "";
            outer = t.SceneObject.GetComponent<Canvas>() ?? outer;
        }
        return outer == null ? " (it is on no canvas)" : $" ({outer.Transform.Path} has no enabled hit tester)";
    }

    private static string Show(Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");
}
