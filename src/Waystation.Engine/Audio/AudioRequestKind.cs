namespace Waystation.Engine.Audio;

/// <summary>What a source asked of the sound output: start its clip, fire a one-shot over it, or stop.</summary>
public enum AudioRequestKind
{
    Play,
    PlayOneShot,
    Stop,
}
