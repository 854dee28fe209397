using System.Numerics;

namespace Waystation.Engine.Audio;

/// <summary>
/// One play or stop asked for during a frame, in the order asked; the host's sound output drains
/// them. Volume already includes the source's volume and the one-shot's scale.
/// </summary>
public readonly record struct AudioRequest(AudioRequestKind Kind, AudioSource Source, AudioClip? Clip, float Volume, bool Loop, Vector3 Position);
