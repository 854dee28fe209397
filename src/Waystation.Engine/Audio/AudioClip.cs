namespace Waystation.Engine.Audio;

/// <summary>
/// A sound by name ("click", "footstep_a", "music", …) with its length in seconds. Game code holds
/// clips and hands them to an <see cref="AudioSource"/>; the desktop host has the samples.
/// </summary>
public sealed record AudioClip(string Name, float Length = 0.5f)
{
    public override string ToString() => Name;
}
