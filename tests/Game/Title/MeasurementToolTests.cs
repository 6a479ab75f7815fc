/*
 * Checks the measurement tool with the test object installed as the attribution SDK. Each call the
 * tool makes is written to heard as a word and its argument, and logged warnings go to warned, so
 * a test compares plain texts in order. The constructor swaps the static service in, and Dispose
 * puts the earlier one back and resets the tool.
 */
using Greenvine.Game.Measurement;
using Greenvine.Game.Tests.Net;

namespace Greenvine.Game.Tests;

/// <summary>The install-attribution tool's start, its events' dump, its debug switch and the assertions no build keeps.</summary>
public sealed class MeasurementToolTests : NetTest, IAttributionSdk, IDisposable
{
    readonly List<string> heard = [];
    readonly List<string> warned = [];
    /// <summary>
    /// Read before any constructor body runs, so it holds the service from before this test's
    /// set-up.
    /// </summary>
    readonly IAttributionSdk before = PhoneServices.Attribution;
    readonly IDisposable capture;

    public MeasurementToolTests()
    {
        PhoneServices.Attribution = this;
        // Lines of other levels go into a fresh list that is thrown away.
        capture = Log.Capture((level, line) => (level == Log.Level.Warning ? warned : []).Add(line));
    }

    /// <summary>
    /// This hides NetTest's Dispose instead of overriding it. Naming IDisposable again on the class
    /// makes the interface call land here, so the base clean-up has to be called by hand, last.
    /// </summary>
    public new void Dispose()
    {
        capture.Dispose();
        PhoneServices.Attribution = before;
        MeasurementTool.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_tool_starts_for_the_stored_user_and_refuses_to_start_without_one()
    {
        MeasurementTool.Init();
        // With no stored user, Init does not throw: the failure ends as a warning and the SDK is
        // never called.
        Assert.Empty(heard);
        Assert.Contains("[MeasurementTool] Exception.\n[MeasurementTool] Invalid User ID : ", warned);

        Preferences.SetString(GameDefine.sKEY_USERID, "42");
        MeasurementTool.Init();

        // The whole list is compared, so the order counts too: the customer id must be set before
        // the start.
        Assert.Equal(["customer 42", $"start {MeasurementToolConfig.AttributionDeveloperKey}", $"app {URLDefine.PackageId}"], heard);
        Assert.IsType<AttributionAndroid>(MeasurementTool.AttributionImplementation);
        Assert.IsType<PlayerPrefsAdapter>(MeasurementTool.PreferencesImplementation);

        ((AttributionBase)MeasurementTool.AttributionImplementation!).SetDebugIfNeeded();
        Assert.Equal("debug True", heard[^1]);
    }

    [Fact]
    public void An_event_dumps_its_name_and_each_value_on_a_line()
    {
        var dump = new AttributionEvent("chapter_clear", new() { ["af_content_type"] = "chapter_clear", ["af_content_id"] = "17" }).Dump();

        // A blank line parts the name from the values, and no line break follows the last one.
        Assert.Equal("[AttributionEvent]\nEvent Name : chapter_clear\n\naf_content_type, chapter_clear\naf_content_id, 17", dump);
    }

    [Fact]
    public void A_debug_failure_is_raised_again_as_it_was()
    {
        var failure = new InvalidOperationException("kept");

        // Same compares references, so a wrapped or copied exception would fail.
        Assert.Same(failure, Assert.Throws<InvalidOperationException>(() => MeasurementTool.ThrowIfDebug(failure)));
    }

    [Fact]
    public void The_assertions_neither_fail_nor_log_even_when_they_do_not_hold()
    {
        List<string> lines = [];
        using (Log.Capture((_, line) => lines.Add(line)))
        {
            // The conditions are false and the object is null, so an assertion that did its work
            // would fail or log here.
            ConditionalLogger.Assert(false, "broken");
            ConditionalLogger.AssertNotNull(null, "missing");
            ConditionalLogger.AssertFormat(false, "{0}", "broken");
            ConditionalLogger.LogAssertion("noted");
            ConditionalLogger.LogAssertionFormat("{0}", "noted");
        }

        Assert.Empty(lines);
    }

    void IAttributionSdk.SetDebug(bool enabled) => heard.Add($"debug {enabled}");

    void IAttributionSdk.SetAppId(string appId) => heard.Add($"app {appId}");

    void IAttributionSdk.SetCustomerUserId(string userId) => heard.Add($"customer {userId}");

    void IAttributionSdk.Start(string developerKey) => heard.Add($"start {developerKey}");

    void IAttributionSdk.LoadConversionData(string receiver) => heard.Add($"conversion {receiver}");

    string IAttributionSdk.GetDeviceId() => "";

    void IAttributionSdk.TrackRichEvent(string name, Dictionary<string, string> values) => heard.Add($"event {name}");
}
