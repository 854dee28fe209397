using Waystation.Engine.Audio;
using Waystation.Engine.Objects;

namespace Waystation.Game.Core;

/// <summary>One-off sounds of the game world (a door, a register) played from one source, through the sound switch.</summary>
public sealed class GamePlaySound : Behaviour
{
    public static GamePlaySound? instance;

    public AudioSource? gameSound;

    protected override void Awake() => instance = this;

    /// <summary>Puts the clip on the source and, while sound is on, plays it from the start.</summary>
    public void GameSound(AudioClip? _clip)
    {
        if (gameSound == null)
            return;
        gameSound.Clip = _clip;
        if (Alive(SoundController.instance) && SoundController.instance.isSoundOn)
            gameSound.Play();
    }

    /// <summary>The music switch has no effect on the world's one-off sounds.</summary>
    public void OnChangeMusicGamePlay() { }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
