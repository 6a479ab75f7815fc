using System.Reflection;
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

    // A closure also holds what its neighbours in the same method captured, so anything that cannot travel is left out.
    static IEnumerable<FieldInfo> CapturedFields(object? closure) =>
        closure?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public).Where(field => CanTravel(field.FieldType)) ?? [];

    static bool CanTravel(Type type) => type.IsValueType || type == typeof(string) || (type.IsArray && CanTravel(type.GetElementType()!));
}
