using System.Runtime.CompilerServices;

namespace Greenvine.Desktop.Tests;

/// <summary>
/// What a place's load leaves dies among the large objects, which the runtime collects only with its oldest generation. The frame
/// that makes the copies of a place's models and pictures collects it: a renderer's first, and the first after each place loaded.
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
    public void The_frame_that_makes_a_places_copies_collects_what_its_load_left()
    {
        var left = LeftByALoad();
        Place(Color.Red);
        renderer.Draw(Width, Height);
        Assert.False(left.TryGetTarget(out _), "What the first place's load left is still held after its copies were made.");

        var next = LeftByALoad();
        Display.PlaceLoaded();
        renderer.Draw(Width, Height);
        Place(Color.Blue);
        renderer.Draw(Width, Height);
        Assert.False(next.TryGetTarget(out _), "What the next place's load left is still held after its copies were made.");
    }

    // A buffer as large as a load reads files into, which the runtime puts among the large objects; nothing holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<byte[]> LeftByALoad() => new(new byte[1 << 20]);

    // Models each with a mesh and a picture of their own, as many copies as a place's first frame makes.
    static void Place(Color color)
    {
        for (var index = 0; index < Models; index++)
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
