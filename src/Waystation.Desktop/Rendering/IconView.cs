using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Game.Content.Catalogue;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The camera and light of an item's store picture: a three-quarter view from the front, right and
/// above, narrowed until the model's outline fills the square with a small margin, and the world's
/// afternoon light falling from the front. The picture is drawn with rows from the top.
/// </summary>
public readonly record struct IconView(Vector3 Eye, Matrix4x4 View, Matrix4x4 Projection)
{
    /// <summary>Where the eye stands from the model's middle: in front (+Z), to its right and above.</summary>
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(0.62f, 0.55f, 1f));

    /// <summary>Share of the picture's half-width the model fills.</summary>
    private const float Fill = 0.86f;

    private const float FieldOfView = 30f;

    public static IconView Framing(ItemModel _model)
    {
        var centre = _model.BoundsCenter;
        var radius = MathF.Max(_model.BoundsSize.Length() / 2f, 0.01f);
        var distance = radius / MathF.Sin(FieldOfView * MathF.PI / 360f) * 1.1f;
        var eye = centre + Direction * distance;
        var camera = new ViewProjection(eye, Euler.LookRotation(centre - eye, Vector3.UnitY), FieldOfView, 1f, distance * 0.05f, distance * 4f);

        // The model's outline on screen, from every vertex it draws.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var part in _model.Parts)
            foreach (var position in part.Mesh.Positions)
            {
                var clip = Vector4.Transform(new Vector4(Vector3.Transform(position, part.Local), 1f), camera.ViewProjectionMatrix);
                var ndc = new Vector2(clip.X, clip.Y) / clip.W;
                min = Vector2.Min(min, ndc);
                max = Vector2.Max(max, ndc);
            }
        var extent = max - min;
        var scale = 2f * Fill / MathF.Max(MathF.Max(extent.X, extent.Y), 1e-4f);
        var middle = (min + max) / 2f;
        // Clip-space zoom and shift onto the outline, and the flip that writes rows from the top.
        var fit = new Matrix4x4(
            scale, 0, 0, 0,
            0, -scale, 0, 0,
            0, 0, 1, 0,
            -middle.X * scale, middle.Y * scale, 0, 1);
        return new IconView(eye, camera.View, camera.Projection * fit);
    }

    /// <summary>The world's afternoon light, from the front, above and the eye's side; no fog, no lamps.</summary>
    public static FrameLighting Lighting(Vector3 _eye) => new(
        Vector3.Normalize(new Vector3(-0.35f, -0.8f, -0.55f)),
        FrameLighting.ToVector(Engine.Rendering.Rgba.Hex("#fff1d8")) * 1.05f,
        FrameLighting.ToVector(Engine.Rendering.Rgba.Hex("#8a93a3")),
        _eye,
        Vector3.One,
        new Vector2(1e5f, 2e5f),
        []);
}
