using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Services;

/// <summary>The services' way to send an analytics event: through the game manager's single entry, as every other subsystem does.</summary>
public static class AnalyticsEvents
{
    public static void Send(string _eventName)
    {
        if (EngineObject.Alive(GameManager.instance))
            GameManager.instance.CallFireBase(_eventName, "", 0);
        else if (EngineObject.Alive(FirebaseManager.instance))
            FirebaseManager.instance.CallFirebasEvent(_eventName);
    }
}
