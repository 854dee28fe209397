using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// Puts the day clock back to the hour a staged viewpoint was opened at (<c>--time</c>, or the new
/// game's hour) once the staging has run the world fast to its moment, so the picture shows that
/// hour rather than the hours the run-up took. The clock runs freely during the run-up, so the
/// guests', shoppers' and cars' timing there is the same as in play.
/// </summary>
public static class StagingClock
{
    private static GameController? seen;
    private static float openedAt;
    private static bool wasFast;

    /// <summary>Called once a frame by a staging: notes the opening hour, and sets the clock back to it the first frame the world runs at normal speed again.</summary>
    public static void KeepOpeningHour()
    {
        var controller = GameController.instance;
        if (!EngineObject.Alive(controller) || controller.gameData is not { } data)
            return;
        if (!ReferenceEquals(seen, controller))
        {
            seen = controller;
            openedAt = data.currentTime;
            wasFast = false;
        }
        if (Time.TimeScale > 1f)
        {
            wasFast = true;
            return;
        }
        if (!wasFast)
            return;
        wasFast = false;
        data.currentTime = openedAt;
    }
}
