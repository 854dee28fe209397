using System.Globalization;
using Waystation.Engine.Objects;

namespace Waystation.Game.Ui;

/// <summary>
/// The single HUD front every subsystem talks to the player through. So far it keeps the texts of
/// the clock, the weekday and the ad countdown; the window draws them once the HUD is laid out.
/// </summary>
public sealed class UIController : Behaviour
{
    public static readonly string[] daysOfWeek = ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"];

    public static UIController? instance;

    public string timeDisplay = "";
    public string dayDisplay = "";

    /// <summary>The ad countdown text, or null while the countdown is hidden.</summary>
    public string? adsTimerText;

    public bool isInitialized;

    protected override void Awake() => instance = this;

    /// <summary>First fill of the HUD once the saved data are loaded.</summary>
    public void InitializeUIController() => isInitialized = true;

    /// <summary>Shows <paramref name="_time"/> as minutes since midnight on a 12-hour face, and the weekday (day 0 is a Monday).</summary>
    public void UpdateGameTime(float _time, int _day)
    {
        var total = (int)MathF.Floor(_time);
        var hour = total / 60 % 12;
        if (hour == 0)
            hour = 12;
        var minute = total % 60;
        var suffix = total > 719 ? "PM" : "AM";
        timeDisplay = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00} {2}", hour, minute, suffix);
        dayDisplay = daysOfWeek[(_day % 7 + 7) % 7];
    }

    /// <summary>Shows the seconds left before an interstitial while above 0; hides the countdown otherwise.</summary>
    public void UpdateAdsTimer(int _time) => adsTimerText = _time > 0 ? "Displaying Ad In: " + _time + " Seconds" : null;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
