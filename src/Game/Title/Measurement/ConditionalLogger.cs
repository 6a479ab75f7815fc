/*
 * Forwards measurement messages to the engine's log. The compiler drops calls to the Conditional
 * methods, along with the evaluation of their arguments, unless the calling code is compiled with
 * the symbol, so an argument must not do work that the game needs. The assertion methods have
 * empty bodies instead, and their arguments are still evaluated.
 */
using System.Diagnostics;

namespace Greenvine.Game.Measurement;

/// <summary>Log calls that exist only in builds which define <see cref="Condition"/>.</summary>
public static class ConditionalLogger
{
    /// <summary>
    /// A constant, because attribute arguments must be known at compile time.
    /// </summary>
    public const string Condition = MeasurementToolConfig.DebugCondition;

    [Conditional(Condition)]
    public static void Log(object message) => Engine.Log.Info($"{message}");

    [Conditional(Condition)]
    public static void Log(object message, Color color) =>
        Engine.Log.Info($"<color=#{Util.ToHex(color, withAlpha: true)}>{message}</color>");

    /// <summary>
    /// A placeholder without a matching argument makes string.Format throw, so a format with {1}
    /// needs two arguments.
    /// </summary>
    [Conditional(Condition)]
    public static void LogFormat(string format, params object[] args) => Engine.Log.Info(string.Format(format, args));

    [Conditional(Condition)]
    public static void LogWarning(object message) => Engine.Log.Warning($"{message}");

    [Conditional(Condition)]
    public static void LogWarningFormat(string format, params object[] args) => Engine.Log.Warning(string.Format(format, args));

    [Conditional(Condition)]
    public static void LogError(object message) => Engine.Log.Error($"{message}");

    [Conditional(Condition)]
    public static void LogErrorFormat(string format, params object[] args) => Engine.Log.Error(string.Format(format, args));

    [Conditional(Condition)]
    public static void LogException(Exception exception) => Engine.Log.Error(exception.ToString());

    // Assertions are switched off in every build.
    public static void Assert(bool condition, object? message = null) { }

    public static void AssertNotNull(object? value, object? message = null) { }

    public static void AssertFormat(bool condition, string format, params object[] args) { }

    public static void LogAssertion(object message) { }

    public static void LogAssertionFormat(string format, params object[] args) { }
}
