using System.Reflection;

namespace Greenvine.Engine;

/// <summary>A call of a component's method with stored arguments. Unlike a closure, it follows its target into clones and bundles.</summary>
public sealed class Handler
{
    Component? target;
    string methodName = "";
    object?[] arguments = [];
    MethodInfo? method;

    // Set instead of the above for a closure made at run time.
    Delegate? closure;

    Handler() { }

    public Component? Target => target;

    /// <summary>The name of the target's method that the handler calls; empty for a closure made at run time.</summary>
    public string MethodName => methodName;

    public static Handler Of(Action method) => Bind(method, []);
    public static Handler Of<T>(Action<T> method, T argument) => Bind(method, [argument]);

    /// <summary>Passes what a field or property of a component holds at the time of the call.</summary>
    public static Handler Reading<T>(Action<T> method, Component source, string member) => Bind(method, [new MemberValue(source, member)]);

    /// <summary>Binds by name; parameters beyond the given arguments get their defaults.</summary>
    public static Handler Named(Component target, string method, params object?[] arguments) =>
        new() { target = target, methodName = method, arguments = arguments };

    public static implicit operator Handler(Action method) => Of(method);

    /// <summary>Does nothing once the target has been destroyed.</summary>
    public void Invoke()
    {
        if (closure is Action action)
        {
            action();
            return;
        }

        var values = Array.ConvertAll(arguments, argument => argument is MemberValue member ? member.Read() : argument);
        if (closure != null) closure.DynamicInvoke(values);
        else if (target != null && Methods.InvokeWith(Resolve(target, values), target, values) is Steps steps) target.Run(steps);
    }

    /// <summary>Whether both make the same call.</summary>
    public bool SameAs(Handler other) =>
        Equals(closure, other.closure) && ReferenceEquals(target, other.target) && methodName == other.methodName
        && arguments.SequenceEqual(other.arguments);

    static Handler Bind(Delegate call, object?[] arguments) => call.Target is Component component && call.HasSingleTarget
        ? new() { target = component, methodName = call.Method.Name, method = call.Method, arguments = arguments }
        : new() { closure = call, arguments = arguments };

    MethodInfo Resolve(Component component, object?[] values) => method ??= Methods.Require(component.GetType(), methodName, values.FirstOrDefault());

    sealed record MemberValue(Component Source, string Member)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        public object? Read() => Source.GetType().GetMember(Member, Any) switch
        {
            [PropertyInfo property, ..] => property.GetValue(Source),
            [FieldInfo field, ..] => field.GetValue(Source),
            _ => throw new MissingMemberException(Source.GetType().Name, Member),
        };
    }
}
