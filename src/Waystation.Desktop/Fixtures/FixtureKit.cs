/*
 * Wraps the engine's objects, meshes and lights in one-call helpers, so a fixture can be written
 * as a list of placements. Each placing helper creates a GameObject, sets its transform, adds and
 * fills in the component that draws or lights it, and returns the object or that component for
 * further changes. Colours come in as hex strings. The only state kept between calls is the cache
 * of box meshes.
 */
using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Fixtures;

/// <summary>Small building blocks for the desktop's look-at-one-thing scenes: boxes, cylinders, lamps, the sun, a camera, a sign.</summary>
public static class FixtureKit
{
    /// <summary>
    /// Keyed by exact size and kept across scenes; a mesh taken from here must not be edited, since
    /// other boxes may be drawing it.
    /// </summary>
    private static readonly Dictionary<Vector3, Mesh> Boxes = [];

    public static Material Material(string name, string hex, string? texture = null, float scale = 1f, bool emissive = false) =>
        new(name, Rgba.Hex(hex)) { Texture = texture, TextureScale = scale, Emissive = emissive };

    /// <summary>A unit-textured box mesh of that size, shared between boxes of the same size.</summary>
    public static Mesh BoxMesh(Vector3 size)
    {
        // Size is built into the mesh while place and turn stay on the transform, so the four
        // table legs of one fixture need just one mesh.
        if (!Boxes.TryGetValue(size, out var mesh))
            Boxes[size] = mesh = new MeshBuilder().Box(size, Matrix4x4.Identity).Build();
        return mesh;
    }

    /// <summary>
    /// With a parent, centre and yaw are relative to it; without one they are world values. The box
    /// turns about its own centre.
    /// </summary>
    public static GameObject Box(string name, Vector3 centre, Vector3 size, Material material, bool isStatic = true, Transform? parent = null, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = centre;
        go.Transform.LocalRotation = Euler.FromDegrees(0, yaw, 0);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = BoxMesh(size);
        renderer.Material = material;
        renderer.Static = isStatic;
        return go;
    }

    /// <summary>
    /// Placed by the centre of its base, unlike Box, so its y is the height of the surface it
    /// stands on. Its mesh is built afresh on each call.
    /// </summary>
    public static GameObject Cylinder(string name, Vector3 baseCentre, float radius, float height, Material material, bool isStatic = true, int segments = 12)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = baseCentre;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Cylinder(radius, radius, height, segments, Matrix4x4.Identity).Build();
        renderer.Material = material;
        renderer.Static = isStatic;
        return go;
    }

    /// <summary>
    /// A directional light has only a direction, so the rotation is set and the position left
    /// alone.
    /// </summary>
    public static Light Sun(Vector3 eulerDegrees, string hex = "#fff1d6", float intensity = 0.85f)
    {
        var go = new GameObject("Sun");
        go.Transform.LocalRotation = Euler.FromDegrees(eulerDegrees);
        var light = go.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = Rgba.Hex(hex);
        light.Intensity = intensity;
        return light;
    }

    public static Light Lamp(Vector3 position, string hex, float range, float intensity = 1f)
    {
        var go = new GameObject("Lamp");
        go.Transform.LocalPosition = position;
        var light = go.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = Rgba.Hex(hex);
        light.Range = range;
        light.Intensity = intensity;
        return light;
    }

    public static Camera Camera(Vector3 eye, Vector3 lookAt, float fieldOfView = 65f)
    {
        var go = new GameObject("Fixture Camera");
        go.Transform.LocalPosition = eye;
        // The eye position must be set first, since the view direction is worked out from it;
        // FlyCamera later reads its starting angles from this rotation.
        go.Transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        go.AddComponent<FlyCamera>();
        return camera;
    }

    /// <summary>Text on the side of an object that faces -Z (towards a reader standing in front of it).</summary>
    public static TextMesh3D Text(string text, Vector3 position, float yaw, float height, string hex)
    {
        var go = new GameObject("Text " + text);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Euler.FromDegrees(0, yaw, 0);
        var label = go.AddComponent<TextMesh3D>();
        label.Text = text;
        label.CharacterHeight = height;
        label.Color = Rgba.Hex(hex);
        return label;
    }
}
