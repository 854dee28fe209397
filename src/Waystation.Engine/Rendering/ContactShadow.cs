using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Rendering;

/// <summary>
/// A soft shadow on the ground under a thing that stands on it (a bed, a wardrobe, a person, a
/// car), fitted to its footprint and darkest where it touches the ground. The furniture templates
/// and the person and car builders put one on a child of the thing's root (the thing's own
/// components stay as they were); the host draws them all in one batch with the blob shadows of
/// loose props, on the first ground below that is not part of the thing.
/// </summary>
public sealed class ContactShadow : Behaviour
{
    /// <summary>The middle of the thing's underside, in the shadow's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The footprint's width (along the thing's X) and depth (along its Z), in its own space.</summary>
    public Vector2 Size { get; set; }

    protected internal override void OnEnable() => RenderScene.Current.ContactShadows.Add(this);

    protected internal override void OnDisable() => RenderScene.Current.ContactShadows.Remove(this);
}
