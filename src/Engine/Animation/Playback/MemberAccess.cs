using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Greenvine.Engine;

/// <summary>Compiled reading and writing of one field or property as four floats, so that playing boxes nothing.</summary>
sealed record MemberAccess(Func<object, Vector4> Read, Action<object, Vector4> Write)
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type, string), MemberAccess> Known = new()
    {
        [(typeof(SceneObject), Track.Position)] = OfObject(o => new(o.LocalPosition, 0), (o, v) => o.LocalPosition = v.AsVector3()),
        [(typeof(SceneObject), Track.Scale)] = OfObject(o => new(o.LocalScale, 0), (o, v) => o.LocalScale = v.AsVector3()),
        [(typeof(SceneObject), Track.Rotation)] = OfObject(o => o.LocalRotation.AsVector4(), (o, v) => o.LocalRotation = v.AsQuaternion()),
        [(typeof(SceneObject), Track.Activity)] = OfObject(o => new(o.IsActive ? 1 : 0), (o, v) => o.SetActive(v.X >= 0.5f)),
    };

    public static MemberAccess Of(Type type, string member) => Known.GetOrAdd((type, member), key => Compile(key.Item1, key.Item2));

    static MemberAccess OfObject(Func<SceneObject, Vector4> read, Action<SceneObject, Vector4> write) =>
        new(target => read((SceneObject)target), (target, value) => write((SceneObject)target, value));

    static MemberAccess Compile(Type type, string member)
    {
        var target = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(Vector4));
        var names = member.Split('.');
        var owner = Expression.Convert(target, type);
        var leaf = names.Aggregate((Expression)owner, Member);
        var (pack, unpack) = Converters(leaf.Type) ?? throw new NotSupportedException($"{type.Name}.{member} cannot be animated.");
        return new(
            Expression.Lambda<Func<object, Vector4>>(Expression.Invoke(pack, leaf), target).Compile(),
            Expression.Lambda<Action<object, Vector4>>(Assign(owner, names, Expression.Invoke(unpack, value)), target, value).Compile());
    }

    static Expression Assign(Expression owner, ReadOnlySpan<string> names, Expression value)
    {
        var member = Member(owner, names[0]);
        if (names.Length == 1)
            return Expression.Assign(member, value);
        if (!member.Type.IsValueType)
            return Assign(member, names[1..], value);

        var copy = Expression.Variable(member.Type);
        return Expression.Block([copy], Expression.Assign(copy, member), Assign(copy, names[1..], value), Expression.Assign(member, copy));
    }

    static Expression Member(Expression owner, string name)
    {
        for (var type = owner.Type; type != null; type = type.BaseType)
            if (type.GetMember(name, MemberTypes.Field | MemberTypes.Property, Declared) is [var found, ..])
                return Expression.MakeMemberAccess(owner, found);
        throw new MissingMemberException(owner.Type.Name, name);
    }

    static (Expression Pack, Expression Unpack)? Converters(Type type) =>
        Pair<float>(type, x => new Vector4(x), v => v.X)
        ?? Pair<int>(type, x => new Vector4(x), v => (int)MathF.Round(v.X))
        ?? Pair<bool>(type, x => new Vector4(x ? 1 : 0), v => v.X >= 0.5f)
        ?? Pair<Vector2>(type, x => new Vector4(x, 0, 0), v => new Vector2(v.X, v.Y))
        ?? Pair<Vector3>(type, x => new Vector4(x, 0), v => new Vector3(v.X, v.Y, v.Z))
        ?? Pair<Vector4>(type, x => x, v => v)
        ?? Pair<Color>(type, x => new Vector4(x.R, x.G, x.B, x.A), v => new Color(v.X, v.Y, v.Z, v.W));

    static (Expression, Expression)? Pair<T>(Type type, Expression<Func<T, Vector4>> pack, Expression<Func<Vector4, T>> unpack) =>
        type == typeof(T) ? (pack, unpack) : null;
}
