using Waystation.Engine.Objects;

namespace Waystation.Engine.Rendering;

/// <summary>Text standing in the world (signs, price tags, the pump's display), facing along its transform's -Z so it reads from in front.</summary>
public sealed class TextMesh3D : Behaviour
{
    public string Text { get; set; } = "";

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Height of a capital letter in metres.</summary>
    public float CharacterHeight { get; set; } = 0.25f;

    /// <summary>0 left, 0.5 centred, 1 right, about the object's position.</summary>
    public float Alignment { get; set; } = 0.5f;

    protected internal override void OnEnable() => RenderScene.Current.Texts.Add(this);

    protected internal override void OnDisable() => RenderScene.Current.Texts.Remove(this);
}
