/*
 * Follows a loader from its request, through a few frames, to its own removal. BuiltIn's folder
 * and its Missing event are static, so both tests undo their changes in a finally block, even when
 * an assertion fails.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>Bringing a built-in tune into memory ahead of its use.</summary>
public sealed class MusicLoadTests : UI.ScreenTest
{
    [Fact]
    public void A_tune_is_read_into_memory_and_then_its_loader_goes()
    {
        // The random key gives the tune a name that nothing can have loaded before, so a clip
        // already in memory cannot answer for it.
        var (folder, key) = (BuiltIn.Folder, Guid.NewGuid().ToString("N"));
        BuiltIn.Folder = Directory.CreateTempSubdirectory("greenvine-builtin").FullName;
        var path = "Sound/Music/Tune" + key;
        var file = Path.Combine(BuiltIn.Folder, BuiltIn.FileOf(path));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Bundle.Encode("Tune" + key, new SoundClip([0.1f, 0.2f, 0.3f, 0.4f], 22050)));
        try
        {
            var loader = new SceneObject("Loader").Add<Game_MusicLoadAsync>();
            loader.LoadRequest(path);
            Frames(3);
            // The variable still holds a reference; the comparison is true because a destroyed
            // component counts as equal to null. Assert.Null would not see that.
            Assert.True(loader == null);

            // The file is gone now, so only what the loader read can answer.
            File.Delete(file);
            Assert.NotNull(BuiltIn.Load<SoundClip>(path));
        }
        finally
        {
            // The order matters: BuiltIn.Folder still names the temporary directory here.
            // Restoring it first would delete the real folder.
            Directory.Delete(BuiltIn.Folder, recursive: true);
            BuiltIn.Folder = folder;
        }
    }

    [Fact]
    public void A_loader_given_no_tune_goes_at_once_and_reads_nothing()
    {
        // Collects the paths that BuiltIn reports as missing; an empty list shows that the empty
        // request never turned into a lookup.
        var asked = new List<string>();
        void Note(string path) => asked.Add(path);
        BuiltIn.Missing += Note;
        try
        {
            var loader = new SceneObject("Loader").Add<Game_MusicLoadAsync>();
            loader.LoadRequest("");
            Frames(1);
            Assert.True(loader == null);
            Assert.Empty(asked);
        }
        finally
        {
            BuiltIn.Missing -= Note;
        }
    }
}
