using System.Diagnostics;
using System.Globalization;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>Real X input on the test's display through xdotool: key taps and holds, pointer moves (absolute and relative), quick clicks.</summary>
public sealed class XInput(string _display)
{
    public void Key(string _key) => Run("key", "--clearmodifiers", _key);

    public void KeyDown(string _key) => Run("keydown", _key);

    public void KeyUp(string _key) => Run("keyup", _key);

    /// <summary>A press and release sent back to back: the quick click of a trackpad tap.</summary>
    public void Click() => Run("click", "1");

    public void MoveTo(float _x, float _y) => Run("mousemove", Num(_x), Num(_y));

    /// <summary>Moves the pointer by whole pixels; with the cursor captured this turns the view.</summary>
    public void MoveBy(int _dx, int _dy)
    {
        if (_dx != 0 || _dy != 0)
            Run("mousemove_relative", "--", _dx.ToString(CultureInfo.InvariantCulture), _dy.ToString(CultureInfo.InvariantCulture));
    }

    private static string Num(float _v) => ((int)MathF.Round(_v)).ToString(CultureInfo.InvariantCulture);

    private void Run(params string[] _args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = _display;
        foreach (var a in _args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        process.WaitForExit(5000);
    }
}
