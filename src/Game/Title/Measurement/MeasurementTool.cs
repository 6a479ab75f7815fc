/*
 * Keeps two static adapters, one that sends events and one that knows the user and what has been
 * sent. Init must succeed before an event can go out. The tracking calls run inside Guarded, which
 * turns an exception, including the one that Required throws for a missing adapter, into a
 * warning, so callers learn of a failure only from the log.
 */
using System.Runtime.ExceptionServices;

namespace Greenvine.Game.Measurement;

/// <summary>Sends milestone events to the attribution service; its failures become warnings and never reach the game.</summary>
public static class MeasurementTool
{
    public enum eCommonEvent { eAlterLv5, eAlterLv10, eAlterLv30, eGoToFriend }

    public const string Tag = "[MeasurementTool] ";
    /// <summary>
    /// The send state is saved under this key, so changing it would let the event go out again.
    /// </summary>
    const string Chapter17Key = "eCHAPTER17CLEAR";

    /// <summary>
    /// TrackEvent_Common looks its events up here, so an eCommonEvent without an entry ends as a
    /// warning and sends nothing.
    /// </summary>
    static readonly Dictionary<eCommonEvent, AttributionEvent> CommonEvents = new()
    {
        [eCommonEvent.eAlterLv5] = new("錬金レベル5_カナメヤオンライン_Android", []),
        [eCommonEvent.eAlterLv10] = new("錬金レベル10_カナメヤオンライン_Android", []),
        [eCommonEvent.eAlterLv30] = new("錬金レベル30_カナメヤオンライン_Android", []),
        [eCommonEvent.eGoToFriend] = new("フレンド追加_カナメヤオンライン_And", []),
    };

    public static IAttribution? AttributionImplementation { get; set; }

    public static IPreferences? PreferencesImplementation { get; set; }

    public static void Init() => InternalInit(new PlayerPrefsAdapter());

    public static void InternalInit(IPreferences preferences) => Guarded(() =>
    {
        // Stored before the user id is checked: with an empty id the preferences are set, but no
        // attribution is started.
        PreferencesImplementation = preferences;
        var userId = preferences.GetUserId();
        if (string.IsNullOrEmpty(userId))
            throw new InvalidOperationException(Tag + "Invalid User ID : " + userId);
        AttributionImplementation = new AttributionAndroid(userId);
    });

    public static void Dispose()
    {
        AttributionImplementation = null;
        PreferencesImplementation = null;
    }

    public static void TrackEvent_Common(eCommonEvent commonEvent) =>
        Guarded(() => Required(AttributionImplementation).TrackEvent(CommonEvents[commonEvent]));

    public static void TrackEvent_ClearChapter17() => Guarded(() =>
    {
        var preferences = Required(PreferencesImplementation);
        if (preferences.GetSendState(Chapter17Key).IsDone())
            return;

        var cleared = new AttributionEvent("chapter_clear", new() { ["af_content_type"] = "chapter_clear", ["af_content_id"] = "17" });
        Required(AttributionImplementation).TrackEvent(cleared);
        // Saved only after the send has returned, so a send that throws is tried again at the next
        // call.
        preferences.SaveSendState(Chapter17Key, SendState.Done);
    });

    public static void HandleError(Exception exception) => Warning("Exception.\n" + exception.Message);

    public static void Warning(string message) => Log.Warning(Tag + message);

    /// <summary>
    /// ExceptionDispatchInfo keeps the stack trace that the exception already carries, which a
    /// plain throw would reset.
    /// </summary>
    public static void ThrowIfDebug(Exception exception) => ExceptionDispatchInfo.Throw(exception);

    static T Required<T>(T? adapter) where T : class =>
        adapter ?? throw new InvalidOperationException("The tool has not been initialised.");

    static void Guarded(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception exception)
        {
            HandleError(exception);
        }
    }
}
