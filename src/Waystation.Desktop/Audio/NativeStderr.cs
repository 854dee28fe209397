using System.Runtime.InteropServices;

namespace Waystation.Desktop.Audio;

/// <summary>
/// Silences the process's native error stream for a moment: the sound library's drivers print many
/// lines when a machine has no sound card, and the host reports that in one warning of its own.
/// Does nothing off Linux and macOS.
/// </summary>
public sealed partial class NativeStderr : IDisposable
{
    private const int StderrFd = 2;
    private readonly int saved = -1;

    private NativeStderr()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        try
        {
            var devNull = Open("/dev/null", 1);
            if (devNull < 0)
                return;
            saved = Dup(StderrFd);
            Dup2(devNull, StderrFd);
            Close(devNull);
        }
        catch (DllNotFoundException) { saved = -1; }
        catch (EntryPointNotFoundException) { saved = -1; }
    }

    public static NativeStderr Quiet() => new();

    public void Dispose()
    {
        if (saved < 0)
            return;
        Dup2(saved, StderrFd);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
