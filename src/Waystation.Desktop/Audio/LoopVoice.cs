using Raylib_cs;

namespace Waystation.Desktop.Audio;

/// <summary>A looping stream for one source; fed every frame and set to the source's current volume.</summary>
public sealed class LoopVoice(Music music) : IDisposable
{
    public void Update(float volume)
    {
        Raylib.SetMusicVolume(music, volume);
        Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
    }
}
