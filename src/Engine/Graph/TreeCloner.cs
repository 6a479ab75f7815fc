/*
 * Clones a scene object with its children in two passes. The first builds the objects and bare
 * components and notes each original's counterpart in a shared map; the second fills the
 * components' fields. The map must be complete before any field is copied, since a field may point
 * to a component that comes later in the tree. Values reached through fields are copied
 * recursively and join the same map, so an object held in two places stays one object in the
 * clone.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Greenvine.Engine;

/// <summary>Copies a tree of objects. References into the tree follow the copy; assets and objects outside it are shared.</summary>
sealed class TreeCloner
{
    /// <summary>
    /// Keyed by identity, so that two equal but distinct objects each get a copy of their own.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> originals = [];
    readonly SceneObject source;

    TreeCloner(SceneObject source) => this.source = source;

    /// <summary>Gives a dormant copy.</summary>
    public static SceneObject Clone(SceneObject source)
    {
        var cloner = new TreeCloner(source);
        var root = SceneObject.NewTemplate(source.Name);
        cloner.CopyShape(source, root);
        foreach (var original in cloner.originals) cloner.CopyFields(original, cloner.copies[original]);
        return root;
    }

    void CopyShape(SceneObject from, SceneObject to)
    {
        copies[from] = to;
        (to.Tag, to.Layer) = (from.Tag, from.Layer);
        (to.LocalPosition, to.LocalRotation, to.LocalScale) = (from.LocalPosition, from.LocalRotation, from.LocalScale);
        to.SetActive(from.IsActive);
        foreach (var component in from.Components)
        {
            // A destroyed component is left out of a living object, but when the object itself is
            // destroyed its parts are still copied. Children follow the same rule.
            if (component.IsDestroyed && !from.IsDestroyed) continue;
            var copy = (Component)TypeLayout.Of(component.GetType()).Create();
            copy.Enabled = component.Enabled;
            copies[component] = to.Add(copy);
            originals.Add(component);
        }

        foreach (var child in from.Children)
            if (!child.IsDestroyed || from.IsDestroyed) CopyShape(child, to.AddChild(child.Name));
    }

    object CopyFields(object from, object to)
    {
        foreach (var field in TypeLayout.Of(from.GetType()).Fields)
        {
            var value = field.GetValue(from);
            var copy = Copy(value);
            // An unchanged reference in a read-only field is written only if it may be shared;
            // otherwise the constructor's own object stays. A writable field takes the value
            // either way.
            if (!field.IsInitOnly || !ReferenceEquals(value, copy) || IsShareable(value)) field.SetValue(to, copy);
        }

        return to;
    }

    // A read-only helper of the standard library, such as a string builder, is the one that the copy's constructor made.
    static bool IsShareable(object? value) => value is null or string or ValueType or Asset or EngineObject or Delegate or MemberInfo;

    object? Copy(object? value)
    {
        if (value is null or string or Asset or MemberInfo) return value;

        var layout = TypeLayout.Of(value.GetType());
        if (layout.IsPlainData) return value;
        if (copies.TryGetValue(value, out var known)) return known;

        // Each new object enters the map before it is filled, so a cycle finds it there and ends.
        // Anything that no case matches, such as a HashSet, is shared with the original.
        return value switch
        {
            EngineObject => value,
            Delegate call => Retarget(call),
            Array array => CopyArray(array),
            _ when layout.IsRecord && !(value is ICollection && layout.Type.BaseType!.IsGenericType) => CopyFields(value, copies[value] = layout.Create()),
            IDictionary map => CopyMap(map, (IDictionary)(copies[value] = layout.Create())),
            IList list => CopyList(list, (IList)(copies[value] = layout.Create())),
            _ => value,
        };
    }

    Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        copies[array] = copy;
        // The clone already holds the elements themselves, which is enough for plain data; arrays
        // of several dimensions also stop here and share their elements.
        if (array.Rank > 1 || TypeLayout.Of(array.GetType().GetElementType()!).IsPlainData) return copy;

        for (var i = 0; i < array.Length; i++) copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList from, IList to)
    {
        foreach (var item in from) to.Add(Copy(item));
        return to;
    }

    IDictionary CopyMap(IDictionary from, IDictionary to)
    {
        foreach (DictionaryEntry entry in from) to[Copy(entry.Key)!] = Copy(entry.Value);
        return to;
    }

    Delegate? Retarget(Delegate call)
    {
        // Each call in the list is rebound separately, then joined in the same order.
        if (!call.HasSingleTarget) return Delegate.Combine([.. call.GetInvocationList().Select(Retarget)]);
        if (call.Target is not { } target) return call;
        if (copies.TryGetValue(target, out var copy)) return call.Method.CreateDelegate(call.GetType(), copy);
        if (IsClosure(target) && source.IsTemplate)
            throw new InvalidOperationException($"Template {source.Path} binds the closure {call.Method.Name}; bind a component's method.");
        return call;
    }

    /// <summary>
    /// A lambda that captures nothing also lives in a compiler-generated class, but one without
    /// instance fields, so it passes.
    /// </summary>
    static bool IsClosure(object target) =>
        target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) && TypeLayout.Of(target.GetType()).Fields.Length > 0;
}
