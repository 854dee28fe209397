using System.Runtime.InteropServices;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The few OpenGL 1.1 entry points raylib does not offer, found in the system's GL library. Each is
/// null where no GL library can be found, and the callers then do without. Call them with the
/// window's GL context current (between raylib's window opening and closing).
/// </summary>
public static unsafe class SystemGl
{
    public const int Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401, UnpackAlignment = 0x0CF5;

    private static readonly IntPtr library = Load();

    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Export("glFlush");

    public static readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<int, uint, void>)Export("glBindTexture");

    public static readonly delegate* unmanaged<int, int, void> PixelStore = (delegate* unmanaged<int, int, void>)Export("glPixelStorei");

    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Export("glTexImage2D");

    private static IntPtr Load()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var found))
                return found;
        return IntPtr.Zero;
    }

    private static IntPtr Export(string name) =>
        library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out var address) ? address : IntPtr.Zero;
}
