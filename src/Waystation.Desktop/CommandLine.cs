using System.Globalization;

namespace Waystation.Desktop;

/// <summary>The executable's options: --data-dir DIR, --world, --headless, --frames N, --screenshot FILE, --seed N, --windowed, --fullscreen, --scene NAME, --bench, --frame-log, --report FILE, --delivery-mode 0|1, --time HH:MM, --gallery DIR, --language NAME.</summary>
public sealed record CommandLine
{
    public string? DataDir { get; init; }
    public bool EnterWorld { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int Seed { get; init; } = 1;
    public bool Fullscreen { get; init; }

    /// <summary>--windowed or --fullscreen was given: it wins over the mode kept in the settings.</summary>
    public bool WindowModeGiven { get; init; }

    /// <summary>A named fixture scene to open in the window instead of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>Measure our whole frame against a bare drawing loop of the same meshes (with --headless: the world's steady step), print the figures, quit.</summary>
    public bool Bench { get; init; }

    /// <summary>Print frame times, the engine's share and draw calls once a second.</summary>
    public bool FrameLog { get; init; }

    /// <summary>How bought goods arrive (0 boxes dropped outside the office, 1 straight into the hands), standing in for the remote value.</summary>
    public int? DeliveryMode { get; init; }

    /// <summary>Keep a JSON report of the game's state in this file, renewed ten times a second, for scripts that play through the window.</summary>
    public string? Report { get; init; }

    /// <summary>Minutes past midnight the game's clock is set to when the world is entered (--time HH:MM, 24-hour).</summary>
    public int? Time { get; init; }

    /// <summary>The language the texts start in once the table is in (a name of the table's header, any case).</summary>
    public string? Language { get; init; }

    /// <summary>Render every world viewpoint and screen at noon and at night into this folder, then quit.</summary>
    public string? Gallery { get; init; }

    /// <summary>The options, or an error message naming what was wrong.</summary>
    public static (CommandLine? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (args[i])
            {
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return (null, "--data-dir needs a folder");
                    options = options with { DataDir = dir };
                    break;
                case "--world": options = options with { EnterWorld = true }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--windowed": options = options with { Fullscreen = false, WindowModeGiven = true }; break;
                case "--fullscreen": options = options with { Fullscreen = true, WindowModeGiven = true }; break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 0)
                        return (null, "--frames needs a whole number of frames");
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return (null, "--seed needs a whole number");
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return (null, "--screenshot needs a file name");
                    options = options with { Screenshot = file };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) return (null, "--scene needs a fixture name");
                    options = options with { Scene = scene };
                    break;
                case "--report":
                    var report = Value();
                    if (string.IsNullOrWhiteSpace(report)) return (null, "--report needs a file name");
                    options = options with { Report = report };
                    break;
                case "--delivery-mode":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var mode) || mode > 1)
                        return (null, "--delivery-mode needs 0 (boxes) or 1 (into the hands)");
                    options = options with { DeliveryMode = mode };
                    break;
                case "--time":
                    if (ParseClock(Value()) is not int minute)
                        return (null, "--time needs a 24-hour clock time, HH:MM (for example 21:30)");
                    options = options with { Time = minute };
                    break;
                case "--language":
                    var language = Value();
                    if (string.IsNullOrWhiteSpace(language) || language.Length > 40) return (null, "--language needs a language name of the table (for example Arabic)");
                    options = options with { Language = language };
                    break;
                case "--gallery":
                    var gallery = Value();
                    if (string.IsNullOrWhiteSpace(gallery)) return (null, "--gallery needs a folder");
                    options = options with { Gallery = gallery };
                    break;
                case "--bench": options = options with { Bench = true }; break;
                case "--frame-log": options = options with { FrameLog = true }; break;
                case "--help" or "-h":
                    return (null, Usage);
                default:
                    return (null, $"Unknown option \"{args[i]}\"\n{Usage}");
            }
        }
        return (options, null);
    }

    /// <summary>Minutes past midnight of a 24-hour "HH:MM", or null when it is not one.</summary>
    public static int? ParseClock(string? text)
    {
        if (text is not { Length: 5 } || text[2] != ':')
            return null;
        if (!int.TryParse(text.AsSpan(0, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var hours) || hours > 23)
            return null;
        if (!int.TryParse(text.AsSpan(3, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var minutes) || minutes > 59)
            return null;
        return hours * 60 + minutes;
    }

    public const string Usage =
        "Usage: Waystation [--data-dir DIR] [--world] [--headless] [--frames N] [--seed N] [--screenshot FILE] [--windowed|--fullscreen] [--scene NAME] [--bench] [--frame-log] [--report FILE] [--delivery-mode 0|1] [--time HH:MM] [--gallery DIR] [--language NAME]";
}
