using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Rendering;

/// <summary>A straight line between two world points (the fuel hose from the pump to the nozzle).</summary>
public sealed class LineRenderer : Behaviour
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Width { get; set; } = 0.04f;

    public Rgba Color { get; set; } = Rgba.Black;

    protected internal override void OnEnable() => RenderScene.Current.Lines.Add(this);

    protected internal override void OnDisable() => RenderScene.Current.Lines.Remove(this);
}
