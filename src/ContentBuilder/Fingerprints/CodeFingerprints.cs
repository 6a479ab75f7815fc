/*
 * Digests a method by walking the graph of members that it reaches. Of starts at the method and at
 * the encoder, takes each member once and adds up their digests. Describe turns a member into a
 * node: DescribeMethod reads its instructions, DescribeType its fields, constructors and
 * overridable methods, and Definitions reduces what they name to the members of our own assemblies
 * to visit next. Nodes are kept for the life of the instance and shared by all calls, which may
 * come from several threads.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Globalization;

namespace Greenvine.ContentBuilder;

/// <summary>Digests a method with all of our code and tables that it can reach, so that only an edit that matters redoes it.</summary>
public sealed class CodeFingerprints(IEnumerable<Assembly> assemblies, IReadOnlyDictionary<string, string> tableHashes)
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Every walk starts here too, so an edit to Encode or to our code behind it changes all
    /// fingerprints.
    /// </summary>
    static readonly MethodInfo Encoder = typeof(Outputs).GetMethod(nameof(Outputs.Encode), Declared)!;

    readonly HashSet<Assembly> ours = [.. assemblies];
    readonly ConcurrentDictionary<MemberInfo, Node> nodes = [];

    public string Of(MethodBase method)
    {
        HashSet<MemberInfo> seen = [method, Encoder];
        var pending = new Stack<MemberInfo>(seen);
        UInt128 sum = 0;
        while (pending.TryPop(out var member))
        {
            // Two threads may describe the same member at once; the text depends only on the
            // member and the table hashes, so either node will do.
            var node = nodes.GetOrAdd(member, Describe);
            // A sum comes out the same in whatever order members are popped: digests 3 and 5 make
            // 8 either way.
            sum += node.Digest;
            // Add is false for a member met before, which ends the walk where methods call each
            // other in a circle.
            foreach (var used in node.Uses.Where(seen.Add))
                pending.Push(used);
        }

        return sum.ToString("x32", CultureInfo.InvariantCulture);
    }

    Node Describe(MemberInfo member)
    {
        var text = new StringBuilder($"{member.DeclaringType} {member}");
        var uses = member is Type type ? DescribeType(type, text) : DescribeMethod((MethodBase)member, text);
        var digest = BitConverter.ToUInt128(MD5.HashData(Encoding.UTF8.GetBytes(text.ToString())));
        return new Node(digest, [.. uses.SelectMany(Definitions).Distinct()]);
    }

    List<MemberInfo> DescribeMethod(MethodBase method, StringBuilder text)
    {
        // The declaring type counts as used even if no instruction names it, since its static
        // constructor and fields bear on the method.
        List<MemberInfo> uses = [method.DeclaringType!];
        foreach (var (code, operand) in Instructions.Of(method))
        {
            text.Append('\n').Append(code.Value).Append(' ').Append(operand);
            if (operand is not MemberInfo member)
                continue;

            // A member's own text leaves out its type, so "Void Run()" of two classes would
            // otherwise read the same.
            text.Append(member.DeclaringType);
            // Reading a table's field puts the table's hash in the text, so changed data counts
            // like changed code. A field without a hash throws.
            if (member is FieldInfo table && table.DeclaringType == typeof(MasterData))
                text.Append(tableHashes[table.Name]);

            uses.Add(member);
        }

        return uses;
    }

    // Overrides are reached without being named. Those of components are hooks, which never run in a dormant tree.
    static List<MemberInfo> DescribeType(Type type, StringBuilder text)
    {
        // Static fields are left to the methods that name them, but the names of an enum are
        // themselves static fields.
        var fields = type.GetFields(Declared).Where(field => !field.IsStatic || type.IsEnum);
        text.AppendJoin('\n', fields.Select(field => $"{field} {field.IsDefined(typeof(TransientAttribute))}"));

        // Static constructors have no parameters either and are caught here; constructors with
        // parameters are followed only where an instruction names them.
        List<MemberInfo> uses = [.. type.GetConstructors(Declared).Where(constructor => constructor.GetParameters().Length == 0)];
        if (!type.IsAssignableTo(typeof(Component)))
            uses.AddRange(type.GetMethods(Declared).Where(method => method.IsVirtual));
        if (type.BaseType != null)
            uses.Add(type.BaseType);

        return uses;
    }

    // Our own types and methods behind a reference, stripped of their generic arguments, which are followed separately.
    IEnumerable<MemberInfo> Definitions(MemberInfo member) => member switch
    {
        Type { IsGenericParameter: true } or Type { IsFunctionPointer: true } => [],
        Type { HasElementType: true } type => Definitions(type.GetElementType()!),
        Type { IsConstructedGenericType: true } type =>
            type.GenericTypeArguments.Append(type.GetGenericTypeDefinition()).SelectMany(Definitions),
        Type type => ours.Contains(type.Assembly) ? [type] : [],
        MethodBase method => MethodDefinitions(method),
        _ => Definitions(member.DeclaringType!),
    };

    IEnumerable<MemberInfo> MethodDefinitions(MethodBase method)
    {
        var types = (method.IsGenericMethod ? method.GetGenericArguments() : []).Append(method.DeclaringType!).SelectMany(Definitions);
        // The runtime supplies the methods of arrays, which have no definition to resolve; their
        // element types are still followed.
        var hasOurBody = ours.Contains(method.Module.Assembly) && !method.DeclaringType!.IsArray;
        // The token leads back to the open definition, so Make<int> and Make<string> share one
        // node for Make<T>.
        return hasOurBody ? types.Append(method.Module.ResolveMethod(method.MetadataToken)!) : types;
    }

    sealed record Node(UInt128 Digest, MemberInfo[] Uses);
}
