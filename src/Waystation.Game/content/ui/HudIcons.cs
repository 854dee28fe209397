using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The HUD's small pictures made of flat shapes, each centred in a square container of the given
/// size: the open hand of the pick button, the carried box with its throw arrow, the pause bars,
/// and the bed, cart and pump of the waiting badges.
/// </summary>
public static class HudIcons
{
    /// <summary>An open hand: the plain interaction.</summary>
    public static GameObject Hand(Transform _parent, float _size, Rgba _color)
    {
        var (root, u) = Square(_parent, "Hand", _size);
        Part(root, _color, u, 0f, 0.16f, 0.5f, 0.4f, true);                // palm
        Part(root, _color, u, -0.18f, -0.16f, 0.1f, 0.42f, true);          // fingers, left to right
        Part(root, _color, u, -0.06f, -0.22f, 0.1f, 0.48f, true);
        Part(root, _color, u, 0.06f, -0.2f, 0.1f, 0.46f, true);
        Part(root, _color, u, 0.18f, -0.12f, 0.1f, 0.36f, true);
        Part(root, _color, u, -0.3f, 0.12f, 0.2f, 0.1f, true);             // thumb
        return root.GameObject;
    }

    /// <summary>A box with an arrow over it: something is carried and the tap throws or places it.</summary>
    public static GameObject Carry(Transform _parent, float _size, Rgba _color)
    {
        var (root, u) = Square(_parent, "Carry", _size);
        Part(root, _color, u, 0f, 0.2f, 0.56f, 0.4f, false);
        Part(root, new Rgba(0, 0, 0, 60), u, 0f, 0.06f, 0.56f, 0.05f, false);
        // A chunky arrow pointing up and away: the stem, then a head stepped narrower to its tip.
        Part(root, _color, u, 0f, -0.18f, 0.1f, 0.2f, false);
        Part(root, _color, u, 0f, -0.3f, 0.34f, 0.06f, false);
        Part(root, _color, u, 0f, -0.35f, 0.22f, 0.06f, false);
        Part(root, _color, u, 0f, -0.4f, 0.1f, 0.06f, false);
        return root.GameObject;
    }

    /// <summary>Two upright bars.</summary>
    public static GameObject Pause(Transform _parent, float _size, Rgba _color)
    {
        var (root, u) = Square(_parent, "Pause", _size);
        Part(root, _color, u, -0.14f, 0f, 0.14f, 0.5f, false);
        Part(root, _color, u, 0.14f, 0f, 0.14f, 0.5f, false);
        return root.GameObject;
    }

    /// <summary>A bed seen from the side: the motel.</summary>
    public static GameObject Bed(Transform _parent, float _size, Rgba _color)
    {
        var (root, u) = Square(_parent, "Bed", _size);
        Part(root, _color, u, 0f, 0.1f, 0.76f, 0.16f, false);
        Part(root, _color, u, -0.33f, -0.04f, 0.1f, 0.44f, false);
        Part(root, _color, u, -0.16f, -0.02f, 0.2f, 0.1f, true);
        Part(root, _color, u, -0.33f, 0.22f, 0.08f, 0.14f, false);
        Part(root, _color, u, 0.33f, 0.22f, 0.08f, 0.14f, false);
        return root.GameObject;
    }

    /// <summary>A shopping cart: the supermarket.</summary>
    public static GameObject Cart(Transform _parent, float _size, Rgba _color)
    {
        var (root, u) = Square(_parent, "Cart", _size);
        Part(root, _color, u, 0.04f, -0.02f, 0.56f, 0.3f, false);
        Part(root, _color, u, -0.32f, -0.2f, 0.16f, 0.07f, false);
        Part(root, _color, u, -0.17f, 0.28f, 0.15f, 0.15f, true);
        Part(root, _color, u, 0.22f, 0.28f, 0.15f, 0.15f, true);
        return root.GameObject;
    }

    /// <summary>A fuel pump with its hose: the gas station.</summary>
    public static GameObject Pump(Transform _parent, float _size, Rgba _color)
    {
        var (root, u) = Square(_parent, "Pump", _size);
        Part(root, _color, u, -0.08f, 0.04f, 0.4f, 0.64f, false);
        Part(root, new Rgba(0, 0, 0, 90), u, -0.08f, -0.12f, 0.26f, 0.16f, false);
        Part(root, _color, u, 0.2f, -0.06f, 0.08f, 0.36f, false);
        Part(root, _color, u, 0.16f, -0.24f, 0.12f, 0.06f, false);
        return root.GameObject;
    }

    /// <summary>A paint tin with a drip down its side: the paint left in the brush.</summary>
    public static GameObject PaintTin(Transform _parent, float _size, Rgba _color, Rgba _paint)
    {
        var (root, u) = Square(_parent, "Paint Tin", _size);
        Part(root, _color, u, 0f, 0.08f, 0.56f, 0.58f, false);
        Part(root, _paint, u, 0f, -0.2f, 0.62f, 0.1f, false);
        Part(root, _paint, u, -0.16f, -0.06f, 0.1f, 0.2f, true);
        Part(root, new Rgba(0, 0, 0, 70), u, 0f, 0.36f, 0.56f, 0.05f, false);
        return root.GameObject;
    }

    private static (RectTransform Root, float Unit) Square(Transform _parent, string _name, float _size)
    {
        var root = UIFactory.Rect(_parent, _name);
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(_size, _size), new Vector2(0.5f, 0.5f));
        return (root, _size);
    }

    /// <summary>A block (or a disc) centred at (x, y) with the given width and height, all in fractions of the icon's size.</summary>
    private static void Part(RectTransform _root, Rgba _color, float _unit, float _x, float _y, float _width, float _height, bool _round)
    {
        var part = UiKit.Deco(_root.Transform, "Part", _color, new Vector2(0.5f, 0.5f), new Vector2(_x * _unit, _y * _unit), new Vector2(_width * _unit, _height * _unit), _round ? "rounded" : null);
        UiKit.Centred(part);
    }
}
