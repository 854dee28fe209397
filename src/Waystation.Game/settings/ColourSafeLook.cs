using System.Runtime.CompilerServices;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Settings;

/// <summary>
/// A placement marker with the colour-safe highlights on: its ghost is drawn checkered as well as
/// tinted, so it stands apart from the room by pattern, not by colour alone. Off, the plain ghost.
/// </summary>
public sealed class ColourSafeLook : Behaviour
{
    // One checkered twin per plain material, shared by every marker that uses it and gone with it.
    private static readonly ConditionalWeakTable<Material, Material> patterned = [];

    private MeshRenderer? meshRenderer;
    private Material? plain;

    protected override void Awake()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        plain = meshRenderer?.Material;
    }

    protected override void LateUpdate()
    {
        if (meshRenderer == null || plain == null)
            return;
        var wanted = DisplaySettings.ColourSafe ? PatternedOf(plain) : plain;
        if (!ReferenceEquals(meshRenderer.Material, wanted))
            meshRenderer.Material = wanted;
    }

    public static Material PatternedOf(Material _plain) =>
        patterned.GetValue(_plain, m => new Material(m.Name + "_Checkered", m.Color) { Emissive = m.Emissive, Texture = "checker", TextureScale = 2f });
}
