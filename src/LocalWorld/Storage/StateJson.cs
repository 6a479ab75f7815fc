using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Greenvine.LocalWorld;

/// <summary>The stored form of a state: its public fields and auto-properties, and no computed property.</summary>
static class StateJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
    };

    public static string Write(object state) => JsonSerializer.Serialize(state, state.GetType(), Options);

    public static T Read<T>(string? json) where T : new() => json == null ? new T() : JsonSerializer.Deserialize<T>(json, Options)!;

    /// <summary>A stored record of its own, such as a row's, which has no empty form.</summary>
    public static T ReadRecord<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    /// <summary>
    /// The options that write a record's members only where they differ from the record's own defaults (those of one made of its first
    /// parameters' defaults), so that a list of many records keeps of each what sets it apart; reading one back sets the rest as made.
    /// </summary>
    static readonly JsonSerializerOptions LeanOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers, LeaveOutDefaults } },
    };

    /// <summary>The state with each record's members that hold their defaults left out (<see cref="LeanOptions"/>).</summary>
    public static string WriteLean(object state) => JsonSerializer.Serialize(state, state.GetType(), LeanOptions);

    public static T ReadLean<T>(string json) => JsonSerializer.Deserialize<T>(json, LeanOptions)!;

    static void LeaveOutDefaults(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object || !type.Type.IsClass || type.Type.GetConstructors() is not [{ } made] || made.GetParameters().Length == 0)
            return;
        var model = made.Invoke([.. made.GetParameters().Select(parameter => parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null)]);
        foreach (var member in type.Properties)
        {
            if (FieldOf(member) is not { } field) continue;
            var standing = field.GetValue(model);
            member.ShouldSerialize = (_, value) => !(Equals(value, standing)
                || value is Array { Length: 0 } && standing is Array { Length: 0 });
        }
    }

    static void KeepStoredMembers(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.ToArray())
        {
            if (FieldOf(member) is { } field)
                member.Set ??= field.SetValue;
            else
                type.Properties.Remove(member);
        }
    }

    static FieldInfo? FieldOf(JsonPropertyInfo member) => member.AttributeProvider as FieldInfo
        ?? member.DeclaringType.GetField($"<{member.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic);
}
