/*
 * Passes an event's name and values on to the phone's attribution service; AttributionAndroid
 * inherits this and adds the start-up.
 */
namespace Greenvine.Game.Measurement;

/// <summary>Sends events to the attribution service.</summary>
public class AttributionBase : IAttribution
{
    public void TrackEvent(AttributionEvent attributionEvent) =>
        PhoneServices.Attribution.TrackRichEvent(attributionEvent.Name, attributionEvent.Values);

    public void SetDebugIfNeeded() => PhoneServices.Attribution.SetDebug(true);
}
