using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the world: it fills the window, scales a reference
/// resolution to the window size, and orders itself against other canvases by sort order
/// (higher on top). A canvas nested in another tree with <see cref="OverrideSorting"/> keeps
/// its parent's layout but draws and takes pointers in its own layer (a drop-down's open list).
/// </summary>
public sealed class Canvas : UIBehaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    private float match = 0.5f;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 follows the window's width, 1 its height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get => match; set => match = Math.Clamp(value, 0f, 1f); }

    /// <summary>The factor of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale { get; set; } = 1f;

    public int SortOrder { get; set; }

    /// <summary>
    /// The canvas units its widest and tallest content needs (its largest card); the player's text
    /// size enlarges the tree only as far as that still fits the window. Zero: the reference resolution's.
    /// </summary>
    public Vector2 ContentSize { get; set; }

    /// <summary>A nested canvas that draws in its own layer at its own sort order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Creation order, which breaks ties between equal sort orders (later on top).</summary>
    internal int Serial { get; set; } = -1;

    /// <summary>A canvas at the top of its tree (no parent rectangle).</summary>
    public bool IsRoot => RectTransform.ParentRectTransform == null;

    /// <summary>The outermost canvas above (or this one); its scale applies to the whole tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } above)
                    root = above;
            return root;
        }
    }

    /// <summary>The window size the host last reported, or the reference resolution without a UI system.</summary>
    public Vector2 WindowSize => CurrentSystem?.WindowSize ?? ReferenceResolution;

    /// <summary>Window pixels per canvas unit: the outermost canvas's, so a whole tree shares one scale.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (!ReferenceEquals(root, this))
                return root.ScaleFactor;
            var scale = ComputeScale(ScaleMode, WindowSize, ReferenceResolution, match, ConstantScale);
            return scale * Enlargement(CurrentSystem?.TextScale ?? 1f, WindowSize, ContentSize == Vector2.Zero ? ReferenceResolution : ContentSize, scale);
        }
    }

    /// <summary>The whole window in canvas units.</summary>
    public UIRect Area
    {
        get
        {
            var window = Vector2.Max(WindowSize, Vector2.Zero);
            var scale = ScaleFactor;
            return new UIRect(0, 0, window.X / scale, window.Y / scale);
        }
    }

    /// <summary>
    /// The scale of a canvas for a window: with screen-size scaling, the width and height ratios to
    /// the reference are blended in log space, so a window twice as wide and half as tall keeps scale 1
    /// at match 0.5. A window of no size counts as one pixel, so the factor stays positive.
    /// </summary>
    public static float ComputeScale(CanvasScaleMode mode, Vector2 window, Vector2 reference, float match, float constantScale = 1f)
    {
        if (mode == CanvasScaleMode.ConstantPixelSize)
            return constantScale > 0f ? constantScale : 1f;
        var width = MathF.Max(1f, float.IsFinite(window.X) ? window.X : 1f);
        var height = MathF.Max(1f, float.IsFinite(window.Y) ? window.Y : 1f);
        var logWidth = MathF.Log2(width / MathF.Max(1f, reference.X));
        var logHeight = MathF.Log2(height / MathF.Max(1f, reference.Y));
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>The text size's factor, held down to what keeps the content inside the window (never below 1).</summary>
    public static float Enlargement(float textScale, Vector2 window, Vector2 content, float scale)
    {
        if (!(textScale > 1f) || !float.IsFinite(textScale))
            return 1f;
        var fit = MathF.Min(window.X / MathF.Max(1f, content.X * scale), window.Y / MathF.Max(1f, content.Y * scale));
        return Math.Clamp(fit, 1f, textScale);
    }

    protected internal override void OnEnable() => CurrentSystem?.Register(this);

    protected internal override void OnDisable() => CurrentSystem?.Unregister(this);
}
