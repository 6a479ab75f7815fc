/*
 * Carries a name that is neither null nor empty and a dictionary that may be empty but not null.
 * The initialisers throw ArgumentException otherwise, so senders need no check.
 */
namespace Greenvine.Game.Measurement;

/// <summary>A named event with its values.</summary>
public class AttributionEvent(string? name, Dictionary<string, string>? values)
{
    public string Name { get; } = string.IsNullOrEmpty(name) ? throw new ArgumentException("[AttributionEvent] name is null.") : name;

    public Dictionary<string, string> Values { get; } = values ?? throw new ArgumentException("[AttributionEvent] values is null.");

    public string Dump() =>
        string.Join('\n', ["[AttributionEvent]", "Event Name : " + Name, "", .. Values.Select(value => $"{value.Key}, {value.Value}")]);
}
