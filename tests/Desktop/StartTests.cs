/*
 * Checks that a client that cannot start throws a one-line message naming the cause, and that
 * clients running at once each draw their own scene. For the latter, every parallel client loads
 * its own copy of the Greenvine assemblies, this test's included, and calls the capture in that
 * copy by reflection.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Greenvine.Desktop.Tests;

[Collection("Engine")]
public sealed class StartTests
{
    const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Static;

    static readonly string Here = AppContext.BaseDirectory;

    [Theory]
    [InlineData("../other", ".", ".", "profile name")]
    [InlineData("default", "nowhere", ".", "no built content")]
    [InlineData("default", ".", "Greenvine.Desktop.dll", "cannot be written")]
    public void A_client_that_cannot_start_says_why_in_one_line(string profile, string content, string data, string expected)
    {
        // The last case names an existing file as the data folder, so no folder can be made there.
        var options = new ClientOptions { Profile = profile, ContentFolder = Here + content, DataFolder = Here + data };

        var problem = Assert.Throws<PlatformException>(() => ClientSetup.Start(options)).Message;

        Assert.Contains(expected, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void Clients_loaded_side_by_side_each_capture_their_own_picture() => Parallel.For(0, 3, client =>
    {
        // Found by name in the copy, since typeof would give the caller's own type and statics.
        var copy = new Isolation().LoadFromAssemblyName(typeof(StartTests).Assembly.GetName()).GetType(typeof(StartTests).FullName!)!;

        Assert.Equal([(byte)client, 0, 0, 255], (byte[])copy.GetMethod(nameof(CaptureBackground), Private)!.Invoke(null, [client])!);
    });

    static byte[] CaptureBackground(int red)
    {
        new SceneObject().Add(new Camera { Background = Color.FromBytes(red, 0, 0) });
        using var renderer = new OffscreenRenderer();
        return renderer.CapturePixels(1, 1);
    }

    sealed class Isolation : AssemblyLoadContext
    {
        /// <summary>
        /// Null leaves other assemblies to the default context, so the int and byte[] passed across
        /// are the same types on both sides.
        /// </summary>
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith("Greenvine.") ? LoadFromAssemblyPath(Path.Combine(Here, name.Name + ".dll")) : null;
    }
}
