using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Audio;

/// <summary>
/// Plays clips from an object: a looping car hum or music (<see cref="Loop"/>), one-shots such as
/// footsteps and clicks (<see cref="PlayOneShot"/>). Whether it is playing is decided here from
/// game time and the clip's length, never by the sound device, so headless runs behave the same.
/// Spatial sources grow quieter with distance from the listening camera.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private double startedAt;
    private bool playing;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; the host reads it every frame, so a fade or a mute applies while the clip plays.</summary>
    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    /// <summary>Starts the clip before the object's first frame (music, engine hum).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Heard from its position (fades with distance) rather than everywhere alike.</summary>
    public bool Spatial { get; set; }

    /// <summary>Metres at which a spatial source falls silent.</summary>
    public float MaxDistance { get; set; } = 25f;

    /// <summary>The clip is playing: looping until stopped, or within its length since <see cref="Play"/>.</summary>
    public bool IsPlaying => playing && Clip != null && (Loop || Kernel.Current.Time.Time - startedAt < Clip.Length);

    /// <summary>Starts <see cref="Clip"/> from the beginning (a clip already playing restarts).</summary>
    public void Play()
    {
        if (Clip == null)
            return;
        playing = true;
        startedAt = Kernel.Current.Time.Time;
        AudioSystem.Current.Submit(new AudioRequest(AudioRequestKind.Play, this, Clip, Volume, Loop, Transform.Position));
    }

    /// <summary>Fires a clip once over whatever this source plays; it cannot be stopped and does not change <see cref="IsPlaying"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
            return;
        AudioSystem.Current.Submit(new AudioRequest(AudioRequestKind.PlayOneShot, this, clip, Volume * volumeScale, false, Transform.Position));
    }

    public void Stop()
    {
        if (!playing)
            return;
        playing = false;
        AudioSystem.Current.Submit(new AudioRequest(AudioRequestKind.Stop, this, Clip, 0f, Loop, Transform.Position));
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && !playing)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
