using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.UI;

/// <summary>
/// One walk over every canvas, back to front: it works out each active object's rectangle from
/// its parent's, lets layout groups and scroll views place children, and records the draw
/// commands and the pointer targets (clipped by masks) in drawing order. Reuses its lists, so a
/// steady frame allocates nothing.
/// </summary>
internal sealed class UIPass(UISystem system)
{
    private readonly List<Canvas> layers = new(8);
    private readonly List<HitEntry> hits = new(128);
    private int maskDepth;

    public UIDrawList DrawList { get; } = new();

    public void Run()
    {
        DrawList.Clear();
        hits.Clear();
        maskDepth = 0;
        CollectLayers();
        var window = new UIRect(0, 0, system.WindowSize.X, system.WindowSize.Y);
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var context = new LayoutContext(layer.ScaleFactor, system.TextMeasurer, system.Localizer);
            var rect = layer.IsRoot ? layer.Area : layer.RectTransform.Rect;
            Visit(layer.RectTransform, rect, window, context);
        }
    }

    /// <summary>The object of the topmost pointer target containing the position, or null (the world view).</summary>
    public GameObject? HitTest(Vector2 windowPosition)
    {
        for (var i = hits.Count - 1; i >= 0; i--)
            if (hits[i].Area.Contains(windowPosition) && hits[i].Owner.ActiveInHierarchy)
                return hits[i].Owner;
        return null;
    }

    /// <summary>Root canvases and override-sorting nested ones, lowest sort order first, ties by creation order.</summary>
    private void CollectLayers()
    {
        layers.Clear();
        var canvases = system.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !(c.IsRoot || c.OverrideSorting))
                continue;
            var at = layers.Count;
            while (at > 0 && Before(c, layers[at - 1]))
                at--;
            layers.Insert(at, c);
        }
    }

    private static bool Before(Canvas a, Canvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Serial < b.Serial);

    private void Visit(RectTransform node, UIRect rect, UIRect clip, in LayoutContext context)
    {
        var go = node.GameObject;
        node.LastRect = rect;
        node.LastScale = context.Scale;
        var pixels = rect.Scaled(context.Scale);
        var behaviours = go.Behaviours;
        var masked = false;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsActiveAndEnabled)
                continue;
            if (b is UIGraphic graphic)
            {
                // Inside a mask, what lies wholly outside it is culled (long scrolled lists).
                if (maskDepth == 0 || pixels.Overlaps(clip))
                    graphic.Emit(DrawList, pixels, context);
                if (graphic.RaycastTarget && pixels.Intersect(clip) is { IsEmpty: false } area)
                    hits.Add(new HitEntry(go, area));
            }
            else if (b is RectMask)
            {
                masked = true;
            }
        }
        if (masked)
        {
            clip = clip.Intersect(pixels);
            DrawList.Add(UIDrawCommand.PushClip(clip));
            maskDepth++;
        }
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is UIBehaviour widget && widget.IsActiveAndEnabled)
                widget.LayoutChildren(rect, context);

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy || RectTransform.Of(child) is not { } childRect)
                continue;
            if (child.GetComponent<Canvas>() is { OverrideSorting: true, IsActiveAndEnabled: true })
                continue;
            if (child.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
                fitter.Fit(childRect, rect, context);
            Visit(childRect, childRect.ComputeIn(rect), clip, context);
        }
        if (masked)
        {
            DrawList.Add(UIDrawCommand.PopClip());
            maskDepth--;
        }
    }
}
