using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Desktop;

/// <summary>
/// Sets the game's day clock to the hour of <c>--time HH:MM</c> as soon as the world has read its
/// save, so pictures of the site can be taken at a chosen hour; the clock runs on from there.
/// </summary>
public sealed class StartClock : Behaviour
{
    public const int MinutesInDay = 24 * 60;

    /// <summary>Minutes past midnight on the clock face.</summary>
    public int minuteOfDay;

    /// <summary>Arranges for every entry into the game world to start at this minute of the day.</summary>
    public static void Install(Kernel kernel, int minuteOfDay) => kernel.Scenes.Loaded += scene =>
    {
        if (scene == SceneIndex.GameWorld)
            new GameObject("Start clock").AddComponent(new StartClock { minuteOfDay = minuteOfDay });
    };

    /// <summary>Seconds into a day of <paramref name="dayCycleMinutes"/> minutes at which the clock reads this minute.</summary>
    public static float SecondsAt(int minuteOfDay, int dayCycleMinutes) => minuteOfDay / (float)MinutesInDay * dayCycleMinutes * 60f;

    protected override void Update()
    {
        var controller = GameController.instance;
        if (!Alive(controller) || controller.gameData == null)
            return;
        controller.gameData.currentTime = SecondsAt(minuteOfDay, controller.dayCycleMinutes);
        Destroy(GameObject);
    }
}
