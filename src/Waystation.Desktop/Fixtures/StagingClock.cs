using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// Holds the day clock still while a staged viewpoint runs the world fast to its moment, so the
/// picture shows the hour the viewpoint was opened at (<c>--time</c>, or the new game's hour) rather
/// than the hours the run-up took. Once the moment plays at normal speed, the clock runs on.
/// </summary>
public static class StagingClock
{
    /// <summary>Called once a frame by a staging: takes back this frame's advance of the clock while the world runs fast.</summary>
    public static void HoldWhileFast()
    {
        var controller = GameController.instance;
        if (Time.TimeScale <= 1f || !EngineObject.Alive(controller) || controller.gameData is not { } data)
            return;
        data.currentTime = MathF.Max(0f, data.currentTime - Time.DeltaTime);
    }
}
