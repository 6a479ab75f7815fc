namespace Greenvine.Engine;

/// <summary>What a routine waits for. Every wait but <see cref="For"/> and <see cref="EndOfFrame"/> lasts at least until the next frame.</summary>
public readonly struct Wait
{
    internal enum Kinds { Frame, Time, EndOfFrame, Operation, Condition, Nested }

    internal readonly Kinds Kind;
    internal readonly float Duration;
    internal readonly object? Subject;

    Wait(Kinds kind, float duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => default;
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    public static Wait Seconds(float scaled) => new(Kinds.Time, scaled);
    public static Wait Until(Func<bool> condition) => new(Kinds.Condition, subject: condition);

    /// <summary>Runs other steps as part of this routine: they start at once and stop with it.</summary>
    public static Wait For(Steps steps) => new(Kinds.Nested, subject: steps);

    /// <summary>Waits until an operation or another routine has ended or been stopped; for none, one frame.</summary>
    public static implicit operator Wait(Operation? operation) => operation == null ? Frame : new(Kinds.Operation, subject: operation);
}
