using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Greenvine.Engine;

/// <summary>The fields that make up a type's state, as clones and bundles see it.</summary>
sealed class TypeLayout
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, TypeLayout> Known = [];
    static readonly MethodInfo HoldsReferences = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;

    // The runtime makes a type by its constructor without arguments as fast as a compiled call would; an invoker of that constructor
    // would compile a method of its own for each type, and keep it with all the type's description for as long as the client runs.
    // Whether there is such a constructor is found by making the first one: asking the type for its constructors would keep a
    // description of each of them as long.
    bool withoutConstructor;

    TypeLayout(Type type)
    {
        Type = type;
        IsPlainData = type.IsValueType && !(bool)HoldsReferences.MakeGenericMethod(type).Invoke(null, null)!;
        IsOurs = OwnTypes.Contains(type);
        IsRecord = IsOurs || type.IsValueType;
        Fields = IsRecord ? [.. StateOf(type)] : [];
        withoutConstructor = type.IsAbstract;
    }

    public Type Type { get; }

    /// <summary>A value without references, which can be copied as bytes.</summary>
    public bool IsPlainData { get; }
    public bool IsOurs { get; }

    /// <summary>Copied field by field.</summary>
    public bool IsRecord { get; }
    public FieldInfo[] Fields { get; }

    public static TypeLayout Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    public object Create()
    {
        if (withoutConstructor) return RuntimeHelpers.GetUninitializedObject(Type);
        try
        {
            return Activator.CreateInstance(Type, nonPublic: true)!;
        }
        catch (TargetInvocationException thrown) when (thrown.InnerException is { } inner)
        {
            // What the constructor threw, as calling it would have.
            ExceptionDispatchInfo.Throw(inner);
            throw;
        }
        catch (MissingMethodException)
        {
            // What a constructor throws comes wrapped: this says that the type has none without arguments.
            withoutConstructor = true;
            return RuntimeHelpers.GetUninitializedObject(Type);
        }
    }

    static IEnumerable<FieldInfo> StateOf(Type? type) => type == null || type == typeof(Component)
        ? []
        : StateOf(type.BaseType).Concat(type.GetFields(Declared).Where(field => !IsTransient(field)));

    static bool IsTransient(FieldInfo field)
    {
        if (field.IsDefined(typeof(TransientAttribute)) || field.FieldType.IsAssignableTo(typeof(Operation))) return true;

        // An automatic property keeps its value in a field named "<Property>k__BackingField".
        return field.Name.StartsWith('<')
            && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)?.IsDefined(typeof(TransientAttribute)) == true;
    }
}
