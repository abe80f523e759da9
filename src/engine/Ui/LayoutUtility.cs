/*
 * Answers how large a widget asks to be by scanning the active layout elements on its own object.
 * The public methods choose a property by axis, 0 for width and anything else for height, and pass
 * it to Read, which settles competing elements by priority. No result is kept here, so a layout
 * group's sizes are those of its last calculation.
 */
namespace Pinebrake.Engine;

/// <summary>Reads the minimum, preferred and flexible sizes of a widget from its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? Read(rect, static e => e.FlexibleWidth, 0f) : Read(rect, static e => e.FlexibleHeight, 0f);

    public static float GetMinWidth(RectTransform rect) => Read(rect, static e => e.MinWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Read(rect, static e => e.MinHeight, 0f);

    /// <summary>
    /// The two reads are settled separately, so the minimum and the preferred width may come from
    /// different components.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetMinWidth(rect), Read(rect, static e => e.PreferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetMinHeight(rect), Read(rect, static e => e.PreferredHeight, 0f));

    /// <summary>The value of the highest-priority element that gives one (the largest among equals).</summary>
    private static float Read(RectTransform rect, Func<ILayoutElement, float> property, float fallback)
    {
        float result = fallback;
        int bestPriority = int.MinValue;
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is not ILayoutElement element || !c.IsActiveAndEnabled)
                continue;
            // A negative value means no size is given, and is skipped before its priority counts:
            // -1 at priority 1 leaves 100 at priority 0 standing, while 40 at priority 1 replaces
            // it.
            float value = property(element);
            if (value < 0f)
                continue;
            int priority = element.LayoutPriority;
            if (priority > bestPriority)
            {
                result = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > result)
            {
                result = value;
            }
        }
        return result;
    }
}
