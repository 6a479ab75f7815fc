/*
 * Hands each raised event to the marked methods that take its type, through a table built once by
 * reflection.
 */
using System.Reflection;

namespace Greenvine.LocalWorld;

/// <summary>The <see cref="ListensAttribute"/> methods by the type of event they take.</summary>
static class Listeners
{
    /// <summary>
    /// A lookup keeps source order within each key, so sorting first makes lower orders run
    /// earlier.
    /// </summary>
    static readonly ILookup<Type, MethodInfo> ByEvent = FeatureMethods.With<ListensAttribute>()
        .OrderBy(listener => listener.Attribute.Order)
        .ToLookup(listener => EventOf(listener.Method), listener => listener.Method);

    public static void Call(User user, object worldEvent)
    {
        // Only the exact runtime type matches, not a base type; an event without listeners yields
        // an empty sequence.
        foreach (var listener in ByEvent[worldEvent.GetType()])
            listener.Call(user, worldEvent);
    }

    /// <summary>
    /// Runs while the table is built, so one wrong signature fails the first call for whatever
    /// event.
    /// </summary>
    static Type EventOf(MethodInfo method) => method.GetParameters() is [var first, var second] && first.ParameterType == typeof(User)
        ? second.ParameterType
        : throw new InvalidOperationException($"{method.DeclaringType}.{method.Name} must take a User and an event.");
}
