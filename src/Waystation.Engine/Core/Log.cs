using Waystation.Engine.Diagnostics;

namespace Waystation.Engine.Core;

/// <summary>Static front of the current kernel's log, for game code: <c>Log.Error("Failed to load Data")</c>.</summary>
public static class Log
{
    public static void Info(string text) => Kernel.Current.Log.Info(text);

    public static void Warning(string text) => Kernel.Current.Log.Warning(text);

    public static void Error(string text) => Kernel.Current.Log.Error(text);
}
