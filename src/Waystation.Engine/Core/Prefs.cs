/*
 * Forwards every call to the preferences store of the kernel made last, so using it before a
 * kernel exists throws InvalidOperationException.
 */
namespace Waystation.Engine.Core;

/// <summary>Static front of the current kernel's preferences store, for game code.</summary>
public static class Prefs
{
    public static int GetInt(string key, int defaultValue = 0) => Kernel.Current.Prefs.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Kernel.Current.Prefs.GetFloat(key, defaultValue);

    public static bool HasKey(string key) => Kernel.Current.Prefs.HasKey(key);

    /// <summary>
    /// Changes memory only; Kernel.Step flushes it at the end of the frame.
    /// </summary>
    public static void SetInt(string key, int value) => Kernel.Current.Prefs.SetInt(key, value);

    public static void SetFloat(string key, float value) => Kernel.Current.Prefs.SetFloat(key, value);

    public static void DeleteKey(string key) => Kernel.Current.Prefs.DeleteKey(key);
}
