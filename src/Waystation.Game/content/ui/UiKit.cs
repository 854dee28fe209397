using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The look shared by the menu, settings, loading screen, HUD and pause panel: one palette, a few
/// text sizes, flat cards and buttons with a darker lip, pills that fit their text, and circles.
/// The screen builders make every widget through it so the screens read as one game.
/// </summary>
public static class UiKit
{
    public static readonly Rgba Night = new(14, 19, 28);
    public static readonly Rgba Card = new(22, 29, 41, 236);
    public static readonly Rgba CardLight = new(36, 46, 62, 240);
    public static readonly Rgba CardSolid = new(24, 31, 44);
    public static readonly Rgba Glass = new(10, 14, 22, 178);
    public static readonly Rgba Dim = new(6, 9, 14, 170);
    public static readonly Rgba Amber = new(255, 178, 56);
    public static readonly Rgba AmberDark = new(196, 122, 20);
    public static readonly Rgba Teal = new(34, 168, 152);
    public static readonly Rgba TealDark = new(18, 112, 102);
    public static readonly Rgba Green = new(88, 196, 104);
    public static readonly Rgba Red = new(232, 86, 80);
    public static readonly Rgba Slate = new(64, 76, 96);
    public static readonly Rgba SlateDark = new(42, 51, 66);
    public static readonly Rgba Text = new(246, 247, 250);
    public static readonly Rgba Muted = new(166, 178, 196);
    public static readonly Rgba InkText = new(24, 26, 32);

    public const float Title = 96f, Heading = 48f, Large = 40f, Body = 32f, Small = 26f;

    /// <summary>A root canvas at a sort order, scaled from 1920×1080 between width and height.</summary>
    public static Canvas Canvas(string _name, int _sortOrder, Transform? _parent = null)
    {
        var canvas = new GameObject(_name, _parent).AddComponent<Canvas>();
        canvas.SortOrder = _sortOrder;
        canvas.MatchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>A filled rectangle placed at an anchor of its parent.</summary>
    public static UIImage Box(Transform _parent, string _name, Rgba _color, Vector2 _anchor, Vector2 _position, Vector2 _size, string? _sprite = null)
    {
        var image = UIFactory.Image(_parent, _name, _color, _sprite);
        image.RectTransform.Place(_anchor, _position, _size);
        return image;
    }

    /// <summary>A picture element that lets the pointer through (decoration, icons).</summary>
    public static UIImage Deco(Transform _parent, string _name, Rgba _color, Vector2 _anchor, Vector2 _position, Vector2 _size, string? _sprite = null)
    {
        var image = Box(_parent, _name, _color, _anchor, _position, _size, _sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A card: a dark panel with a thin accent strip along its top.</summary>
    public static UIImage Panel(Transform _parent, string _name, Vector2 _anchor, Vector2 _position, Vector2 _size, Rgba? _accent = null, Rgba? _color = null)
    {
        var card = Box(_parent, _name, _color ?? Card, _anchor, _position, _size);
        if (_accent is { } accent)
            Strip(card.Transform, "Accent", accent, 5f);
        return card;
    }

    /// <summary>The game's slider look: a dark track, an amber fill and a round handle of the given width.</summary>
    public static void StyleSlider(UISlider _slider, float _handleWidth)
    {
        foreach (var image in _slider.GameObject.GetComponentsInChildren<UIImage>())
        {
            if (image.Name == "Background")
                image.Color = SlateDark;
            else if (image.Name == "Fill")
                image.Color = Amber;
            else if (image.Name == "Handle")
            {
                image.Sprite = "circle";
                image.RectTransform.SizeDelta = new Vector2(_handleWidth, 0f);
            }
        }
    }

    public static UIText Label(Transform _parent, string _name, string _text, float _size, Rgba _color, HorizontalAlignment _alignment = HorizontalAlignment.Left)
    {
        var label = UIFactory.Label(_parent, _name, _text, _size, _color);
        label.Alignment = _alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        // A line a little taller than its box still shows, centred on it, rather than vanishing.
        label.VerticalOverflow = VerticalOverflow.Overflow;
        return label;
    }

    /// <summary>A label placed at an anchor of its parent.</summary>
    public static UIText Label(Transform _parent, string _name, string _text, float _size, Rgba _color, Vector2 _anchor, Vector2 _position, Vector2 _box, HorizontalAlignment _alignment = HorizontalAlignment.Left)
    {
        var label = Label(_parent, _name, _text, _size, _color, _alignment);
        label.RectTransform.Place(_anchor, _position, _box);
        return label;
    }

    /// <summary>Keeps a label to one line that shrinks to fit its box (amounts of money, counts), rather than wrapping or running out of its card.</summary>
    public static UIText OneLine(UIText _label)
    {
        _label.HorizontalOverflow = HorizontalOverflow.Overflow;
        _label.ShrinkToFit = true;
        return _label;
    }

    /// <summary>A flat button: its colour, a darker lip along the bottom, a centred caption ("Text", first child).</summary>
    public static UIButton Button(Transform _parent, string _name, string _caption, Action? _onClick, Rgba _color, Rgba _lip, Rgba _textColor, Vector2 _anchor, Vector2 _position, Vector2 _size, float _fontSize = Large)
    {
        var button = UIFactory.Button(_parent, _name, _caption, _onClick, _color);
        button.RectTransform.Place(_anchor, _position, _size);
        button.Colors = new UIStateColors(Rgba.White, new Rgba(228, 228, 228), new Rgba(188, 188, 188), new Rgba(150, 150, 150, 160));
        var caption = button.GetComponentInChildren<UIText>()!;
        caption.Color = _textColor;
        caption.FontSize = _fontSize;
        caption.HorizontalOverflow = HorizontalOverflow.Overflow;
        caption.RectTransform.Stretch(12, 0, 12, 8);
        Deco(button.Transform, "Lip", _lip, Vector2.Zero, Vector2.Zero, Vector2.Zero).RectTransform.Stretch(0, _size.Y - 8f, 0, 0);
        return button;
    }

    /// <summary>The main action of a screen: amber with dark text.</summary>
    public static UIButton Primary(Transform _parent, string _name, string _caption, Action? _onClick, Vector2 _anchor, Vector2 _position, Vector2 _size, float _fontSize = Large) =>
        Button(_parent, _name, _caption, _onClick, Amber, AmberDark, InkText, _anchor, _position, _size, _fontSize);

    /// <summary>A secondary action: slate with light text.</summary>
    public static UIButton Secondary(Transform _parent, string _name, string _caption, Action? _onClick, Vector2 _anchor, Vector2 _position, Vector2 _size, float _fontSize = Large) =>
        Button(_parent, _name, _caption, _onClick, Slate, SlateDark, Text, _anchor, _position, _size, _fontSize);

    /// <summary>
    /// A pill that grows with its text: the container (shown and hidden by the HUD) with the label as
    /// its first child. Its pivot sits on its anchor across (centred by default) and on the anchor's
    /// edge up and down. With the label switched off the pill has no height, so it vanishes with it.
    /// </summary>
    public static UIText Pill(Transform _parent, string _name, Rgba _color, float _fontSize, Rgba _textColor, Vector2 _anchor, Vector2 _position, float _height, float _padding = 28f, float _pivotX = 0.5f)
    {
        var pill = Box(_parent, _name, _color, _anchor, _position, new Vector2(200f, _height));
        pill.RectTransform.Pivot = new Vector2(_pivotX, _anchor.Y);
        pill.RaycastTarget = false;
        var row = pill.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new UIPadding(_padding, 0, _padding, 0);
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        var fitter = pill.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var label = Label(pill.Transform, "Text", "", _fontSize, _textColor, HorizontalAlignment.Center);
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        label.GameObject.AddComponent<LayoutElement>().PreferredHeight = _height;
        return label;
    }

    /// <summary>The bar along a scroll view's right edge (the store's tiles, the cart's lines): a dark track and a light slate handle to drag.</summary>
    public static UIScrollbar ScrollBar(UIScrollView _view, float _width = 14f, float _gap = 10f)
    {
        var bar = UIControlFactory.VerticalScrollbar(_view, _width, _gap);
        bar.GetComponent<UIImage>()!.Color = new Rgba(12, 16, 24, 200);
        bar.HandleRect!.GetComponent<UIImage>()!.Color = new Rgba(128, 142, 166);
        return bar;
    }

    /// <summary>A round dot or disc (the circle sprite) that lets the pointer through.</summary>
    public static UIImage Disc(Transform _parent, string _name, Rgba _color, Vector2 _anchor, Vector2 _position, float _diameter, string _sprite = "circle") =>
        Centred(Deco(_parent, _name, _color, _anchor, _position, new Vector2(_diameter, _diameter), _sprite));

    /// <summary>Places the widget by its centre rather than by the anchor's corner.</summary>
    public static T Centred<T>(T _widget) where T : UIBehaviour
    {
        _widget.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        return _widget;
    }

    /// <summary>A full-screen layer: a clear or dimmed image over the whole canvas that stops the pointer reaching what lies under it.</summary>
    public static UIImage Blocker(Transform _parent, string _name, Rgba _color)
    {
        var blocker = UIFactory.Image(_parent, _name, _color);
        blocker.RectTransform.Stretch();
        return blocker;
    }

    /// <summary>A thin bar across the top edge of its parent (an accent line).</summary>
    public static UIImage Strip(Transform _parent, string _name, Rgba _color, float _thickness)
    {
        var strip = Deco(_parent, _name, _color, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        strip.RectTransform.AnchorMin = Vector2.Zero;
        strip.RectTransform.AnchorMax = new Vector2(1f, 0f);
        strip.RectTransform.Pivot = Vector2.Zero;
        strip.RectTransform.SizeDelta = new Vector2(0f, _thickness);
        return strip;
    }

    /// <summary>A colour between two others, for the bands of a painted sky.</summary>
    public static Rgba Mix(Rgba _a, Rgba _b, float _t)
    {
        var t = Math.Clamp(_t, 0f, 1f);
        static byte Lerp(byte x, byte y, float t) => (byte)MathF.Round(x + (y - x) * t);
        return new Rgba(Lerp(_a.R, _b.R, t), Lerp(_a.G, _b.G, t), Lerp(_a.B, _b.B, t), Lerp(_a.A, _b.A, t));
    }
}
