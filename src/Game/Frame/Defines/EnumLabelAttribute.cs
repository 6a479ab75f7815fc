namespace Greenvine.Game;

/// <summary>Gives authoring tools readable labels for a field that holds a time of day or a weather.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumLabelAttribute(Type enumType) : Attribute
{
    static readonly string[] TimeLabels = [.. Enumerable.Range(0, 12).Select(slot => $"{slot * 2:D2}點 ~ {slot * 2 + 2:D2}點")];
    static readonly string[] WeatherLabels = ["晴天", "雨", "雨天", "雪", "風"];

    public string[]? Names { get; } = enumType == typeof(eTimeKind) ? TimeLabels : enumType == typeof(eWeather) ? WeatherLabels : null;
}
