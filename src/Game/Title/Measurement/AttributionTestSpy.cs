/*
 * Holds the latest event in a static property that all instances share; the getters give an empty
 * string when the event or key is missing.
 */
namespace Greenvine.Game.Measurement;

/// <summary>Keeps the last event instead of sending it.</summary>
public class AttributionTestSpy : IAttribution
{
    public static AttributionEvent? LastEvent { get; private set; }

    public static string GetLastEventName() => LastEvent?.Name ?? "";

    public static string GetLastEventValue(string key) => LastEvent?.Values.GetValueOrDefault(key) ?? "";

    public void TrackEvent(AttributionEvent attributionEvent) => LastEvent = attributionEvent;
}
