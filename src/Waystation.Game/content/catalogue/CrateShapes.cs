using System.Numerics;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The containers supermarket goods are delivered in, all of one carriable footprint: an open
/// plastic crate with handle slots, an open cardboard tray with a printed band, and a closed printed
/// carton. <see cref="Grid"/> stands the units inside in rows.
/// </summary>
internal static class CrateShapes
{
    public const float Width = 0.44f, Depth = 0.3f, Wall = 0.012f;

    private const float HalfWidth = Width / 2f, HalfDepth = Depth / 2f;

    public static void PlasticCrate(ModelSketch _crate, float _height, Rgba _color)
    {
        Walls(_crate, Plain, _height, _color);
        var slot = _color.Scaled(0.45f);
        foreach (var x in new[] { -HalfWidth - 0.001f, HalfWidth - Wall + 0.001f })
            _crate.Span(Plain, new Vector3(x, _height - 0.045f, -0.05f), new Vector3(x + Wall, _height - 0.02f, 0.05f), slot);
        for (var i = 0; i < 3; i++)
        {
            var x = -0.12f + i * 0.12f;
            _crate.Span(Plain, new Vector3(x - 0.04f, 0.025f, HalfDepth - 0.001f), new Vector3(x + 0.04f, _height - 0.06f, HalfDepth + 0.0005f), _color.Scaled(0.8f));
        }
    }

    /// <summary>An open cardboard tray; a band of the brand's colour runs round its sides.</summary>
    public static void Tray(ModelSketch _crate, float _height, Rgba _print)
    {
        Walls(_crate, Plain, _height, ItemColors.Cardboard);
        Band(_crate, 0.012f, _height - 0.012f, _print);
    }

    /// <summary>A closed carton printed in the brand's colour; what is inside is printed on the front and top by the caller.</summary>
    public static void Carton(ModelSketch _crate, float _height, Rgba _print)
    {
        _crate.Span(Plain, new Vector3(-HalfWidth, 0f, -HalfDepth), new Vector3(HalfWidth, _height, HalfDepth), _print);
        _crate.Span(Plain, new Vector3(-0.03f, _height, -HalfDepth - 0.001f), new Vector3(0.03f, _height + 0.002f, HalfDepth + 0.001f), Rgba.Hex("#e6d6b0"));
    }

    /// <summary>A band round the sides of a crate between two heights, a hair proud of its walls.</summary>
    public static void Band(ModelSketch _crate, float _low, float _high, Rgba _color)
    {
        const float proud = 0.002f;
        _crate.Span(Plain, new Vector3(-HalfWidth - proud, _low, -HalfDepth - proud), new Vector3(HalfWidth + proud, _high, -HalfDepth + 0.01f), _color);
        _crate.Span(Plain, new Vector3(-HalfWidth - proud, _low, HalfDepth - 0.01f), new Vector3(HalfWidth + proud, _high, HalfDepth + proud), _color);
        _crate.Span(Plain, new Vector3(-HalfWidth - proud, _low, -HalfDepth), new Vector3(-HalfWidth + 0.01f, _high, HalfDepth), _color);
        _crate.Span(Plain, new Vector3(HalfWidth - 0.01f, _low, -HalfDepth), new Vector3(HalfWidth + proud, _high, HalfDepth), _color);
    }

    /// <summary>Calls <paramref name="_unit"/> with the floor point of each cell of a grid filling the crate's inside.</summary>
    public static void Grid(ModelSketch _crate, int _columns, int _rows, float _floor, Action<ModelSketch, Vector3> _unit)
    {
        var cellX = (Width - 2f * Wall) / _columns;
        var cellZ = (Depth - 2f * Wall) / _rows;
        for (var row = 0; row < _rows; row++)
            for (var column = 0; column < _columns; column++)
                _unit(_crate, new Vector3(-HalfWidth + Wall + cellX * (column + 0.5f), _floor, -HalfDepth + Wall + cellZ * (row + 0.5f)));
    }

    private static void Walls(ModelSketch _crate, Material _material, float _height, Rgba _color)
    {
        _crate.Span(_material, new Vector3(-HalfWidth, 0f, -HalfDepth), new Vector3(HalfWidth, Wall, HalfDepth), _color.Scaled(0.85f));
        _crate.Span(_material, new Vector3(-HalfWidth, 0f, -HalfDepth), new Vector3(HalfWidth, _height, -HalfDepth + Wall), _color);
        _crate.Span(_material, new Vector3(-HalfWidth, 0f, HalfDepth - Wall), new Vector3(HalfWidth, _height, HalfDepth), _color);
        _crate.Span(_material, new Vector3(-HalfWidth, 0f, -HalfDepth + Wall), new Vector3(-HalfWidth + Wall, _height, HalfDepth - Wall), _color);
        _crate.Span(_material, new Vector3(HalfWidth - Wall, 0f, -HalfDepth + Wall), new Vector3(HalfWidth, _height, HalfDepth - Wall), _color);
    }
}
