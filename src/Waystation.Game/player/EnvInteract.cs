using Waystation.Engine.Objects;

namespace Waystation.Game.Player;

/// <summary>The world view's tap area: a short, nearly still press on the world is a tap on what the crosshair aims at.</summary>
public sealed class EnvInteract : Behaviour
{
    public static EnvInteract? instance;

    /// <summary>A press on the world view has begun and may still become a tap.</summary>
    public bool isTapInProgress;

    protected override void Awake() => instance = this;

    /// <summary>An interstitial is about to cover the screen: the press in progress must not become a tap.</summary>
    public void OnInGameAd() => isTapInProgress = false;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
