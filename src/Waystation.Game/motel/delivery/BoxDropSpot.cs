using System.Numerics;
using Waystation.Engine.Physics;

namespace Waystation.Game.Motel;

/// <summary>
/// Where the box manager lets a new box go: a random spot of the drop zone whose ground is free of
/// other boxes, so it lands beside them; when every spot tried is taken, on top of the lowest pile
/// found, so it lands on a box and never inside one.
/// </summary>
internal static class BoxDropSpot
{
    /// <summary>Random spots tried before the zone counts as full.</summary>
    public const int Tries = 32;

    /// <summary>Room left round a box on the ground, and under it when it is let go over a pile.</summary>
    public const float Gap = 0.06f;

    // The column searched over a spot reaches this far up and down: from the ground to above any pile.
    private const float ColumnHalfHeight = 25f;

    private static readonly List<Collider> Found = [];

    /// <summary>
    /// The position for the new box's origin. <paramref name="_dropAt"/> is the height boxes are let
    /// go at over the zone's <paramref name="_centre"/>; <paramref name="_offset"/> gives a random
    /// point of the unit disc for each try.
    /// </summary>
    public static Vector3 Choose(Box _box, Vector3 _centre, Quaternion _rotation, float _radius, Func<Vector2> _offset)
    {
        var shape = _box.GetComponent<BoxCollider>();
        var first = Spot(_centre, _radius, _offset());
        if (shape == null)
            return first;
        var best = first;
        var lowestTop = float.PositiveInfinity;
        for (var i = 0; i < Tries; i++)
        {
            var at = i == 0 ? first : Spot(_centre, _radius, _offset());
            var top = HighestBoxUnder(_box, shape, at, _rotation);
            if (top == null)
                return at;
            if (top.Value < lowestTop)
            {
                lowestTop = top.Value;
                best = at;
            }
        }
        var bottom = shape.Center.Y - shape.Size.Y / 2f;
        return best with { Y = MathF.Max(_centre.Y, lowestTop + Gap - bottom) };
    }

    private static Vector3 Spot(Vector3 _centre, float _radius, Vector2 _unit) =>
        _centre + new Vector3(_unit.X * _radius, 0f, _unit.Y * _radius);

    /// <summary>The top of the highest other box lying in the column the box would fall through at that spot, or null when the column is clear.</summary>
    private static float? HighestBoxUnder(Box _box, BoxCollider _shape, Vector3 _at, Quaternion _rotation)
    {
        var middle = _at + Vector3.Transform(_shape.Center with { Y = 0f }, _rotation);
        var half = new Vector3(_shape.Size.X / 2f + Gap, ColumnHalfHeight, _shape.Size.Z / 2f + Gap);
        Found.Clear();
        Physics.OverlapBox(middle, half, _rotation, Found);
        float? top = null;
        foreach (var collider in Found)
        {
            var other = collider.GetComponentInParent<Box>();
            // A box in the player's hands is not lying in the zone.
            if (other == null || other == _box || collider.AttachedRigidbody is not { IsKinematic: false })
                continue;
            var y = collider.Bounds.Max.Y;
            top = top is { } t ? MathF.Max(t, y) : y;
        }
        return top;
    }
}
