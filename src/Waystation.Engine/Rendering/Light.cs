using Waystation.Engine.Objects;

namespace Waystation.Engine.Rendering;

/// <summary>A light of the world: the sun (shining along its transform's +Z) or a lamp with a range.</summary>
public sealed class Light : Behaviour
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Rgba Color { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Metres a point light reaches.</summary>
    public float Range { get; set; } = 8f;

    protected internal override void OnEnable() => RenderScene.Current.Lights.Add(this);

    protected internal override void OnDisable() => RenderScene.Current.Lights.Remove(this);
}
