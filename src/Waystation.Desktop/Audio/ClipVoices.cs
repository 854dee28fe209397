using Raylib_cs;

namespace Waystation.Desktop.Audio;

/// <summary>
/// One synthesised clip loaded for playing: a few aliases of the sound so one-shots can overlap
/// (quick footsteps, repeated beeps), and the WAV bytes in native memory that looping streams read from.
/// </summary>
public sealed unsafe class ClipVoices : IDisposable
{
    private const int Overlaps = 4;
    private readonly Sound sound;
    private readonly Sound[] aliases = new Sound[Overlaps];
    private readonly byte* wav;
    private readonly int wavLength;
    private int next;

    public ClipVoices(SynthClip clip)
    {
        var bytes = WaveFile.Encode(clip.Samples, ClipSynth.SampleRate);
        wavLength = bytes.Length;
        wav = (byte*)Raylib.MemAlloc((uint)bytes.Length);
        bytes.CopyTo(new Span<byte>(wav, bytes.Length));
        fixed (byte* type = ".wav\0"u8)
        {
            var wave = Raylib.LoadWaveFromMemory((sbyte*)type, wav, wavLength);
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
        aliases[0] = sound;
        for (var i = 1; i < Overlaps; i++)
            aliases[i] = Raylib.LoadSoundAlias(sound);
        Loops = clip.Loops;
    }

    public bool Loops { get; }

    public void PlayOnce(float volume)
    {
        if (volume <= 0f)
            return;
        var voice = aliases[next];
        next = (next + 1) % Overlaps;
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    /// <summary>A stream of its own for one looping source, reading the shared WAV bytes.</summary>
    public LoopVoice StartLoop(float volume)
    {
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavLength);
        music.Looping = true;
        var voice = new LoopVoice(music);
        voice.Update(volume);
        Raylib.PlayMusicStream(music);
        return voice;
    }

    public void Dispose()
    {
        for (var i = 1; i < Overlaps; i++)
            Raylib.UnloadSoundAlias(aliases[i]);
        Raylib.UnloadSound(sound);
        Raylib.MemFree(wav);
    }
}
