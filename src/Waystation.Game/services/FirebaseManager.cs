using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Services;

/// <summary>The analytics front: every gameplay event of every subsystem arrives here by name (through GameManager.CallFireBase).</summary>
public sealed class FirebaseManager : Behaviour
{
    public static FirebaseManager? instance;

    /// <summary>Events sent in this run, oldest first.</summary>
    public readonly List<string> sentEvents = [];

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

    public void CallFirebasEvent(string _eventName)
    {
        sentEvents.Add(_eventName);
        Log.Info("Analytics event " + _eventName);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
