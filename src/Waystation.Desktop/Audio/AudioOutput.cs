/*
 * Turns the engine's queued audio requests into raylib playback, once per Update call. Update
 * drains the queue, lets Apply start or stop sounds, then refreshes the running loops and drops
 * those whose source has ended. Clip makes a sound the first time its name is asked for and caches
 * the result, while VolumeOf works out the loudness for one-shots and loops alike. Loops are
 * tracked by source, one at most for each; one-shots are started and then left alone.
 */
using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Audio;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Camera = Waystation.Engine.Rendering.Camera;

namespace Waystation.Desktop.Audio;

/// <summary>
/// Plays the engine's sound model through raylib: each frame it drains the play and stop requests,
/// fires one-shots, keeps looping voices (music, engine hum, pump) fed and follows their sources'
/// volume, mute and distance from the camera. Without a sound device it stays silent after one
/// warning; an unknown clip is silence with one warning.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    private readonly EngineLog log;
    /// <summary>
    /// A null value marks a name that has no sound, so the synthesiser is not asked for it again.
    /// </summary>
    private readonly Dictionary<string, ClipVoices?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, LoopVoice> loops = [];
    /// <summary>
    /// Kept as a field and cleared on each use, which spares a new list every frame.
    /// </summary>
    private readonly List<AudioSource> ended = [];
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public AudioOutput(EngineLog log)
    {
        this.log = log;
        // Native error output is silenced just while the device opens; a failure is reported
        // through the log instead.
        using (NativeStderr.Quiet())
            Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready)
            log.Warning("No sound device; the game runs silently");
    }

    public bool Ready { get; }

    public void Update(Camera? listener)
    {
        if (!Waystation.Engine.Core.Kernel.HasCurrent)
            return;
        var system = AudioSystem.Current;
        // Draining comes before the Ready check so that requests do not pile up on a machine
        // without sound.
        var requests = system.Drain();
        if (!Ready)
            return;
        // With no living camera, distances are measured from the world origin.
        var ear = listener != null && EngineObject.Alive(listener) ? listener.Transform.Position : Vector3.Zero;
        var master = system.Muted ? 0f : system.MasterVolume;
        // Requests go first, so a loop started now is also fed in this frame, or dropped at once
        // if its source has already stopped.
        foreach (var request in requests)
            Apply(request, ear, master);

        ended.Clear();
        foreach (var (source, voice) in loops)
        {
            if (source.IsDestroyed || !source.IsActiveAndEnabled || !source.IsPlaying)
            {
                ended.Add(source);
                continue;
            }
            // Reads the source's present volume, not the one in the request, so later changes are
            // heard.
            voice.Update(VolumeOf(source, source.Volume, ear, master));
        }
        foreach (var source in ended)
        {
            loops[source].Dispose();
            loops.Remove(source);
        }
    }

    private void Apply(AudioRequest request, Vector3 ear, float master)
    {
        switch (request.Kind)
        {
            case AudioRequestKind.Stop:
                // Non-looping sounds are not in this table, so a stop leaves them to play out.
                if (loops.Remove(request.Source, out var stopped))
                    stopped.Dispose();
                break;
            case AudioRequestKind.PlayOneShot:
                Clip(request.Clip)?.PlayOnce(VolumeOf(request.Source, request.Volume, ear, master));
                break;
            case AudioRequestKind.Play:
                // The old loop ends before the clip is looked up, so it falls silent even when the
                // new clip is unknown. Overwriting the entry without disposing it would leave its
                // stream loaded.
                if (loops.Remove(request.Source, out var previous))
                    previous.Dispose();
                var clip = Clip(request.Clip);
                if (clip == null)
                    break;
                if (request.Loop)
                    loops[request.Source] = clip.StartLoop(VolumeOf(request.Source, request.Volume, ear, master));
                else
                    clip.PlayOnce(VolumeOf(request.Source, request.Volume, ear, master));
                break;
        }
    }

    /// <summary>The source's volume after mute, the master volume and (for spatial sources) distance.</summary>
    public static float VolumeOf(AudioSource source, float volume, Vector3 ear, float master)
    {
        if (source.IsDestroyed || source.Mute)
            return 0f;
        var v = volume * master;
        if (source.Spatial)
        {
            var distance = Vector3.Distance(source.Transform.Position, ear);
            // Falls to zero at MaxDistance and is then squared. At distance 10 of 20, fall is 0.5
            // and the factor 0.25, so volume 0.8 with master 0.5 gives 0.1. The 0.1 floor prevents
            // division by zero.
            var fall = Math.Clamp(1f - distance / MathF.Max(source.MaxDistance, 0.1f), 0f, 1f);
            v *= fall * fall;
        }
        return Math.Clamp(v, 0f, 1f);
    }

    private ClipVoices? Clip(AudioClip? clip)
    {
        if (clip == null)
            return null;
        // A cached null also counts as found and is returned here.
        if (clips.TryGetValue(clip.Name, out var voices))
            return voices;
        var made = ClipSynth.Make(clip.Name);
        if (made == null)
        {
            if (warned.Add(clip.Name))
                log.Warning($"No sound named \"{clip.Name}\"; it plays as silence");
            clips[clip.Name] = null;
            return null;
        }
        voices = new ClipVoices(made);
        clips[clip.Name] = voices;
        return voices;
    }

    public void Dispose()
    {
        // Loops go before clips because their streams read the WAV memory that ClipVoices frees.
        // The device closes last.
        foreach (var voice in loops.Values)
            voice.Dispose();
        loops.Clear();
        foreach (var voices in clips.Values)
            voices?.Dispose();
        clips.Clear();
        if (Ready)
            Raylib.CloseAudioDevice();
    }
}
