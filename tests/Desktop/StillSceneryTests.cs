using System.Runtime.CompilerServices;

namespace Greenvine.Desktop.Tests;

/// <summary>
/// A scene whose wall and ball stand still while a second ball moves past them, drawn frame after frame: once the still things have
/// stood so for a while, a frame puts their kept picture back and draws only the moving ball. Every change that the picture shows is
/// then compared with a renderer that draws the frame whole.
/// </summary>
[Collection("Engine")]
public sealed class StillSceneryTests : IDisposable
{
    const int Width = 320;
    const int Height = 180;

    readonly OffscreenRenderer playing = new();
    readonly OffscreenRenderer whole = new() { KeepsStillScenery = false };
    readonly Camera camera;
    readonly SceneLight sun;
    readonly Atmosphere air;
    readonly MeshRenderer wall;
    readonly MeshRenderer ball;
    readonly MeshRenderer mover;
    readonly Texture bricks = Texture.Paint(4, 4, uv => uv.X < 0.5f == uv.Y < 0.5f ? Color.White : new Color(0.6f, 0.3f, 0.2f));
    int frame;

    public StillSceneryTests()
    {
        var eye = new SceneObject { Position = new Vector3(0, 1, -2), LocalEuler = new Vector3(5, 0, 0) };
        camera = eye.Add(new Camera { FieldOfView = 60, Near = 0.3f, Far = 60, Clear = CameraClear.Sky });
        sun = new SceneObject { LocalEuler = new Vector3(40, 30, 0) }.Add<SceneLight>();
        air = new SceneObject().Add(new Atmosphere { FogStart = 8, FogEnd = 30 });
        wall = new SceneObject { Position = new Vector3(-2, 1, 12) }.Add(new MeshRenderer { Mesh = Mesh.Quad(8, 6) });
        wall.SharedMaterial = new Material(ShaderNames.Toon) { MainTexture = bricks };
        ball = new SceneObject { Position = new Vector3(2, 1, 8), LocalScale = new Vector3(1.5f) }.Add(new MeshRenderer { Mesh = PictureTests.Ball(16, 12) });
        ball.SharedMaterial = new Material(ShaderNames.Toon) { Color = new Color(0.3f, 0.8f, 0.4f) }.SetFloat("_OutlineSize", 0.03f);
        mover = new SceneObject().Add(new MeshRenderer { Mesh = PictureTests.Ball(16, 12) });
        mover.SharedMaterial = new Material(ShaderNames.Toon) { Color = new Color(0.9f, 0.5f, 0.2f) }.SetFloat("_OutlineSize", 0.03f);
    }

    public void Dispose()
    {
        EngineLoop.Clear();
        playing.Dispose();
        whole.Dispose();
    }

    public static TheoryData<string> Changes => [.. ChangesOf(null!).Keys];

    [Fact]
    public void Frames_that_put_back_what_stands_still_look_as_frames_drawn_whole()
    {
        for (var count = 0; count < 40; count++)
        {
            var (kept, drawn) = (Step(), whole.CapturePixels(Width, Height));
            Assert.True(kept.AsSpan().SequenceEqual(drawn), $"Frame {count} differs from the one drawn whole.");
            Assert.Equal(count >= 31 ? 1 : 0, playing.StillPutBacks);
        }

    }

    // A square stands on a still floor, drawn before it, so the floor is drawn again where the square may show, over its kept
    // picture; of the floor, only the rows that the square's box reaches are drawn again, not those behind it that show above it.
    [Fact]
    public void Of_a_still_thing_drawn_again_only_what_may_meet_the_moving_one_is_drawn()
    {
        const int Across = 16, Deep = 32;
        var floorMesh = new Mesh
        {
            Positions = [.. from row in Enumerable.Range(0, Deep + 1) from column in Enumerable.Range(0, Across + 1)
                select new Vector3(-6 + column * 4f / Across, 0, 5 + row * 16f / Deep)],
            Indices = [.. from row in Enumerable.Range(0, Deep) from column in Enumerable.Range(0, Across)
                let corner = row * (Across + 1) + column
                from index in new[] { corner, corner + Across + 1, corner + Across + 2, corner, corner + Across + 2, corner + 1 }
                select index],
        };
        floorMesh.Normals = [.. floorMesh.Positions.Select(_ => Vector3.UnitY)];
        var floor = new SceneObject().Add(new MeshRenderer { Mesh = floorMesh });
        floor.SharedMaterial = new Material(ShaderNames.Unlit) { MainTexture = bricks };
        var square = new SceneObject().Add(new MeshRenderer { Mesh = Mesh.Quad(1, 2), SortOrder = -1 });
        square.SharedMaterial = new Material(ShaderNames.Unlit) { Color = Color.Red };
        var drawnAgain = new List<int>();
        for (var count = 0; count < 40; count++)
        {
            square.Owner.Position = new Vector3(-4 + MathF.Sin(count * 0.2f), 1, 8.25f);
            var (kept, drawn) = (Step(), whole.CapturePixels(Width, Height));
            Assert.True(kept.AsSpan().SequenceEqual(drawn), $"Frame {count} differs from the one drawn whole.");
            if (playing.StillPutBacks > 0)
            {
                drawnAgain.Add(playing.TrianglesWithin);
            }
        }

        // Each row of the floor is a run of its triangles; the square's box, widened, reaches one of them.
        Assert.NotEmpty(drawnAgain);
        Assert.All(drawnAgain, triangles => Assert.Equal(2 * Across, triangles));
    }

    // Only the depth that what moves may have written over the kept picture is put back; a frame drawn whole in between writes it
    // all, and the next frame puts all of it back.
    [Fact]
    public void Of_the_kept_depth_only_what_the_frame_before_drew_over_is_put_back()
    {
        for (var count = 0; count < 45; count++)
        {
            playing.KeepsStillScenery = count != 38;
            var (kept, drawn) = (Step(), whole.CapturePixels(Width, Height));
            Assert.True(kept.AsSpan().SequenceEqual(drawn), $"Frame {count} differs from the one drawn whole.");
            if (count is >= 31 and not (38 or 39))
            {
                Assert.InRange(playing.StillDepthPutBack, 1, Width * Height / 4);
            }
            else
            {
                Assert.Equal(count == 39 ? Width * Height : 0, playing.StillDepthPutBack);
            }
        }
    }

    // Each change shows in the picture, so a frame that missed it would put back the picture from before it.
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_what_stood_still_is_drawn(string change)
    {
        for (var count = 0; count < 35; count++)
        {
            Step();
        }

        var before = Step();
        Assert.Equal(1, playing.StillPutBacks);
        ChangesOf(this)[change]();
        var (after, drawn) = (Step(), whole.CapturePixels(Width, Height));

        Assert.False(after.AsSpan().SequenceEqual(before), "The change does not show.");
        Assert.True(after.AsSpan().SequenceEqual(drawn), "The frame after the change differs from the one drawn whole.");
        for (var count = 0; count < 35; count++)
        {
            Step();
        }

        Assert.Equal(1, playing.StillPutBacks);
        Assert.True(Step().AsSpan().SequenceEqual(whole.CapturePixels(Width, Height)), "A frame put back after the change differs from the one drawn whole.");
    }

    // Where a moving thing meets a still one at the same depth, the one drawn later in the pass's order shows, as when the pass is
    // drawn whole: here the wall, after a square in its plane that is drawn before it.
    [Fact]
    public void What_moves_meets_what_stands_still_as_in_a_frame_drawn_whole()
    {
        var square = new SceneObject { Position = new Vector3(-4.5f, 1, 12) }.Add(new MeshRenderer { Mesh = Mesh.Quad(3, 3), SortOrder = -1 });
        square.SharedMaterial = new Material(ShaderNames.Unlit) { Color = Color.Red };
        for (var count = 0; count < 40; count++)
        {
            square.Owner.Position = new Vector3(-4.5f + MathF.Sin(count * 0.2f), 1, 12);
            var (kept, drawn) = (Step(), whole.CapturePixels(Width, Height));
            Assert.True(kept.AsSpan().SequenceEqual(drawn), $"Frame {count} differs from the one drawn whole.");
        }

        Assert.Equal(1, playing.StillPutBacks);
    }

    // The same for a posed square, carried by its bones away from where it was bound: what it may meet is found from where its bones
    // put it now.
    [Fact]
    public void What_a_posed_model_meets_of_what_stands_still_is_as_in_a_frame_drawn_whole()
    {
        var owner = new SceneObject { Position = new Vector3(4, 1, 12) };
        SceneObject[] bones = [new() { Position = owner.Position }, new() { Position = owner.Position }];
        var mesh = Mesh.Quad(3, 3);
        mesh.BoneWeights = [.. mesh.Positions.Select(point => new BoneWeight(point.X < 0 ? 0 : 1))];
        var square = owner.Add(new SkinnedRenderer { SortOrder = -1 });
        square.Bind(mesh, bones);
        square.SharedMaterial = new Material(ShaderNames.Unlit) { Color = Color.Red };
        for (var count = 0; count < 45; count++)
        {
            bones[0].Position = new Vector3(-4.5f + MathF.Sin(count * 0.2f), 1, 12);
            bones[1].Position = bones[0].Position + new Vector3(0, 0.2f * MathF.Sin(count * 0.5f), 0);
            var (kept, drawn) = (Step(), whole.CapturePixels(Width, Height));
            Assert.True(kept.AsSpan().SequenceEqual(drawn), $"Frame {count} differs from the one drawn whole.");
        }

        Assert.Equal(1, playing.StillPutBacks);
    }

    // A square moving behind the wall is left out while the kept depth hides it, and drawn as it comes out past the wall's edge.
    [Fact]
    public void A_moving_model_that_the_kept_picture_hides_is_left_out()
    {
        var square = new SceneObject().Add(new MeshRenderer { Mesh = Mesh.Quad(1, 1) });
        square.SharedMaterial = new Material(ShaderNames.Unlit) { Color = Color.Red };
        var covered = new List<int>();
        for (var count = 0; count < 56; count++)
        {
            square.Owner.Position = new Vector3(-3 + Math.Max(0, count - 46), 1 + 0.1f * MathF.Sin(count), 14);
            var (kept, drawn) = (Step(), whole.CapturePixels(Width, Height));
            Assert.True(kept.AsSpan().SequenceEqual(drawn), $"Frame {count} differs from the one drawn whole.");
            covered.Add(playing.CoveredDraws);
        }

        // Hidden once the frames that put the kept picture back, from the 32nd, have read its depth, a share in each of eight, until
        // it nears the wall's edge; never by a frame drawn whole.
        Assert.Equal([.. Enumerable.Repeat(0, 38), .. Enumerable.Repeat(1, 9)], covered.Take(47));
        Assert.Equal(0, covered[^1]);
        Assert.Equal(0, whole.CoveredDraws);
    }

    // A posed grid behind a gap, part of which the still wall covers: the runs of its triangles that lie wholly behind the wall are
    // left out, those across its edge and beyond it drawn, and the picture is that of a frame drawn whole.
    [Fact]
    public void Of_a_posed_model_seen_through_a_gap_the_runs_that_the_kept_picture_hides_are_left_out()
    {
        // A wall just behind the still one, opaque but for a gap across the still wall's left edge.
        var opening = new SceneObject { Position = new Vector3(0, 0, 12.5f) };
        opening.Add(new Opening { Wall = new Rect(-50, -50, 100, 100), Gaps = [new Rect(-8, -2, 4, 6)] });
        foreach (var piece in (Rect[])[new(-50, -50, 42, 100), new(-4, -50, 54, 100), new(-8, 4, 4, 46), new(-8, -50, 4, 48)])
        {
            new SceneObject { Position = new Vector3(piece.Center, 12.5f) }.Add(new MeshRenderer
            {
                Mesh = Mesh.Quad(piece.Width, piece.Height), SharedMaterial = new Material(ShaderNames.Unlit) { Color = Color.Gray },
            });
        }

        // Column by column, so that each run of triangles is two columns, the left half following one bone and the right the other.
        SceneObject[] bones = [new() { Position = new Vector3(0, 0, 16.5f) }, new() { Position = new Vector3(0, 0, 16.5f) }];
        var (cell, cells) = (Mesh.Quad(0.375f, 0.375f), Enumerable.Range(0, 16 * 8).ToArray());
        var mesh = new Mesh
        {
            Positions = [.. cells.SelectMany(at => cell.Positions.Select(corner => corner + new Vector3(at / 8 * 0.375f - 9.8f, at % 8 * 0.375f, 0)))],
            Colors = [.. cells.SelectMany(at => Enumerable.Repeat(new Color(at % 7 / 6f, at % 5 / 4f, 1 - at % 3 / 2f), 4))],
            Indices = [.. cells.SelectMany(at => cell.Indices.Select(index => index + at * 4))],
        };
        mesh.BoneWeights = [.. cells.SelectMany(at => Enumerable.Repeat(new BoneWeight(at < 64 ? 0 : 1), 4))];
        var grid = new SceneObject().Add(new SkinnedRenderer());
        grid.Owner.SetParent(opening);
        grid.Owner.LocalPosition = new Vector3(0, 0, 4);
        grid.Bind(mesh, bones);
        grid.SharedMaterial = new Material(ShaderNames.UnlitColored);
        var sent = new List<(int Kept, int Whole)>();
        for (var count = 0; count < 45; count++)
        {
            bones[0].Position = new Vector3(0, 0.2f * MathF.Sin(count * 0.4f), 16.5f);
            bones[1].Position = new Vector3(0, 0.2f * MathF.Cos(count * 0.4f), 16.5f);
            var (kept, drawn) = (Step(), whole.CapturePixels(Width, Height));
            Assert.True(kept.AsSpan().SequenceEqual(drawn), $"Frame {count} differs from the one drawn whole.");
            sent.Add((playing.TrianglesWithin, whole.TrianglesWithin));
        }

        Assert.All(sent.Take(38), frame => Assert.Equal(frame.Whole, frame.Kept));
        Assert.All(sent.Skip(38), frame => Assert.InRange(frame.Kept, 1, frame.Whole - 64));
    }

    // A place left behind holds more still things than the one after it, which draws fewer: once they are gone from the scene and
    // two frames have been drawn without them, nothing that drew them still holds them, so that the place they were part of can go.
    [Fact]
    public void Things_gone_from_the_scene_are_not_held_by_the_frames_that_drew_them()
    {
        var gone = Crowd(8);
        for (var count = 0; count < 35; count++)
        {
            EngineLoop.Step();
            Step();
        }

        Assert.Equal(1, playing.StillPutBacks);
        DestroyAll(gone);
        for (var count = 0; count < 2; count++)
        {
            EngineLoop.Step();
            Step();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, gone.Count(weak => weak.IsAlive));
    }

    // Still quads in a row behind the ball, known only by weak references, so that this frame of the test holds none of them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] Crowd(int count) => [.. Enumerable.Range(0, count).Select(index =>
    {
        var owner = new SceneObject { Position = new Vector3(-3.5f + index, 2.5f, 10) };
        owner.Add(new MeshRenderer { Mesh = Mesh.Quad(0.8f, 0.8f), SharedMaterial = new Material(ShaderNames.Unlit) { Color = Color.Yellow } });
        return new WeakReference(owner);
    })];

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void DestroyAll(WeakReference[] things)
    {
        foreach (var weak in things)
        {
            ((SceneObject)weak.Target!).DestroyNow();
        }
    }

    // The moving ball passes in front of the still one and the wall.
    byte[] Step()
    {
        frame++;
        mover.Owner.Position = new Vector3(-3 + frame % 40 * 0.15f, 1 + MathF.Sin(frame * 0.3f), 3);
        return playing.CapturePixels(Width, Height);
    }

    static Dictionary<string, Action> ChangesOf(StillSceneryTests scene) => new()
    {
        ["the ball moves"] = () => scene.ball.Owner.Position += new Vector3(0.3f, 0, 0),
        ["the wall turns"] = () => scene.wall.Owner.LocalEuler = new Vector3(0, 20, 0),
        ["the ball's colour"] = () => scene.ball.SharedMaterial!.Color = Color.Blue,
        ["the ball's outline"] = () => scene.ball.SharedMaterial!.SetFloat("_OutlineSize", 0.1f),
        ["the ball's material"] = () => scene.ball.SharedMaterial = new Material(ShaderNames.Unlit) { Color = Color.Red },
        ["the wall's texture is written to"] = () => scene.bricks.Write(0, 0, 2, 1, [0, 0, 255, 255, 0, 0, 255, 255]),
        ["the wall's texture is sampled otherwise"] = () => scene.bricks.Filter = TextureFilter.Nearest,
        ["the wall's texture moves on it"] = () => scene.wall.SharedMaterial!.TextureOffset = new Vector2(0.25f, 0),
        ["the wall's mesh"] = () => ReshapeWall(scene.wall.Mesh!),
        ["the wall is switched off"] = () => scene.wall.Enabled = false,
        ["a still model is added"] = () => new SceneObject { Position = new Vector3(-1, 2, 9) }.Add(new MeshRenderer
        {
            Mesh = Mesh.Quad(1, 1), SharedMaterial = new Material(ShaderNames.Unlit) { Color = Color.Yellow },
        }),
        ["the camera moves"] = () => scene.camera.Owner.Position += new Vector3(0.2f, 0, 0),
        ["the camera's field of view"] = () => scene.camera.FieldOfView = 50,
        ["the sun turns"] = () => scene.sun.Owner.LocalEuler = new Vector3(40, -60, 0),
        ["the sun dims"] = () => scene.sun.Intensity = 0.5f,
        ["the shade"] = () => scene.air.Ambient = new Color(0.2f, 0.2f, 0.4f),
        ["the fog"] = () => scene.air.FogStart = 2,
        ["the sky"] = () => scene.air.Zenith = Color.Red,
    };

    static void ReshapeWall(Mesh mesh)
    {
        mesh.Positions = [.. mesh.Positions.Select(point => point * new Vector3(0.5f, 1, 1))];
        mesh.MarkChanged();
    }
}
