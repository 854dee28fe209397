using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>Engine values in raylib's terms: colours, and matrices (raylib takes the column-vector form, the transpose of the engine's).</summary>
public static class RaylibConvert
{
    public static Color ToColor(this Rgba c) => new(c.R, c.G, c.B, c.A);

    public static Matrix4x4 ToRaylib(this Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
