namespace Waystation.Desktop.Tests;

/// <summary>The sound output plays the synthesised clips — music looping, footsteps as one-shots — on a real (silent) device without failing, and runs silently without one.</summary>
public sealed class SoundOutputTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "waystation-sound-" + Guid.NewGuid().ToString("N"));

    public SoundOutputTests()
    {
        Directory.CreateDirectory(home);
        // ALSA's null device: a sound card that plays into nothing, so the whole output path runs.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
    }

    public void Dispose() => Directory.Delete(home, recursive: true);

    [WindowFact]
    public void With_a_sound_device_the_fixture_plays_its_music_and_footsteps_without_a_warning()
    {
        var (exit, output, errors) = DesktopRun.Window(["--scene", "empty-room", "--frames", "150", "--data-dir", Path.Combine(home, "files")], ("HOME", home));

        Assert.True(exit == 0, $"the desktop ended with {exit}: {output} {errors}");
        Assert.DoesNotContain("No sound device", errors);
        Assert.DoesNotContain("No sound named", errors);
    }

    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silently_after_one_warning()
    {
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type hw card 99 }\n");

        var (exit, _, errors) = DesktopRun.Window(["--scene", "empty-room", "--frames", "30", "--data-dir", Path.Combine(home, "files")], ("HOME", home));

        Assert.Equal(0, exit);
        Assert.Single(errors.Split('\n'), line => line.Contains("No sound device"));
    }
}
