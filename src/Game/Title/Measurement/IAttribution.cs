namespace Greenvine.Game.Measurement;

/// <summary>Where the measurement tool sends its events.</summary>
public interface IAttribution
{
    void TrackEvent(AttributionEvent attributionEvent);
}
