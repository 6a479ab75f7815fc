/*
 * Tests one parameter, held as a float, against Value. Flags count as off at 0 and on at anything
 * else, so On and Off are comparisons with the default Value of 0.
 */
namespace Greenvine.Engine;

/// <summary>A test of one animator parameter.</summary>
public record struct Condition(string Parameter, Condition.Test Kind, float Value = 0)
{
    public enum Test { Equal, NotEqual, Above, Below, Trigger }

    /// <summary>Holds while the trigger is set; taking the transition clears it.</summary>
    public static Condition Fired(string trigger) => new(trigger, Test.Trigger);

    public static Condition On(string flag) => new(flag, Test.NotEqual);

    public static Condition Off(string flag) => new(flag, Test.Equal);

    public static Condition Is(string parameter, int value) => new(parameter, Test.Equal, value);

    public static Condition IsNot(string parameter, int value) => new(parameter, Test.NotEqual, value);

    public static Condition Above(string parameter, float value) => new(parameter, Test.Above, value);

    public static Condition Below(string parameter, float value) => new(parameter, Test.Below, value);

    /// <summary>
    /// Trigger shares the last case with NotEqual: with Value 0, a set trigger (1) holds and a
    /// cleared one (0) does not. Above and Below are strict, so Above 0.5 fails at exactly 0.5.
    /// </summary>
    internal readonly bool HoldsFor(float actual) => Kind switch
    {
        Test.Equal => actual == Value,
        Test.Above => actual > Value,
        Test.Below => actual < Value,
        _ => actual != Value,
    };
}
