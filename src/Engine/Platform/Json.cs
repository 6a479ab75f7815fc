using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Greenvine.Engine;

/// <summary>JSON of plain records: their public fields by name, in declaration order. Absent fields keep their construction defaults.</summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
    };

    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Gives none for an empty text.</summary>
    /// <exception cref="JsonException">The text is not JSON of this shape.</exception>
    public static T? Read<T>(string? text) => string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(text);
            return !string.IsNullOrWhiteSpace(text) && value != null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    // Types made by a constructor, and value types such as colours, are described by their properties.
    static void KeepFieldsOnly(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object || (type.CreateObject == null && !type.Type.IsValueType)) return;

        foreach (var member in type.Properties.ToArray())
        {
            var isState = member.AttributeProvider is FieldInfo field
                ? !field.IsDefined(typeof(TransientAttribute))
                : type.Type.IsValueType && member.Set != null;
            if (isState) member.Order = Depth(((MemberInfo)member.AttributeProvider!).DeclaringType);
            else type.Properties.Remove(member);
        }
    }

    static int Depth(Type? type) => type == null ? 0 : 1 + Depth(type.BaseType);
}
