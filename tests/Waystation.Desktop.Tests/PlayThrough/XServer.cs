using System.Diagnostics;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>A virtual X display of its own (Xvfb, 1280×720) that stays up while a test plays in a window on it.</summary>
public sealed class XServer : IDisposable
{
    private readonly Process process;

    public string Display { get; }

    public XServer(params string[] _extraArguments)
    {
        // Each test process starts somewhere else, so two runs on one machine do not take the same number.
        for (var n = 300 + Environment.ProcessId % 500; ; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
                continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in (string[])[":" + n, "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset", .. _extraArguments])
                info.ArgumentList.Add(a);
            var started = Process.Start(info)!;
            started.ErrorDataReceived += (_, _) => { };
            started.BeginErrorReadLine();
            started.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !started.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
                Thread.Sleep(50);
            if (!started.HasExited && File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                process = started;
                Display = ":" + n;
                return;
            }
            if (!started.HasExited)
                started.Kill();
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit(5000);
        process.Dispose();
    }

}
