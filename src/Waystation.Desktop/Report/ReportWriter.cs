using Waystation.Engine.Core;

namespace Waystation.Desktop.Report;

/// <summary>Renews the --report file every few frames, replacing it whole so a reader never sees half a report.</summary>
public sealed class ReportWriter(Kernel _kernel, string _path)
{
    /// <summary>Six frames: ten reports a second at the window's usual pace.</summary>
    public const int FramesBetweenReports = 6;

    private readonly string path = Path.GetFullPath(_path);
    private bool failed;

    public void Tick(long _frame)
    {
        if (failed || _frame % FramesBetweenReports != 0 || !Kernel.HasCurrent)
            return;
        try
        {
            _kernel.Files.WriteAllBytesAtomic(path, StateReport.Capture(_frame));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            _kernel.Log.Warning("The state report cannot be written to " + path + ": " + e.Message);
        }
    }
}
