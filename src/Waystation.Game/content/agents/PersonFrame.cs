using System.Numerics;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// The measurements of one look's body, for <see cref="PersonModels"/> and <see cref="PersonBuilder"/>:
/// everything below the neck is drawn for a person 1.75 m tall and stretched by <see cref="Scale"/>,
/// while the head keeps its size (heads differ far less than heights). The build sets the widths.
/// Joints are where the pieces hang: x negative is the person's left, the right mirrors it.
/// </summary>
public readonly record struct PersonFrame(float Scale, float ShoulderHalf, float HipHalf, float Depth, float Limb, float Belly)
{
    /// <summary>From the neck joint to the crown of the head (hair and caps sit on top).</summary>
    public const float HeadAbove = 0.27f;

    /// <summary>Neck joint height of the 1.75 m person everything below the neck is drawn for.</summary>
    private const float DrawnNeck = 1.55f;

    public static PersonFrame Of(PersonLook look)
    {
        var scale = (look.Height - HeadAbove) / DrawnNeck;
        return look.Figure switch
        {
            PersonFigure.Slim => new(scale, 0.18f, 0.155f, 0.19f, 0.86f, 0f),
            PersonFigure.Broad => new(scale, 0.25f, 0.19f, 0.25f, 1.15f, 0f),
            PersonFigure.Heavy => new(scale, 0.235f, 0.225f, 0.27f, 1.2f, 0.07f),
            _ => new(scale, 0.21f, 0.18f, 0.23f, 1f, 0f),
        };
    }

    /// <summary>The hip joints' height; the body hangs its hips and torso from here too.</summary>
    public float HipHeight => 0.9f * Scale;

    /// <summary>The left hip joint in the person's own space.</summary>
    public Vector3 Hip => new(-(HipHalf - 0.08f * Limb), HipHeight, 0f);

    /// <summary>The left shoulder joint, in the body's space (from the hips).</summary>
    public Vector3 Shoulder => new(-(ShoulderHalf + 0.045f * Limb), 0.55f * Scale, 0f);

    /// <summary>The neck joint the head turns on, in the body's space.</summary>
    public Vector3 Neck => new(0f, DrawnNeck * Scale - HipHeight, 0f);

    /// <summary>The middle of the hand, in the arm's space (from the shoulder).</summary>
    public Vector3 Hand => new(0f, -0.61f * Scale, 0.01f);

    /// <summary>The standing person's height, soles to the crown of the head.</summary>
    public float Height => DrawnNeck * Scale + HeadAbove;
}
