/*
 * Makes saving the preferences fail and checks that the player gets one dialog for it, however
 * often saving is tried or the watch is started. Both tests fail a first save through
 * OpenUnwritable and then drive the engine until the dialog has come and gone.
 */
namespace Greenvine.Game.Tests;

public class UnkeptSettingsTests : ContentTest
{
    [Fact]
    public void Settings_that_cannot_be_written_are_told_once_and_the_game_goes_on()
    {
        var file = OpenUnwritable();

        UnkeptSettings.Watch();
        var dialog = AwaitDialog(UnkeptSettings.MessageFor(file));
        // This second failing save comes while the dialog is still open, and must not queue
        // another.
        Preferences.SetInt("volume", 3);
        Preferences.Save();
        Press(dialog);
        RunUntil(() => Dialog == null);

        Preferences.Save();
        for (var frame = 0; frame < 5; frame++) EngineLoop.Step();
        Assert.Null(Dialog);
        // The value lives on in memory although no save succeeded.
        Assert.Equal(3, Preferences.GetInt("volume"));
    }

    [Fact]
    public void A_failure_heard_before_the_watch_starts_again_is_told_once()
    {
        UnkeptSettings.Watch();
        var file = OpenUnwritable();

        // The failure came under the first watch; starting again must neither lose it nor report
        // it twice.
        UnkeptSettings.Watch();
        Press(AwaitDialog(UnkeptSettings.MessageFor(file)));
        RunUntil(() => Dialog == null);
        for (var frame = 0; frame < 5; frame++) EngineLoop.Step();
        Assert.Null(Dialog);
    }

    // Settings whose file lies under a file where its folder belongs, saved once, so that the save fails.
    static string OpenUnwritable()
    {
        var blocked = Util.GetAssetFullPath("blocked");
        Directory.CreateDirectory(Path.GetDirectoryName(blocked)!);
        File.WriteAllText(blocked, "a file where the folder belongs");
        var file = Path.Combine(blocked, "preferences.json");
        Preferences.Open(file);
        Preferences.Save();
        return file;
    }
}
