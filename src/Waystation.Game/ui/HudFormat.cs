using System.Globalization;

namespace Waystation.Game.Ui;

/// <summary>The texts the HUD writes from numbers: the 12-hour clock, the weekday, the fuel gauge and the ad countdown.</summary>
public static class HudFormat
{
    public static readonly string[] DaysOfWeek = ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"];

    /// <summary>Every face the clock shows in a day, made once: the HUD asks for one every frame.</summary>
    private static readonly Lazy<string[]> Faces = new(() =>
    {
        var faces = new string[MinutesInDay + 1];
        for (var minute = 0; minute <= MinutesInDay; minute++)
            faces[minute] = Face(minute);
        return faces;
    });

    private const int MinutesInDay = 24 * 60;

    /// <summary>Minutes since midnight on a 12-hour face: 0 reads 12:00 AM, 720 reads 12:00 PM.</summary>
    public static string Clock(float _time)
    {
        var total = (int)MathF.Floor(_time);
        return total >= 0 && total <= MinutesInDay ? Faces.Value[total] : Face(total);
    }

    private static string Face(int total)
    {
        var hour = total / 60 % 12;
        if (hour == 0)
            hour = 12;
        var minute = total % 60;
        var suffix = total > 719 ? "PM" : "AM";
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00} {2}", hour, minute, suffix);
    }

    /// <summary>Day 0 is a Monday, so a new game (day 1) starts on a Tuesday.</summary>
    public static string Weekday(int _day) => DaysOfWeek[(_day % 7 + 7) % 7];

    /// <summary>125.5 litres of 500 read "125.5L / 500.00L".</summary>
    public static string FuelGauge(float _reserve, float _capacity) =>
        _reserve.ToString("##0.0#", CultureInfo.InvariantCulture) + "L / " + _capacity.ToString("###.00", CultureInfo.InvariantCulture) + "L";

    public static string AdsCountdown(int _seconds) => "Displaying Ad In: " + _seconds + " Seconds";
}
