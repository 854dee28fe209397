using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>A flight of stairs as built: its steps' top heights from the bottom landing to the top one, so the rise of every step can be checked.</summary>
public sealed record StairFlight(string Name, GameObject Object, IReadOnlyList<float> StepTops, float BottomLevel, float TopLevel)
{
    /// <summary>The highest single rise, counting from the bottom landing to the first step and from the last step onto the top landing.</summary>
    public float MaxRiser
    {
        get
        {
            var previous = BottomLevel;
            var max = 0f;
            foreach (var top in StepTops.Append(TopLevel))
            {
                max = MathF.Max(max, top - previous);
                previous = top;
            }
            return max;
        }
    }
}
