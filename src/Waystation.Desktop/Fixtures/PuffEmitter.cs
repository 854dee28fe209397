using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Fixtures;

/// <summary>Throws a dust puff from its position every so often, as clearing a mess does in the game, with alternating footstep sounds when it has a sound source.</summary>
public sealed class PuffEmitter : Behaviour
{
    private double next;

    public float Every { get; set; } = 0.5f;

    public Rgba Color { get; set; } = Rgba.Hex("#c9b79a");

    private static readonly AudioClip[] Steps = [new("footstep_a", 0.16f), new("footstep_b", 0.16f)];
    private int step;

    protected override void Update()
    {
        if (Time.TimeSinceStart < next)
            return;
        next = Time.TimeSinceStart + Every;
        RenderScene.Current.Puffs.Play(Transform.Position, Color, 14, 0.12f);
        GetComponent<AudioSource>()?.PlayOneShot(Steps[step++ % Steps.Length], 0.6f);
    }
}
