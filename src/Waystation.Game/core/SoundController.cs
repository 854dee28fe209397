using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Core;

/// <summary>
/// The sound and music switches, made with the main menu and kept for the whole run: stores them
/// as "Sound" and "Music", plays the background music while music is on, and plays every button
/// click and in-world feedback sound while sound is on.
/// </summary>
public sealed class SoundController : Behaviour
{
    public const string SoundKey = "Sound";
    public const string MusicKey = "Music";

    public static SoundController? instance;

    public bool isSoundOn = true;
    public bool isMusicOn = true;

    /// <summary>The looping background music.</summary>
    public AudioSource? bgMusicPlayer;

    /// <summary>Clicks and feedback sounds, fired over each other.</summary>
    public AudioSource? interactionSoundPlayer;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    public void OnSoundChanged(int _val)
    {
        Prefs.SetInt(SoundKey, _val);
        isSoundOn = _val == 1;
    }

    public void OnMusicChanged(int _val)
    {
        Prefs.SetInt(MusicKey, _val);
        isMusicOn = _val == 1;
        if (bgMusicPlayer == null)
            return;
        if (isMusicOn)
        {
            // Switching music on while it plays must not restart the tune.
            if (!bgMusicPlayer.IsPlaying)
                bgMusicPlayer.Play();
        }
        else
            bgMusicPlayer.Stop();
    }

    /// <summary>Plays the clip once over whatever is playing, unless sound is off.</summary>
    public void OnPlayInteractionSound(AudioClip? _clip)
    {
        if (isSoundOn && _clip != null && interactionSoundPlayer != null)
            interactionSoundPlayer.PlayOneShot(_clip);
    }

    /// <summary>The click of every button, through the switch; silent when there is no controller.</summary>
    public static void PlayClick(AudioClip? _clip)
    {
        if (Alive(instance))
            instance.OnPlayInteractionSound(_clip);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
