using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Greenvine.Driver;

/// <summary>A call to be made in a client's process, which has the same assemblies: a method, and the plain values that it captured.</summary>
sealed record RemoteCall(string Assembly, int Method, Dictionary<string, JsonElement> Captured)
{
    public static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    public static RemoteCall Of(Delegate call)
    {
        if (call.Target != null && !call.Target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
            throw new ArgumentException("Code that runs in the client cannot use the members of the calling object.");

        foreach (var field in UsedFields(call.Method).Where(field => !field.IsStatic && !IsDelegateCache(field) && field.DeclaringType == call.Target?.GetType() && !CanTravel(field.FieldType)))
            throw new ArgumentException(
                $"Code that runs in the client cannot use {Named(field)}, which cannot be carried to its process: " +
                "capture plain values (numbers, text, arrays of them) and find the rest there.");

        var captured = CapturedFields(call.Target).ToDictionary(
            field => field.Name, field => JsonSerializer.SerializeToElement(field.GetValue(call.Target), field.FieldType, Format));
        return new(call.Method.Module.Assembly.Location, call.Method.MetadataToken, captured);
    }

    public JsonElement Invoke()
    {
        var method = System.Reflection.Assembly.LoadFrom(Assembly).ManifestModule.ResolveMethod(Method)!;
        var closure = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        foreach (var field in CapturedFields(closure)) field.SetValue(closure, Captured[field.Name].Deserialize(field.FieldType, Format));
        return JsonSerializer.SerializeToElement(method.Invoke(closure, BindingFlags.DoNotWrapExceptions, null, [], null), Format);
    }

    /// <summary>A delegate of an inner lambda that the compiler keeps beside the values; left empty, it is made again when needed.</summary>
    static bool IsDelegateCache(FieldInfo field) => field.Name.StartsWith("<>9__", StringComparison.Ordinal);

    static string Named(FieldInfo field) => field.FieldType.IsDefined(typeof(CompilerGeneratedAttribute))
        ? $"the values captured in an outer scope ({string.Join(", ", field.FieldType.GetFields().Select(outer => $"'{outer.Name}'"))})"
        : $"'{field.Name}', a {field.FieldType.Name}";

    /// <summary>The fields that the method's own body reads or writes, by the field tokens of its instructions.</summary>
    static IEnumerable<FieldInfo> UsedFields(MethodInfo method)
    {
        var body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < body.Length;)
        {
            var code = body[at] == 0xFE ? TwoByteCodes[body[at + 1]] : OneByteCodes[body[at]];
            at += code.Size;
            if (code.OperandType == OperandType.InlineField)
            {
                var field = method.Module.ResolveField(BitConverter.ToInt32(body, at), method.DeclaringType?.GetGenericArguments(), method.GetGenericArguments());
                if (field != null) yield return field;
            }
            at += OperandSize(code, body, at);
        }
    }

    static int OperandSize(OpCode code, byte[] body, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, at),
        _ => 4,
    };

    static readonly OpCode[] OneByteCodes = new OpCode[256], TwoByteCodes = new OpCode[256];

    static RemoteCall()
    {
        foreach (var code in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (OpCode)field.GetValue(null)!))
        {
            if (code.Size == 1) OneByteCodes[(byte)code.Value] = code;
            else TwoByteCodes[(byte)(code.Value & 0xFF)] = code;
        }
    }

    // A closure also holds what its neighbours in the same method captured, so anything that cannot travel and that this call does not
    // use is left out; what it uses is refused as it is made.
    static IEnumerable<FieldInfo> CapturedFields(object? closure) =>
        closure?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public).Where(field => CanTravel(field.FieldType)) ?? [];

    static bool CanTravel(Type type) => type.IsValueType || type == typeof(string) || (type.IsArray && CanTravel(type.GetElementType()!));
}
