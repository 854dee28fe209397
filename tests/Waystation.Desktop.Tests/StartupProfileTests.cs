/*
 * Runs the desktop twice, once with a window and once headless, and looks for the
 * StartupProfile.FileName file in their data folders. Both folders lie under one temporary root
 * that is removed afterwards.
 */
using Waystation.Desktop;

namespace Waystation.Desktop.Tests;

/// <summary>A window run leaves the record of the code it compiled in its data folder, for the next launch to compile ahead; a headless run keeps none.</summary>
public sealed class StartupProfileTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "waystation-profile-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The root is made only by the runs themselves, so it may be missing if they failed early,
        // and deleting a missing folder would throw and hide the real failure.
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    [WindowFact]
    public void A_window_run_writes_the_record_into_a_data_folder_it_made_and_a_headless_run_writes_none()
    {
        // Neither folder is created here, so the window run has to make its own before it can
        // write the record.
        var window = Path.Combine(root, "window", "files");
        var headless = Path.Combine(root, "headless", "files");

        var (exit, output, errors) = DesktopRun.Window("--scene", "empty-room", "--frames", "5", "--data-dir", window);
        var (headlessExit, _, headlessErrors) = DesktopRun.WithoutDisplay("--headless", "--world", "--frames", "5", "--data-dir", headless);

        Assert.True(exit == 0, $"the window run ended with {exit}: {output} {errors}");
        Assert.True(headlessExit == 0, $"the headless run ended with {headlessExit}: {headlessErrors}");
        var record = new FileInfo(Path.Combine(window, StartupProfile.FileName));
        // The length check rejects a file that was created but left empty or nearly so.
        Assert.True(record.Exists && record.Length > 1000, $"no record of the compiled code in {window}");
        Assert.False(File.Exists(Path.Combine(headless, StartupProfile.FileName)));
    }
}
