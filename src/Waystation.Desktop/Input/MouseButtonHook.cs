#pragma warning disable RS0030 // reads the window library's own file and the process's memory map: native plumbing, not game data
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Waystation.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, in order, since the host last took them.
/// The window library keeps only each button's state at the end of a frame, so a click whose
/// press and release arrive within one frame (a trackpad tap, a quick click, a scripted click)
/// would vanish. On Linux the hook puts itself in front of the library's own button callback
/// (found through the library file's symbol table, checked against its exports first) and hands
/// every event on unchanged. Where it cannot be installed the host falls back to the states.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const int LeftButton = 0, Press = 1;

    private static readonly List<bool> events = new(8);
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;

    /// <summary>The hook is in place: <see cref="TakeLeftButtonEvents"/> holds every click.</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>Installs the hook on the open window; false (and the reason) where it cannot be.</summary>
    public static bool TryInstall(out string _why)
    {
        _why = "";
        if (IsInstalled)
            return true;
        if (!OperatingSystem.IsLinux())
        {
            _why = "only on Linux";
            return false;
        }
        try
        {
            if (FindSetCallback(out _why) is not { } setCallback)
                return false;
            var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setCallback;
            var ours = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton;
            previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)set((IntPtr)Raylib.GetWindowHandle(), ours);
            IsInstalled = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            _why = e.Message;
            return false;
        }
    }

    /// <summary>The left button's events since the last call, oldest first: true a press, false a release.</summary>
    public static void TakeLeftButtonEvents(List<bool> _into)
    {
        _into.Clear();
        _into.AddRange(events);
        events.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr _window, int _button, int _action, int _mods)
    {
        // A burst of events while nobody reads them (a long stall) must not grow without end.
        if (_button == LeftButton && events.Count < 64)
            events.Add(_action == Press);
        if (previous != null)
            previous(_window, _button, _action, _mods);
    }

    /// <summary>Where the library's button-callback setter lives in memory, or null when its file cannot be trusted to say.</summary>
    private static IntPtr? FindSetCallback(out string _why)
    {
        _why = "";
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        string[] exported = ["InitWindow", "CloseWindow", "IsMouseButtonPressed"];
        const string setter = "glfwSetMouseButtonCallback";
        var first = NativeLibrary.GetExport(library, exported[0]);
        if (MappedFile(first) is not string path)
        {
            _why = "the window library's file is not in the memory map";
            return null;
        }
        var symbols = ElfSymbols.Find(File.ReadAllBytes(path), [.. exported, setter]);
        if (symbols == null || symbols[setter] == 0 || symbols[exported[0]] == 0)
        {
            _why = "the window library's file names no button callback";
            return null;
        }
        var loadAddress = (ulong)first - symbols[exported[0]];
        // Every exported function must sit where the file says, or the file is not the loaded library.
        foreach (var name in exported)
            if (symbols[name] == 0 || loadAddress + symbols[name] != (ulong)NativeLibrary.GetExport(library, name))
            {
                _why = "the window library's file does not match the loaded library";
                return null;
            }
        return (IntPtr)(long)(loadAddress + symbols[setter]);
    }

    /// <summary>The file mapped at the address, from the process's memory map.</summary>
    private static string? MappedFile(IntPtr _address)
    {
        var at = (ulong)_address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash)
                continue;
            var start = Convert.ToUInt64(line[..dash], 16);
            var end = Convert.ToUInt64(line[(dash + 1)..space], 16);
            var slash = line.IndexOf('/');
            if (at >= start && at < end && slash > 0)
                return line[slash..];
        }
        return null;
    }
}
