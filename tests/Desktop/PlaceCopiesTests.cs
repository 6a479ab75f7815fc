using System.Runtime.CompilerServices;

namespace Greenvine.Desktop.Tests;

/// <summary>
/// What a place's load leaves dies among the large objects, which the runtime collects only with its oldest generation. The frame
/// that first shows a place, and so makes the copies of its models and pictures, collects it: a renderer's first, and the one that a
/// place loaded behind the covered screen starts to show in.
/// </summary>
[Collection("Engine")]
public sealed class PlaceCopiesTests : IDisposable
{
    const int Width = 32;
    const int Height = 18;
    const int Models = 12;

    readonly OffscreenRenderer renderer = new();

    public PlaceCopiesTests() =>
        new SceneObject().Add(new Camera { Orthographic = true, OrthographicSize = Height / 2, Near = -5, Far = 5 });

    public void Dispose()
    {
        EngineLoop.Clear();
        renderer.Dispose();
    }

    [Fact]
    public void The_frame_that_first_shows_a_place_collects_what_its_load_left()
    {
        var left = LeftByALoad();
        Place(Color.Red);
        renderer.Draw(Width, Height);
        Assert.False(left.TryGetTarget(out _), "What the first place's load left is still held after its first frame.");

        // The next place loads behind the covered screen, and the garbage of its arrival comes after the frames drawn over the cover.
        // The place shares most of what it shows with the one before, as the hub does with the title, so its first frame shown makes
        // only a few copies of its own.
        Display.LeavePlace();
        Display.PlaceLoaded();
        renderer.Draw(Width, Height);
        var next = LeftByALoad();
        Place(Color.Blue, models: 2);
        Display.PlaceShown();
        renderer.Draw(Width, Height);
        Assert.False(next.TryGetTarget(out _), "What the next place's load left is still held after the frame that first showed it.");
    }

    // A buffer as large as a load reads files into, which the runtime puts among the large objects; nothing holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<byte[]> LeftByALoad() => new(new byte[1 << 20]);

    // Models each with a mesh and a picture of their own.
    static void Place(Color color, int models = Models)
    {
        for (var index = 0; index < models; index++)
        {
            var picture = Texture.Paint(2, 2, _ => color);
            new SceneObject { Position = new Vector3(index - Models / 2, 0, 0) }.Add(new MeshRenderer
            {
                Mesh = Mesh.Quad(1, 1),
                SharedMaterial = new Material(ShaderNames.Unlit) { MainTexture = picture },
            });
        }
    }
}
