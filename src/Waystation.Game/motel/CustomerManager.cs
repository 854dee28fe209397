using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>Sends motel guests by car while the motel is open. So far it keeps the open switch and the spawn timer; guests arrive with reception.</summary>
public sealed class CustomerManager : Behaviour
{
    public static CustomerManager? instance;

    public bool startSpawning;
    public float spawningTimer;

    protected override void Awake() => instance = this;

    /// <summary>Opening sends the first car on the next frame; closing leaves cars and guests already there.</summary>
    public void OpenMotel(bool _open)
    {
        startSpawning = _open;
        if (_open)
            spawningTimer = 0f;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
