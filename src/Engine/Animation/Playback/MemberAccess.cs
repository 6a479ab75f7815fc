using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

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

    // The two methods are written in the runtime's own instructions: the member path is walked down from the target, and a value
    // type met on the way is copied out, changed and put back, so that writing Tint.A sets the colour's alpha and then the colour.
    static MemberAccess Compile(Type type, string member)
    {
        var names = member.Split('.');
        var path = new MemberInfo[names.Length];
        var owner = type;
        for (var index = 0; index < names.Length; index++)
        {
            path[index] = Find(owner, names[index]);
            owner = TypeOf(path[index]);
        }

        var (pack, unpack) = Converters(owner) ?? throw new NotSupportedException($"{type.Name}.{member} cannot be animated.");

        var read = new DynamicMethod($"Read {type.Name}.{member}", typeof(Vector4), [typeof(object), typeof(object)], typeof(MemberAccess).Module, true);
        var il = read.GetILGenerator();
        Target(il, type);
        for (var index = 0; index < path.Length; index++)
        {
            Get(il, path[index]);
            // A member of a value is read through the address of a copy of it.
            if (index < path.Length - 1 && TypeOf(path[index]).IsValueType) Address(il, TypeOf(path[index]));
        }

        il.Emit(OpCodes.Call, pack);
        il.Emit(OpCodes.Ret);

        var write = new DynamicMethod($"Write {type.Name}.{member}", null, [typeof(object), typeof(object), typeof(Vector4)], typeof(MemberAccess).Module,
            true);
        il = write.GetILGenerator();
        Assign(il, il => Target(il, type), path, il =>
        {
            il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Call, unpack);
        });
        il.Emit(OpCodes.Ret);

        // Bound to an object of no use, the methods are called as a closure's are, without the step that a method of none needs.
        return new(read.CreateDelegate<Func<object, Vector4>>(Unused), write.CreateDelegate<Action<object, Vector4>>(Unused));
    }

    static MemberInfo Find(Type owner, string name)
    {
        for (var type = owner; type != null; type = type.BaseType)
            if (type.GetMember(name, MemberTypes.Field | MemberTypes.Property, Declared) is [var found, ..])
                return found;
        throw new MissingMemberException(owner.Name, name);
    }

    static Type TypeOf(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    static readonly object Unused = new();

    // The target as the first member is read from: a reference, or the address of a boxed value.
    static void Target(ILGenerator il, Type type)
    {
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
    }

    // Writes the last member of the path on the owner that the first part of it pushes, with the value that the other part pushes.
    static void Assign(ILGenerator il, Action<ILGenerator> owner, ReadOnlySpan<MemberInfo> path, Action<ILGenerator> value)
    {
        var member = path[0];
        if (path.Length == 1)
        {
            owner(il);
            value(il);
            Set(il, member);
            return;
        }

        var type = TypeOf(member);
        var rest = path[1..].ToArray();
        if (!type.IsValueType)
        {
            Assign(il, il =>
            {
                owner(il);
                Get(il, member);
            }, rest, value);
            return;
        }

        var copy = il.DeclareLocal(type);
        owner(il);
        Get(il, member);
        il.Emit(OpCodes.Stloc, copy);
        Assign(il, il => il.Emit(OpCodes.Ldloca, copy), rest, value);
        owner(il);
        il.Emit(OpCodes.Ldloc, copy);
        Set(il, member);
    }

    // Replaces the owner on the stack (a reference, or the address of a value) with the member's value.
    static void Get(ILGenerator il, MemberInfo member)
    {
        if (member is FieldInfo field) il.Emit(OpCodes.Ldfld, field);
        else Call(il, ((PropertyInfo)member).GetGetMethod(true) ?? throw new MissingMemberException(member.DeclaringType!.Name, member.Name));
    }

    static void Set(ILGenerator il, MemberInfo member)
    {
        if (member is FieldInfo field) il.Emit(OpCodes.Stfld, field);
        else Call(il, ((PropertyInfo)member).GetSetMethod(true) ?? throw new MissingMemberException(member.DeclaringType!.Name, member.Name));
    }

    static void Call(ILGenerator il, MethodInfo method) => il.Emit(method.IsStatic || method.DeclaringType!.IsValueType ? OpCodes.Call : OpCodes.Callvirt, method);

    static void Address(ILGenerator il, Type type)
    {
        var copy = il.DeclareLocal(type);
        il.Emit(OpCodes.Stloc, copy);
        il.Emit(OpCodes.Ldloca, copy);
    }

    static (MethodInfo Pack, MethodInfo Unpack)? Converters(Type type) =>
        type == typeof(float) ? Pair(nameof(PackFloat), nameof(UnpackFloat))
        : type == typeof(int) ? Pair(nameof(PackInt), nameof(UnpackInt))
        : type == typeof(bool) ? Pair(nameof(PackBool), nameof(UnpackBool))
        : type == typeof(Vector2) ? Pair(nameof(PackVector2), nameof(UnpackVector2))
        : type == typeof(Vector3) ? Pair(nameof(PackVector3), nameof(UnpackVector3))
        : type == typeof(Vector4) ? Pair(nameof(PackVector4), nameof(PackVector4))
        : type == typeof(Color) ? Pair(nameof(PackColor), nameof(UnpackColor))
        : null;

    static (MethodInfo, MethodInfo) Pair(string pack, string unpack) =>
        (typeof(MemberAccess).GetMethod(pack, BindingFlags.Static | BindingFlags.NonPublic)!, typeof(MemberAccess).GetMethod(unpack, BindingFlags.Static | BindingFlags.NonPublic)!);

    static Vector4 PackFloat(float x) => new(x);
    static float UnpackFloat(Vector4 v) => v.X;
    static Vector4 PackInt(int x) => new(x);
    static int UnpackInt(Vector4 v) => (int)MathF.Round(v.X);
    static Vector4 PackBool(bool x) => new(x ? 1 : 0);
    static bool UnpackBool(Vector4 v) => v.X >= 0.5f;
    static Vector4 PackVector2(Vector2 x) => new(x, 0, 0);
    static Vector2 UnpackVector2(Vector4 v) => new(v.X, v.Y);
    static Vector4 PackVector3(Vector3 x) => new(x, 0);
    static Vector3 UnpackVector3(Vector4 v) => new(v.X, v.Y, v.Z);
    static Vector4 PackVector4(Vector4 x) => x;
    static Vector4 PackColor(Color x) => new(x.R, x.G, x.B, x.A);
    static Color UnpackColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
