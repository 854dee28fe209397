#pragma warning disable RS0030 // the gallery's pictures go to a folder named on the command line, outside the game's saves
using System.Diagnostics;
using System.Net;
using System.Text;
using Waystation.Desktop.Fixtures;

namespace Waystation.Desktop;

/// <summary>
/// <c>--gallery DIR</c>: every world viewpoint and screen taken at noon and at night into one folder,
/// with an index page showing each pair side by side, so the look can be judged before and after a
/// change. Each picture is a run of this same executable with <c>--scene</c>, <c>--time</c> and
/// <c>--screenshot</c>, a few at a time, each on a throwaway data folder of its own.
/// </summary>
public static class Gallery
{
    /// <summary>The two hours of the day every view is taken at.</summary>
    public static readonly IReadOnlyList<(string Label, string Clock)> Hours = [("noon", "12:00"), ("night", "23:00")];

    /// <summary>Frames each view runs before its picture: long enough for the staged moments and the HUD to settle.</summary>
    public const int Frames = 300;

    /// <summary>
    /// Frames for the staged moments: the world runs fast until a guest stands at the counter, a
    /// shopper lays its units at the till or a car fuels, which takes up to about a thousand frames.
    /// </summary>
    public const int StagedFrames = 1500;

    private static readonly HashSet<string> Staged =
    [
        .. Fixtures.WorldViewpoints.StagedNames,
        .. Fixtures.StationViewpoints.All.Select(v => v.Name),
        .. Fixtures.CounterStaging.Moments.Keys,
    ];

    /// <summary>How many frames the view runs before its picture.</summary>
    public static int FramesFor(string view) => Staged.Contains(view) ? StagedFrames : Frames;

    /// <summary>Views taken at once (the software renderer shares the machine's cores between them).</summary>
    public const int Jobs = 4;

    /// <summary>Every world viewpoint and screen, by its <c>--scene</c> name.</summary>
    public static IReadOnlyList<string> Views() =>
    [
        .. WorldViewpoints.All.Select(v => WorldViewpoints.Prefix + v.Name),
        .. WorldViewpoints.PlayerViews.Select(v => WorldViewpoints.Prefix + v.Name),
        .. StationViewpoints.All.Select(v => v.Name),
        .. CounterStaging.Moments.Keys,
        .. ScreenStates.All.Select(s => ScreenStates.Prefix + s.Name),
    ];

    /// <summary>The picture's file name for a view at one of the <see cref="Hours"/>.</summary>
    public static string FileName(string view, string label) => view.Replace(':', '-') + "-" + label + ".png";

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var jobs = Views().SelectMany(view => Hours.Select(hour => (View: view, hour.Label, hour.Clock))).ToList();
        var failed = new List<string>();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Jobs }, job =>
        {
            var file = Path.Combine(folder, FileName(job.View, job.Label));
            var (exit, output) = Shoot(job.View, job.Clock, file);
            var ok = exit == 0 && File.Exists(file);
            lock (failed)
            {
                Console.WriteLine($"{job.View} at {job.Clock}: {(ok ? "ok" : $"failed ({exit}) {output.Trim()}")}");
                if (!ok)
                    failed.Add($"{job.View} at {job.Clock}");
            }
        });
        File.WriteAllText(Path.Combine(folder, "index.html"), Index(Views()));
        Console.WriteLine($"Gallery: {jobs.Count - failed.Count} of {jobs.Count} pictures in {folder}" + (failed.Count > 0 ? "; failed: " + string.Join(", ", failed) : ""));
        return failed.Count == 0 ? 0 : 1;
    }

    private static (int Exit, string Output) Shoot(string view, string clock, string file)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Run through the dotnet host, the game's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(Gallery).Assembly.Location);
        foreach (var a in new[] { "--scene", view, "--time", clock, "--frames", FramesFor(view).ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", file })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, process.ExitCode == 0 ? output : output + errors.Result);
    }

    private static string Index(IEnumerable<string> views)
    {
        var html = new StringBuilder("<!doctype html><meta charset=\"utf-8\"><title>Waystation gallery</title>\n<style>body{background:#222;color:#ddd;font-family:sans-serif}img{width:640px}td{padding:4px}</style>\n<table>\n<tr><th>view</th>");
        foreach (var (label, clock) in Hours)
            html.Append(FormattableString.Invariant($"<th>{label} ({clock})</th>"));
        html.Append("</tr>\n");
        foreach (var view in views)
        {
            html.Append("<tr><td>").Append(WebUtility.HtmlEncode(view)).Append("</td>");
            foreach (var (label, _) in Hours)
                html.Append("<td><img src=\"").Append(WebUtility.HtmlEncode(FileName(view, label))).Append("\"></td>");
            html.Append("</tr>\n");
        }
        return html.Append("</table>\n").ToString();
    }
}
