using Waystation.Engine.Objects;

namespace Waystation.Engine.Rendering;

/// <summary>The highlight drawn around an interactable object while the player aims at it; switched with <see cref="Behaviour.Enabled"/>.</summary>
public sealed class Outline : Behaviour
{
    public Rgba Color { get; set; } = Rgba.Hex("#ffd54a");

    /// <summary>Thickness of the rim in metres.</summary>
    public float Width { get; set; } = 0.02f;

    protected internal override void Awake() => Enabled = false;

    protected internal override void OnEnable() => RenderScene.Current.Outlines.Add(this);

    protected internal override void OnDisable() => RenderScene.Current.Outlines.Remove(this);
}
