using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Interaction;

/// <summary>A scanned unit's price tag: it drifts up, fades out and is gone, so the counter never fills with old prices.</summary>
public sealed class RisingTag : Behaviour
{
    public const float Lifetime = 1.4f, RiseSpeed = 0.12f;

    private float age;
    private TextMesh3D? text;

    protected override void Start() => text = GetComponentInChildren<TextMesh3D>();

    protected override void Update()
    {
        age += Time.DeltaTime;
        Transform.Position += new Vector3(0f, RiseSpeed * Time.DeltaTime, 0f);
        if (text != null)
            text.Color = text.Color with { A = (byte)(255 * Math.Clamp(1f - (age - Lifetime * 0.6f) / (Lifetime * 0.4f), 0f, 1f)) };
        if (age >= Lifetime)
            Destroy(GameObject);
    }
}
