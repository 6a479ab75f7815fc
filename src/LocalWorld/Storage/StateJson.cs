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
