using System.Globalization;
using EngineLog = Velmora.Engine.Scene.Log;

namespace Velmora;

/// <summary>The framework's diagnostics.</summary>
public static class SDebug
{
#if DEBUG
    public static bool isDebugBuild => true;
#else
    public static bool isDebugBuild => false;
#endif

    public static void Log(object message) => EngineLog.Info($"{message}");

    public static void LogWarning(object message) => EngineLog.Warning($"{message}");

    public static void LogError(object message) => EngineLog.Error($"{message}");

    public static void LogFormat(string format, params object[] values) =>
        Log(string.Format(CultureInfo.InvariantCulture, format, values));

    public static void Assert(string message, bool condition)
    {
        if (!condition) throw new InvalidOperationException(message);
    }
}
