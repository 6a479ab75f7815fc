namespace Greenvine.Engine;

/// <summary>The only source of time and dates, so that play can be run fast and repeated.</summary>
public static class Clock
{
    public const float PhysicsDelta = 0.02f;

    // After a stall the game slows down; it does not jump.
    const float LongestFrame = 1f / 3;

    static double time;
    static double realTime;
    static float physicsDebt;

    public static int Frame { get; private set; }
    public static float Scale { get; set; } = 1;

    /// <summary>This frame's length in scaled seconds.</summary>
    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Time => (float)time;

    /// <summary>Unscaled seconds from the start to this frame. Use differences of it as a stopwatch.</summary>
    public static float RealTime => (float)realTime;
    // The one place that makes the machine's calendar: everything else reads this one, which a test or a driven run replaces.
#pragma warning disable RS0030
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;
#pragma warning restore RS0030
    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Calendar.GetLocalNow().DateTime;

    internal static double ExactTime => time;

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = MathF.Min(realSeconds, LongestFrame);
        Delta = RealDelta * Scale;
        realTime += realSeconds;
        time += Delta;
        physicsDebt += Delta;
    }

    internal static bool TakePhysicsStep()
    {
        if (physicsDebt < PhysicsDelta) return false;
        physicsDebt -= PhysicsDelta;
        return true;
    }
}
