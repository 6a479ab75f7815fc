namespace Greenvine.LocalWorld;

/// <summary>Marks the static method that answers a client action; a base class stands for all its place variants.</summary>
/// <remarks>
/// The method takes the <see cref="User"/>, then the action's request record if it has one. It returns the payload, or nothing for
/// a bare envelope. A parameter of type <see cref="APIBase"/> receives a blank instance of the variant that was sent.
/// </remarks>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AnswersAttribute<TAction>() : AnswersAttribute(typeof(TAction)) where TAction : APIBase;

[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class AnswersAttribute(Type action) : Attribute
{
    public Type Action { get; } = action;
}
