using Waystation.Engine.Diagnostics;

namespace Waystation.Engine.Tests.Core;

/// <summary>What the engine says while the kernel is being made (an unreadable preferences file) reaches the console attached just after.</summary>
public class EngineLogTests
{
    [Fact]
    public void The_first_sink_attached_gets_the_lines_written_before_it_and_later_sinks_only_new_ones()
    {
        var log = new EngineLog();
        log.Warning("Preferences unreadable, using defaults: bad json");
        var first = new List<string>();
        var second = new List<string>();

        log.Sink = line => first.Add(line.Text);
        log.Info("menu ready");
        log.Sink = line => second.Add(line.Text);
        log.Error("later");

        Assert.Equal(["Preferences unreadable, using defaults: bad json", "menu ready"], first);
        Assert.Equal(["later"], second);
    }
}
