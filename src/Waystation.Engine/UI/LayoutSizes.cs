namespace Waystation.Engine.UI;

/// <summary>
/// The sizes layout reads of a rectangle on one axis (0 width, 1 height): its current size, and
/// its preferred size from a layout element, its layout group, its label, or else its current size.
/// </summary>
public static class LayoutSizes
{
    public static float Current(RectTransform rect, int axis)
    {
        var meet = axis == 0 ? rect.AnchorMin.X == rect.AnchorMax.X : rect.AnchorMin.Y == rect.AnchorMax.Y;
        if (meet)
            return MathF.Max(0f, axis == 0 ? rect.SizeDelta.X : rect.SizeDelta.Y);
        return axis == 0 ? rect.LastRect.Width : rect.LastRect.Height;
    }

    public static float Preferred(RectTransform rect, int axis, in LayoutContext context)
    {
        if (rect.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            var set = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (set >= 0f)
                return set;
        }
        if (rect.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            return group.PreferredSize(axis, context);
        if (rect.GetComponent<UIText>() is { IsActiveAndEnabled: true } text)
            return axis == 0 ? text.PreferredWidth(context) : text.PreferredHeight(Current(rect, 0), context);
        return Current(rect, axis);
    }

    /// <summary>Children a layout group places: active, with a rectangle, and not told to stay out.</summary>
    internal static bool TakesPart(RectTransform? child) =>
        child != null && child.GameObject.ActiveInHierarchy && child.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true, IgnoreLayout: true };
}
