using System.Diagnostics;
using Greenvine.Desktop;
using Greenvine.Peers;

namespace Greenvine.Bench;

/// <summary>Ten thousand sprite widgets that each move along a loop of their own, stepped and drawn by the client's renderer.</summary>
sealed class WidgetSprites
{
    readonly OffscreenRenderer renderer;

    public WidgetSprites(OffscreenRenderer renderer)
    {
        this.renderer = renderer;
        Display.Resize(SpriteField.Width, SpriteField.Height);
        var root = new SceneObject("Sprites") { Layer = 21 };
        UiRoot.SetUp(root);
        var atlas = new Atlas
        {
            Texture = Texture.Paint(SpriteField.Side, SpriteField.Side, uv => DiscAt(uv)),
            Sprites = [new AtlasSprite { Name = "dot", Width = SpriteField.Side, Height = SpriteField.Side }],
        };
        var drifter = root.Add<Drifter>();
        drifter.Sprites = new SceneObject[SpriteField.Sprites];
        for (var index = 0; index < SpriteField.Sprites; index++)
        {
            var sprite = root.AddChild<Sprite>("Dot");
            (sprite.Atlas, sprite.SpriteName, sprite.Size) = (atlas, "dot", new Vector2(SpriteField.Side));
            drifter.Sprites[index] = sprite.Owner;
        }
    }

    public int DrawCalls => renderer.DrawCalls;

    /// <summary>Steps and draws one frame, and returns how long that took in milliseconds.</summary>
    public double Frame()
    {
        var start = Stopwatch.GetTimestamp();
        EngineLoop.Step();
        renderer.Draw(SpriteField.Width, SpriteField.Height);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static Color DiscAt(Vector2 uv)
    {
        var (r, g, b, a) = SpriteField.Disc(uv.X, uv.Y);
        return new Color(r, g, b, a);
    }

    /// <summary>
    /// Serves frames of the sprites as a peer does, in a process of its own: a frame for each line read, answered with its length.
    /// The time on the line is not used: the widgets move by the engine's own clock.
    /// </summary>
    public static int Serve()
    {
        using var renderer = new OffscreenRenderer();
        var sprites = new WidgetSprites(renderer);
        Console.Out.WriteLine($"ready {SyntheticBench.GlRenderer()}");
        Console.Out.Flush();
        while (Console.In.ReadLine() is { } line && line != "quit")
        {
            Console.Out.WriteLine(sprites.Frame().ToString("R", System.Globalization.CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }

        EngineLoop.Clear();
        return 0;
    }

    public const string Switch = "--sprites-peer";
}

/// <summary>Moves every sprite along a small loop of its own, each frame.</summary>
sealed class Drifter : Component
{
    public SceneObject[] Sprites = [];

    protected override void OnUpdate()
    {
        var time = Clock.Time;
        for (var index = 0; index < Sprites.Length; index++)
        {
            var (x, y) = SpriteField.Place(index, time);
            Sprites[index].LocalPosition = new Vector3(x, y, 0);
        }
    }
}
