namespace Greenvine.Desktop.Tests;

/// <summary>Draws small scenes, 32 by 18 units to as many pixels, and reads their colours back.</summary>
[Collection("Engine")]
public sealed class PictureTests : IDisposable, IQuadSource
{
    const int Width = 32;
    const int Height = 18;

    readonly OffscreenRenderer renderer = new();
    readonly List<QuadBatch> panels = [];
    readonly Camera camera = new SceneObject().Add(new Camera { Orthographic = true, OrthographicSize = Height / 2, Near = -5, Far = 5 });

    public PictureTests() => QuadSources.Add(this);

    void IQuadSource.CollectBatches(List<QuadBatch> batches) => batches.AddRange(panels);

    public void Dispose()
    {
        QuadSources.Remove(this);
        EngineLoop.Clear();
        renderer.Dispose();
    }

    [Fact]
    public void Every_shader_draws_something()
    {
        var model = Model(Color.White);
        model.Material.MainTexture = Texture.White;
        foreach (var shader in Shader.All)
        {
            model.Material.Shader = shader;
            Assert.True(ColorAt(16, 9) != Color.Black, $"{shader.Name} drew nothing.");
        }
    }

    [Fact]
    public void A_model_lies_between_panels_by_its_queue_and_a_clip_cuts_a_panel()
    {
        Panel(3000, Color.Blue);
        Model(Color.Red).RenderQueue = 3001;
        Panel(3002, Color.Green).Clip = new Rect(0, 0, 16, 9);

        Assert.Equal([Color.Blue, Color.Red, Color.Green, Color.Red], [ColorAt(1, 1), ColorAt(14, 7), ColorAt(18, 7), ColorAt(18, 11)]);
    }

    [Fact]
    public void A_texture_stands_upright_and_shows_later_writes()
    {
        var atlas = new Texture(1, 2, TextureFormat.Alpha) { Filter = TextureFilter.Nearest };
        Panel(3000, Color.Red).Texture = atlas;
        Assert.Equal(Color.Black, ColorAt(5, 1));

        atlas.Write(0, 0, 1, 1, [255]);

        Assert.Equal([Color.Red, Color.Black], [ColorAt(5, 1), ColorAt(5, 16)]);
    }

    // A place's page of an atlas holds a sprite at its rows and at its columns counted round the page's width, which repeats across;
    // read at the atlas's coordinates scaled by the ratio of their widths, it gives every pixel as the atlas does, however the sprite
    // is scaled and wherever it lies between pixels. The atlas is as large as the packer makes them, as tall as no power of two, where
    // a sprite laid out anew, even on a texture of the same size, would be read a little otherwise.
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.3f, 0.7f)]
    [InlineData(0.75f, 0f, 0.5f)]
    [InlineData(1.5f, 0.1f, 0f)]
    [InlineData(2.3f, 0.45f, 0.2f)]
    public void A_sprite_read_from_a_page_shows_every_pixel_as_read_from_its_atlas(float scale, float dx, float dy)
    {
        const int Margin = 2;
        var (atlasWidth, atlasHeight, pageWidth) = (4096, 1436, 1024);
        var (x, y, w, h) = (2742, 254, 11, 17);
        var (boxWidth, boxHeight) = (w + 2 * Margin, h + 2 * Margin);
        var noise = new byte[boxWidth * boxHeight * 4];
        new Random(5).NextBytes(noise);
        var atlas = new Texture(atlasWidth, atlasHeight);
        atlas.Write(x - Margin, y - Margin, boxWidth, boxHeight, noise);
        var page = new Texture(pageWidth, atlasHeight) { Wrap = TextureWrap.RepeatAcross };
        for (var row = 0; row < boxHeight; row++)
        {
            for (var column = 0; column < boxWidth; column++)
                page.Write((x - Margin + column) % pageWidth, y - Margin + row, 1, 1, noise.AsSpan((row * boxWidth + column) * 4, 4));
        }

        byte[] Drawn(Texture texture)
        {
            var texels = new Vector2(texture.Width, texture.Height);
            var corner = new Vector2(x, texels.Y - y - h);
            var (low, high) = (corner / texels, (corner + new Vector2(w, h)) / texels);
            var batch = new QuadBatch { RenderQueue = 3000, Texture = texture };
            var (left, bottom) = (-Width / 2f + 3 + dx, -Height / 2f + 1 + dy);
            var (right, top) = (left + w * scale, bottom + h * scale / 2.5f);
            new QuadVertex[]
            {
                new(new Vector3(left, bottom, 0), low, Color.White), new(new Vector3(left, top, 0), new Vector2(low.X, high.Y), Color.White),
                new(new Vector3(right, top, 0), high, Color.White), new(new Vector3(right, bottom, 0), new Vector2(high.X, low.Y), Color.White),
            }.CopyTo(batch.AddQuad());
            panels.Clear();
            panels.Add(batch);
            return renderer.CapturePixels(Width, Height);
        }

        var fromAtlas = Drawn(atlas);
        Assert.Contains(fromAtlas, value => value != 0);
        Assert.Equal(fromAtlas, Drawn(page));
    }

    // Bands of red, green and blue from the top down, in a file whose rows are uploaded in more than one strip.
    [Fact]
    public void A_tall_picture_from_a_file_stands_upright()
    {
        var bands = Texture.Paint(64, 6000, uv => uv.Y > 2 / 3f ? Color.Red : uv.Y > 1 / 3f ? Color.Green : Color.Blue);
        Panel(3000, Color.White).Texture = Texture.FromPng(bands.ToPng())!;

        Assert.Equal([Color.Red, Color.Green, Color.Blue], [ColorAt(5, 1), ColorAt(5, 9), ColorAt(5, 16)]);
    }

    [Fact]
    public void A_face_shows_the_atlas_cell_that_its_offset_picks()
    {
        var eyes = Texture.Paint(2, 4, uv => uv == new Vector2(0.25f, 0.625f) ? Color.Red : Color.Blue);
        (eyes.Wrap, eyes.Filter) = (TextureWrap.Repeat, TextureFilter.Nearest);
        var face = Model(Color.White).Material.SetTexture("_EyeTex", eyes);
        face.ShaderName = ShaderNames.Face;
        Assert.Equal(Color.Blue, ColorAt(16, 9));

        face.SetFloat("_EyeOffsetY", 0.75f);

        Assert.Equal(Color.Red, ColorAt(16, 9));
    }

    [Fact]
    public void A_colour_filter_tints_its_own_camera_within_its_viewport_and_not_the_screens_over_it()
    {
        camera.Clear = CameraClear.Depth;
        Panel(3000, Color.Red).Clip = new Rect(-16, -9, 8, 18);
        new SceneObject().Add(new Camera
        {
            Depth = -1,
            LayerMask = 0,
            Background = Color.Red,
            Viewport = new Rect(0, 0, 1, 0.5f),
            ColorFilter = new ColorMatrix(default, new Vector4(1, 0, 0, 0), new Vector4(0, 0, 0, 1)),
        });

        Assert.Equal([Color.Red, new Color(0, 1, 1), Color.Black], [ColorAt(2, 14), ColorAt(20, 14), ColorAt(20, 3)]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_in_part_of_the_screen_leaves_the_rest_as_drawn_before_it(bool antialias)
    {
        renderer.Antialias = antialias;
        (camera.Clear, camera.LayerMask) = (CameraClear.Depth, 0);
        new SceneObject().Add(new Camera { Depth = -2, Orthographic = true, LayerMask = 0, Clear = CameraClear.Color, Background = Color.Blue });
        new SceneObject().Add(new Camera { Depth = -1, LayerMask = 0, Clear = CameraClear.Color, Background = Color.Green, Viewport = new Rect(0.5f, 0, 0.5f, 1) });

        for (var frame = 0; frame < 2; frame++)
        {
            Assert.Equal([Color.Blue, Color.Blue, Color.Green, Color.Green], [ColorAt(0, 0), ColorAt(15, 17), ColorAt(16, 0), ColorAt(31, 17)]);
        }
    }

    [Fact]
    public void The_sky_fills_what_the_models_leave_and_never_the_clear_colour()
    {
        (camera.Clear, camera.LayerMask) = (CameraClear.Depth, 0);
        new SceneObject().Add(new Atmosphere { Zenith = Color.Blue, Horizon = Color.Blue });
        new SceneObject().Add(new Camera { Depth = -1, Clear = CameraClear.Sky, Background = Color.Red });
        var model = Model(Color.Green);

        // Further away in the second frame, so that a depth left from the first would hide it.
        foreach (var distance in new[] { 20, 25 })
        {
            model.Owner.Position = new Vector3(0, 0, distance);
            Assert.Equal([Color.Blue, Color.Green, Color.Blue], [ColorAt(0, 0), ColorAt(16, 9), ColorAt(31, 17)]);
        }
    }

    // Fog starts 20 units away. A floor 8 units below the camera, from 2 to 30 units ahead, has its middle nearer than that and its
    // far end beyond: row 13 sees it beyond the fog's start, row 17 nearer. A model wholly nearer than the fog keeps its colour.
    [Fact]
    public void Fog_covers_what_lies_beyond_its_start_even_on_a_model_whose_middle_is_nearer()
    {
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far, camera.Clear) = (false, 90, 0.3f, 100, CameraClear.Color);
        new SceneObject().Add(new Atmosphere { Horizon = Color.Blue, FogStart = 20, FogEnd = 21 });
        var floor = new Mesh
        {
            Positions = [new(-10, -8, 2), new(-10, -8, 30), new(10, -8, 30), new(10, -8, 2)],
            Colors = [Color.Green, Color.Green, Color.Green, Color.Green],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        new SceneObject().Add(new MeshRenderer { Mesh = floor, SharedMaterial = new(ShaderNames.UnlitColored) });
        var near = Model(Color.Red);
        (near.Mesh, near.Owner.Position) = (Mesh.Quad(2, 2), new Vector3(-6, 4, 8));

        Assert.Equal([Color.Blue, Color.Green, Color.Red], [ColorAt(16, 13), ColorAt(16, 17), ColorAt(9, 4)]);
    }


    // Light added by a sheet hides none of what lies behind it, while a sheet that is blended hides as much as it is opaque: both
    // drawn by one program, told apart by a value.
    [Fact]
    public void An_additive_sheet_adds_its_light_to_what_lies_behind_and_a_blended_one_covers_it_by_one_program()
    {
        var back = Model(new Color(0.2f, 0.2f, 0.2f));
        (back.Mesh, back.Owner.Position) = (Mesh.Quad(Width, Height), new Vector3(0, 0, 2));
        var added = Sheet(ShaderNames.Additive, -8);
        var blended = Sheet(ShaderNames.Particle, 8);

        var picture = Texture.FromPng(renderer.CapturePng(Width, Height))!;

        // The background's 51 of 255, with 102, 51 and 0 added, or half of it kept under them: to the unit, as programs of their own drew
        // them.
        Assert.Equal([(153, 102, 51), (127, 76, 25), (51, 51, 51)], new[] { 16 - 8, 16 + 8, 16 }.Select(x => Bytes(picture.GetPixel(x, 9))));
        Assert.Equal(2, renderer.SurfacePrograms);
        _ = (added, blended);

        MeshRenderer Sheet(string shader, float x)
        {
            var sheet = new SceneObject { Position = new Vector3(x, 0, 0) }.Add(new MeshRenderer { Mesh = Mesh.Quad(6, 6) });
            sheet.SharedMaterial = new Material(shader) { Color = new Color(0.8f, 0.4f, 0, 0.5f) };
            return sheet;
        }

        static (int, int, int) Bytes(Color color) => ((int)MathF.Round(color.R * 255), (int)MathF.Round(color.G * 255), (int)MathF.Round(color.B * 255));
    }

    // 10 units behind the wall, on the left, shows through the gap's left part, and the sky through its right part.
    [Fact]
    public void The_sky_shows_through_the_gap_of_a_wall_that_hides_the_rest()
    {
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far, camera.Clear) = (false, 90, 0.3f, 100, CameraClear.Sky);
        new SceneObject().Add(new Atmosphere { Zenith = Color.Blue, Horizon = Color.Blue, FogStart = 500, FogEnd = 600 });
        var wall = new SceneObject { Position = new Vector3(0, 0, 10) };
        wall.Add(new Opening { Wall = new Rect(-50, -50, 100, 100), Gaps = [new Rect(-4, -4, 8, 8)] });
        foreach (var (x, y, width, height) in new[] { (-27f, 0f, 46f, 100f), (27f, 0f, 46f, 100f), (0f, 27f, 8f, 46f), (0f, -27f, 8f, 46f) })
        {
            var piece = Model(Color.Green);
            (piece.Mesh, piece.Owner.Position) = (Mesh.Quad(width, height), new Vector3(x, y, 10));
        }

        var behind = Model(Color.Red).Owner;
        behind.SetParent(wall);
        behind.LocalPosition = new Vector3(-3, 0, 10);

        Assert.Equal([Color.Green, Color.Green, Color.Red, Color.Blue, Color.Green],
            [ColorAt(2, 2), ColorAt(16, 1), ColorAt(13, 9), ColorAt(18, 9), ColorAt(21, 9)]);
    }

    // A many-coloured grid 10 units behind a wall, seen through a gap that cuts across its quads: leaving out the triangles that lie
    // wholly outside the gap's part of the view changes none of its pixels.
    [Fact]
    public void What_shows_through_a_gap_is_the_same_as_with_everything_behind_it_drawn()
    {
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far, camera.Clear) = (false, 90, 0.3f, 100, CameraClear.Color);
        var wall = new SceneObject { Position = new Vector3(0, 0, 10) };
        var (low, high) = (new Vector2(-3.3f, -2.1f), new Vector2(3.8f, 3.2f));
        var opening = wall.Add(new Opening { Wall = new Rect(-50, -50, 100, 100), Gaps = [Rect.Between(low, high)] });
        foreach (var (from, to) in new[] { ((-50f, -50f), (low.X, 50f)), ((high.X, -50f), (50f, 50f)), ((low.X, high.Y), (high.X, 50f)), ((low.X, -50f), (high.X, low.Y)) })
        {
            var piece = Model(Color.White);
            var size = new Vector2(to.Item1 - from.Item1, to.Item2 - from.Item2);
            (piece.Mesh, piece.Owner.Position) = (Mesh.Quad(size.X, size.Y), new Vector3(from.Item1 + size.X / 2, from.Item2 + size.Y / 2, 10));
        }

        var (quad, grid) = (Mesh.Quad(1.5f, 1.5f), new Mesh());
        var cells = Enumerable.Range(0, 40 * 30).ToArray();
        grid.Positions = [.. cells.SelectMany(cell => quad.Positions.Select(corner => corner + new Vector3(cell % 40 * 1.5f - 30, cell / 40 * 1.5f - 22, 0)))];
        grid.Colors = [.. cells.SelectMany(cell => Enumerable.Repeat(new Color(cell % 7 / 6f, cell % 11 / 10f, cell % 5 / 4f, 1), 4))];
        grid.Indices = [.. cells.SelectMany(cell => quad.Indices.Select(index => index + cell * 4))];
        var behind = new SceneObject().Add(new MeshRenderer { Mesh = grid, SharedMaterial = new(ShaderNames.UnlitColored) }).Owner;
        behind.SetParent(wall);
        behind.LocalPosition = new Vector3(0, 0, 10);

        var throughGap = renderer.CapturePng(Width, Height);
        opening.Enabled = false;

        Assert.Equal(renderer.CapturePng(Width, Height), throughGap);
    }

    [Fact]
    public void A_scene_over_the_whole_screen_leaves_the_cameras_before_it_undrawn()
    {
        (camera.Clear, camera.LayerMask) = (CameraClear.Depth, 0);
        new SceneObject().Add(new Camera { Depth = -1, LayerMask = 0, Clear = CameraClear.Color, Background = Color.Green });
        ColorAt(0, 0);
        var alone = renderer.DrawCalls;
        new SceneObject().Add(new Camera { Depth = -2, Orthographic = true, LayerMask = 1, Clear = CameraClear.Color, Background = Color.Red });
        Panel(3000, Color.Blue);

        Assert.Equal([Color.Green, Color.Green], [ColorAt(0, 0), ColorAt(31, 17)]);
        Assert.Equal(alone, renderer.DrawCalls);
    }

    // A software rasteriser is handed each eighth of a large pass as it is set up, so that it can draw while the rest is: here within
    // the large model and after it.
    [Theory]
    [InlineData(5000, 2)]
    [InlineData(100, 0)]
    public void A_large_pass_is_handed_to_the_device_in_parts_as_they_are_set_up(int quads, int handOvers)
    {
        var near = Model(Color.Green);
        near.Mesh = Mesh.Quad(10, 10);
        near.Mesh.Indices = [.. Enumerable.Repeat(near.Mesh.Indices, quads).SelectMany(indices => indices)];
        near.Owner.Position = new Vector3(0, 0, -1);
        Model(Color.Red).Owner.Position = new Vector3(0, 0, 1);
        camera.Clear = CameraClear.Color;

        Assert.Equal([Color.Black, Color.Green], [ColorAt(2, 2), ColorAt(16, 9)]);
        Assert.Equal(renderer.IsSoftware ? handOvers : 0, renderer.HandOvers);
    }

    // So is a large batch of quads, split where the first part ends, and both parts are drawn in order. Alone in its pass, the first
    // part is a quarter of it (of 5,002 quads, 1,251); beside a model, drawn first, an eighth (its 2 triangles and 624 quads).
    [Theory]
    [InlineData(false, 1251)]
    [InlineData(true, 624)]
    public void A_large_batch_of_quads_is_handed_to_the_device_in_parts_and_drawn_whole(bool withModel, int firstQuads)
    {
        var batch = Panel(3000, Color.Blue);
        var aside = batch.Vertices.ToArray().Select(vertex => vertex with { Position = vertex.Position + new Vector3(100, 0, 0) }).ToArray();
        for (var quad = 0; quad < 5000; quad++)
            aside.CopyTo(batch.AddQuad());
        var left = Mesh.Quad(Width / 2, Height);
        left.Positions.Zip(left.Uvs, (corner, uv) => new QuadVertex(corner - new Vector3(Width / 4, 0, 0), uv, Color.Green)).ToArray().CopyTo(batch.AddQuad());
        if (withModel)
            Model(Color.Red);

        Assert.Equal([Color.Green, Color.Blue], [ColorAt(2, 9), ColorAt(30, 9)]);
        Assert.Equal(renderer.IsSoftware ? (2, 2 + (withModel ? 1 : 0), firstQuads) : (0, 1 + (withModel ? 1 : 0), 0),
            (renderer.HandOvers, renderer.DrawCalls, renderer.QuadsFirstHandedOver));
    }

    // Panels neither test nor write depth, so a frame of panels alone leaves the screen's depth as it was; a model drawn onto the
    // screen by a camera that clears nothing still finds it cleared, and so hides what lies behind it. One that clears the depth
    // itself, drawn straight onto the screen, has it cleared once, by its own pass.
    [Theory]
    [InlineData(false, CameraClear.Depth, 0)]
    [InlineData(true, CameraClear.Nothing, 1)]
    [InlineData(true, CameraClear.Depth, 1)]
    public void The_screens_depth_is_cleared_only_for_a_frame_that_draws_something_that_uses_it(bool withModels, CameraClear clear, int depthClears)
    {
        renderer.Antialias = false;
        camera.Clear = clear;
        Panel(3000, Color.Blue).Clip = new Rect(-Width / 2f, -Height / 2f, Width / 2f, Height);
        if (withModels)
        {
            Model(Color.Green).Owner.Position = new Vector3(0, 0, -1);
            Model(Color.Red).Owner.Position = new Vector3(0, 0, 1);
        }

        Assert.Equal([Color.Blue, withModels ? Color.Green : Color.Black], [ColorAt(2, 9), ColorAt(19, 9)]);
        Assert.Equal(depthClears, renderer.DepthClears);
    }

    // The screen has no depth of its own. Models that a camera draws straight onto it, as a flat one does, are drawn into a picture
    // of the screen's size with depth, over what was drawn before them, and the nearer hides the farther; a frame that draws none
    // holds no depth, and that picture is let go as the screen's other pictures are once unused for a while.
    [Fact]
    public void Models_drawn_straight_onto_the_screen_draw_through_a_picture_with_depth_that_is_let_go_once_unused()
    {
        const double Screen = Width * Height * 4 / 1048576.0;
        Panel(3000, Color.Blue).Clip = new Rect(-Width / 2f, -Height / 2f, Width / 2f, Height);
        renderer.Draw(Width, Height);
        var plain = renderer.DeviceMegabytes.Pictures;
        var near = Model(Color.Green);
        near.Owner.Position = new Vector3(0, 0, -1);
        var far = Model(Color.Red);
        far.Owner.Position = new Vector3(0, 0, 1);
        var seen = (ColorAt(2, 9), ColorAt(19, 9));
        var withModels = renderer.DeviceMegabytes.Pictures;

        near.Owner.SetActive(false);
        far.Owner.SetActive(false);
        var held = new List<double>();
        foreach (var frames in new[] { 299, 1 })
        {
            for (var frame = 0; frame < frames; frame++) renderer.Draw(Width, Height);
            held.Add(renderer.DeviceMegabytes.Pictures);
        }

        Assert.Equal((Color.Blue, Color.Green), seen);
        Assert.Equal((Screen, 3 * Screen), (plain, withModels));
        Assert.Equal([withModels, plain], held);
    }

    // The driver's shader compiler is let go at the end of a frame that made a program, and only then: a frame that draws with the
    // programs made before leaves it alone, and one that needs a program of another kind makes that program and lets it go again.
    [Fact]
    public void The_shader_compiler_is_let_go_after_a_frame_that_made_a_program()
    {
        var model = Model(Color.White);
        var released = new List<bool>();
        foreach (var shader in new[] { ShaderNames.Unlit, ShaderNames.Unlit, ShaderNames.Silhouette })
        {
            model.SharedMaterial = new Material(shader) { Color = Color.White };
            ColorAt(16, 9);
            released.Add(renderer.ReleasedCompiler);
        }

        Assert.Equal([true, false, true], released);
    }

    // A program keeps none of its shaders once linked, so the driver lets go of what it compiled of them: the programs made for a frame
    // of a model and a panel have no shader attached, and no shader is left.
    [Fact]
    public void A_linked_program_keeps_no_shader()
    {
        Model(Color.White);
        Panel(10, Color.Blue);
        ColorAt(16, 9);

        var (programs, attached, shaders) = renderer.Ask(device =>
        {
            var names = Enumerable.Range(1, 1000).Select(name => (uint)name).ToArray();
            var programs = names.Where(device.Gl.IsProgram).ToArray();
            var attached = programs.Sum(program => device.Gl.GetProgram(program, Silk.NET.OpenGL.ProgramPropertyARB.AttachedShaders));
            return (programs.Length, attached, names.Count(device.Gl.IsShader));
        });
        Assert.True(programs >= 2, $"{programs} programs");
        Assert.Equal((0, 0), (attached, shaders));
    }

    // A blurred screen draws through pictures of its own. Once no frame has blurred for a while they are let go, so that a screen
    // closed long ago holds none of them, and a later blur makes them again and draws as the first did.
    [Fact]
    public void The_pictures_of_an_effect_are_let_go_once_unused_for_a_while_and_made_again_when_needed()
    {
        Panel(3000, Color.Blue).Clip = new Rect(-Width / 2f, -Height / 2f, Width / 2f, Height);
        Model(Color.Red).Owner.Position = new Vector3(8, 0, 0);
        renderer.Draw(Width, Height);
        var plain = renderer.DeviceMegabytes.Pictures;
        camera.BlurDownscale = 2;
        var blurred = renderer.CapturePixels(Width, Height);
        var whileBlurring = renderer.DeviceMegabytes.Pictures;

        camera.BlurDownscale = 0;
        var held = new List<double>();
        foreach (var frames in new[] { 299, 1 })
        {
            for (var frame = 0; frame < frames; frame++) renderer.Draw(Width, Height);
            held.Add(renderer.DeviceMegabytes.Pictures);
        }

        camera.BlurDownscale = 2;
        Assert.Equal(blurred, renderer.CapturePixels(Width, Height));
        Assert.True(whileBlurring > plain, $"Blurring held {whileBlurring} MB against {plain}.");
        Assert.Equal([whileBlurring, plain], held);
        Assert.Equal(whileBlurring, renderer.DeviceMegabytes.Pictures);
    }

    // A frame allocates nothing, the one that lets go of the pictures that it no longer uses included.
    [Fact]
    public void Letting_go_of_a_picture_no_frame_uses_allocates_nothing()
    {
        Model(Color.Red);
        camera.BlurDownscale = 2;
        renderer.Draw(Width, Height);
        camera.BlurDownscale = 0;
        var held = renderer.DeviceMegabytes.Pictures;
        long most = 0;
        for (var frame = 0; frame < 310; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(Width, Height);
            if (frame >= 10) most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(renderer.DeviceMegabytes.Pictures < held, "No picture was let go.");
        Assert.Equal(0, most);
    }

    // A place left behind a covered screen, as the hub is for a field, is let go once the next has loaded: the copies of its textures
    // and meshes, which the next never drew, but not what the covering screen drew meanwhile. A load
    // within a place, with no place left before it, lets nothing go; and a return draws the place as it was.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_only_a_place_left_drew_is_let_go_once_the_next_has_loaded(bool left)
    {
        var hub = Model(Color.White);
        hub.Material.MainTexture = Texture.Paint(2, 2, uv => uv.X < 0.5f ? Color.Red : Color.Green);
        var outline = Model(Color.Blue);
        (outline.Owner.Position, outline.Material.ShaderName) = (new Vector3(-11, 0, 0), ShaderNames.Silhouette);
        var before = renderer.CapturePixels(Width, Height);
        var (hubPrograms, hubTexture) = (renderer.SurfacePrograms, hub.Material.MainTexture);

        if (left) Display.LeavePlace();
        hub.Owner.SetActive(false);
        outline.Owner.SetActive(false);
        var cover = Panel(3000, Color.White);
        cover.Texture = Texture.Solid(Color.Black);
        renderer.Draw(Width, Height);
        panels.Remove(cover);
        var field = Model(Color.Yellow);
        Display.PlaceLoaded();
        renderer.Draw(Width, Height);
        var resident = renderer.ResidentTextures.ToList();

        Assert.Equal([!left, true], [resident.Contains(hubTexture), resident.Contains(cover.Texture)]);
        // The programs stay, the left place's with those of the covering panels and of the new place's model, for a quick return.
        Assert.Equal(hubPrograms + 2, renderer.SurfacePrograms);
        field.Owner.SetActive(false);
        hub.Owner.SetActive(true);
        outline.Owner.SetActive(true);
        Assert.Equal(before, renderer.CapturePixels(Width, Height));
    }

    // And a finished 3D picture is handed over before the panels over it are set up, but not when nothing follows it.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_finished_3D_picture_is_handed_to_the_device_before_what_is_drawn_over_it(bool panelOver, int handOvers)
    {
        (camera.Clear, camera.Enabled) = (CameraClear.Depth, panelOver);
        new SceneObject().Add(new Camera { Depth = -1, LayerMask = 0, Clear = CameraClear.Color, Background = Color.Green });
        Panel(3000, Color.Blue).Clip = new Rect(-Width / 2f, -Height / 2f, Width / 2f, Height);

        Assert.Equal([panelOver ? Color.Blue : Color.Green, Color.Green], [ColorAt(2, 9), ColorAt(30, 9)]);
        Assert.Equal(renderer.IsSoftware ? handOvers : 0, renderer.HandOvers);
    }

    // The first solid thing of a pass is drawn from its last triangle to its first; of two at the same depth, the later one in the mesh
    // still shows, and so does a later model at that depth. So it is when the mesh is so large that it is handed over in parts, with
    // many triangles out of sight between the two.
    [Theory]
    [InlineData(0)]
    [InlineData(5000)]
    public void Of_surfaces_at_the_same_depth_the_one_drawn_later_shows(int between)
    {
        var quad = Mesh.Quad(10, 10);
        var overlaid = new Mesh
        {
            Positions = [.. quad.Positions, .. quad.Positions.Select(corner => corner + new Vector3(6, 0, 0)),
                .. quad.Positions.Select(corner => corner + new Vector3(100, 0, 0))],
            Colors = [.. Enumerable.Repeat(Color.Red, 4), .. Enumerable.Repeat(Color.Green, 4), .. Enumerable.Repeat(Color.Blue, 4)],
            Indices = [.. quad.Indices, .. Enumerable.Repeat(quad.Indices, between).SelectMany(indices => indices).Select(index => index + 8),
                .. quad.Indices.Select(index => index + 4)],
        };
        new SceneObject().Add(new MeshRenderer { Mesh = overlaid, SharedMaterial = new(ShaderNames.UnlitColored) });
        Model(Color.Blue).Owner.Position = new Vector3(11, 0, 0);
        camera.Clear = CameraClear.Color;

        Assert.Equal([Color.Red, Color.Green, Color.Blue], [ColorAt(12, 9), ColorAt(19, 9), ColorAt(24, 9)]);
        Assert.Equal(renderer.IsSoftware && between > 0 ? 2 : 0, renderer.HandOvers);
    }

    [Fact]
    public void A_cameras_texture_can_be_shown_in_the_same_frame()
    {
        var radar = new SceneObject().Add(new Camera { Depth = 9, LayerMask = 0, Background = Color.Green, Target = new(4, 4) });
        Panel(3000, Color.White).Texture = radar.Target;

        Assert.Equal(Color.Green, ColorAt(3, 3));
    }

    [Fact]
    public void An_opaque_picture_over_the_whole_screen_leaves_what_it_hides_undrawn()
    {
        new SceneObject().Add(new Camera { Depth = -1, LayerMask = 1 << 3, Clear = CameraClear.Color, Background = Color.Red });
        Model(Color.Red).Owner.Layer = 3;
        (camera.Clear, camera.LayerMask) = (CameraClear.Depth, 1);
        Panel(3000, Color.Blue);
        Panel(3001, Color.Green).Texture = Texture.Solid(Color.White);
        Panel(3002, Color.Red).Clip = new Rect(0, 0, 16, 9);

        Assert.Equal([Color.Green, Color.Red], [ColorAt(1, 1), ColorAt(18, 7)]);
        Assert.Equal(2, renderer.DrawCalls);
    }

    [Theory]
    [InlineData("see-through colour")]
    [InlineData("see-through pixel")]
    [InlineData("added")]
    [InlineData("a pixel short")]
    [InlineData("clipped short")]
    [InlineData("after a model")]
    public void A_picture_that_does_not_hide_every_pixel_leaves_what_is_behind_drawn(string cover)
    {
        Panel(3000, Color.Blue);
        var top = Panel(3001, cover == "see-through colour" ? new Color(0, 1, 0, 0.99f) : Color.Green);
        switch (cover)
        {
            case "see-through pixel":
                top.Texture = Texture.Paint(2, 2, uv => uv.X < 0.5f && uv.Y < 0.5f ? Color.Clear : Color.White);
                top.Texture.Filter = TextureFilter.Nearest;
                break;
            case "added":
                top.Additive = true;
                break;
            case "a pixel short":
                foreach (ref var corner in top.Vertices)
                    corner.Position.X = Math.Min(corner.Position.X, Width / 2f - 1);
                break;
            case "clipped short":
                top.Clip = new Rect(-Width / 2f, -Height / 2f, Width, Height);
                top.ClipSoftness = new Vector2(1, 0);
                break;
            case "after a model":
                Model(Color.Red).RenderQueue = 2000;
                break;
        }

        ColorAt(0, 0);
        Assert.Equal(cover == "after a model" ? 3 : 2, renderer.DrawCalls);
    }

    // A ball of radius 1, 3 units before a camera that looks at it, is 10 pixels across; its outline would be a twentieth of one. The
    // outlines of solid models are drawn after them, and a mirrored ball's, as well as that of a ball behind another, stays outside it.
    [Theory]
    [InlineData("plain")]
    [InlineData("mirrored")]
    [InlineData("behind another")]
    public void An_outline_thinner_than_a_pixel_is_drawn_a_pixel_wide_in_a_picture_with_one_sample_a_pixel(string ball)
    {
        renderer.Antialias = false;
        (camera.Clear, camera.LayerMask) = (CameraClear.Depth, 0);
        new SceneObject().Add(new Camera { Depth = -1, Clear = CameraClear.Color, Background = Color.Blue });
        var model = Toon(new Vector3(0, 0, 3));
        if (ball == "mirrored")
        {
            model.Owner.LocalScale = new Vector3(-1, 1, 1);
        }
        else if (ball == "behind another")
        {
            Toon(new Vector3(3, 0, 9));
        }

        var picture = Texture.FromPng(renderer.CapturePng(Width, Height))!;
        for (var row = 6; row <= 11; row++)
        {
            var edge = Enumerable.Range(0, Width).First(x => picture.GetPixel(x, row) != Color.Blue);
            Assert.True(picture.GetPixel(edge, row).G < 0.3f, $"Row {row} begins with {picture.GetPixel(edge, row)}, not the outline.");
        }

        Assert.All((int[])[14, 16, 18], x => Assert.True(picture.GetPixel(x, 9).G > 0.5f, $"{picture.GetPixel(x, 9)} at {x} is not the ball."));

        MeshRenderer Toon(Vector3 place)
        {
            var toon = new SceneObject { Position = place }.Add(new MeshRenderer { Mesh = Ball(24, 12) });
            toon.SharedMaterial = new Material(ShaderNames.Toon) { Color = Color.White }.SetFloat("_OutlineSize", 0.01f);
            return toon;
        }
    }

    // In a view with fog, every outline and every shadow is drawn by the program that fogs, whether the fog reaches its model or not:
    // each program costs the driver about a megabyte, and their few pixels little. The fog starts 20 units away: the ball 3 units
    // before the camera, or its shadow, is drawn as in the same air with no fog, and the one 40 away is fogged. The balls make two
    // programs of surfaces and one of outlines; the shadows one.
    [Theory]
    [InlineData("ball", 3)]
    [InlineData("shadow", 1)]
    public void Outlines_and_shadows_near_and_in_fog_are_drawn_by_one_program_and_the_near_ones_as_without_fog(string kind, int programs)
    {
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far, camera.Clear) = (false, 90, 0.3f, 100, CameraClear.Color);
        var air = new SceneObject().Add(new Atmosphere { Horizon = Color.Blue, FogStart = 20, FogEnd = 20 });
        Add(new Vector3(-1.5f, 0, 3), 1);
        Texture withoutFog;
        using (var clear = new OffscreenRenderer { Antialias = false })
        {
            withoutFog = Texture.FromPng(clear.CapturePng(Width, Height))!;
        }

        air.FogEnd = 21;
        Add(new Vector3(20, 0, 40), 8);
        renderer.Antialias = false;
        var picture = Texture.FromPng(renderer.CapturePng(Width, Height))!;

        var left = Enumerable.Range(0, Width * Height / 2).Select(index => (X: index % (Width / 2), Y: index / (Width / 2))).ToArray();
        Assert.All(left, pixel => Assert.Equal(withoutFog.GetPixel(pixel.X, pixel.Y), picture.GetPixel(pixel.X, pixel.Y)));
        Assert.Contains(left, pixel => picture.GetPixel(pixel.X, pixel.Y) != Color.Black);
        Assert.Contains(Enumerable.Range(0, Width * Height), index => picture.GetPixel(index % Width, index / Width) is { R: 0, G: 0, B: > 0.4f });
        Assert.Equal(programs, renderer.SurfacePrograms);

        void Add(Vector3 place, float size)
        {
            var shown = new SceneObject { Position = place, LocalScale = new Vector3(size) }.Add(new MeshRenderer { Mesh = kind == "ball" ? Ball(24, 12) : Mesh.Quad(2, 2) });
            shown.SharedMaterial = kind == "ball"
                ? new Material(ShaderNames.Toon) { Color = Color.White }.SetFloat("_OutlineSize", 0.05f)
                : new Material(ShaderNames.Shadow) { Color = new Color(1, 0.5f, 0, 0.5f), MainTexture = Texture.White };
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_edges_of_the_3D_picture_are_smoothed_and_what_is_flat_keeps_its_colour(float scale)
    {
        Display.RenderScale = scale;
        try
        {
            (camera.Clear, camera.LayerMask) = (CameraClear.Depth, 0);
            new SceneObject().Add(new Camera { Depth = -1, Clear = CameraClear.Color, Background = Color.Blue });
            new SceneObject { Position = new Vector3(0, 0, 3) }.Add(new MeshRenderer { Mesh = Ball(24, 12), SharedMaterial = new(ShaderNames.Unlit) { Color = Color.Red } });

            var picture = Texture.FromPng(renderer.CapturePng(Width, Height))!;
            var blended = Enumerable.Range(0, Width * Height).Count(index => picture.GetPixel(index % Width, index / Width) is var pixel
                && pixel.R is > 0.1f and < 0.9f && pixel.B is > 0.1f and < 0.9f);
            Assert.True(blended >= 8, $"Only {blended} pixels on the ball's edge mix its colour with the background's.");
            Assert.Equal([Color.Blue, Color.Red], [picture.GetPixel(0, 0), picture.GetPixel(16, 9)]);
        }
        finally
        {
            Display.RenderScale = 1;
        }
    }

    // Red becomes green, and blue red: laid on twice, the green would be black and the red green.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_colour_filter_on_the_3D_picture_is_laid_on_once_in_the_pass_that_smooths_its_edges(float scale)
    {
        Display.RenderScale = scale;
        try
        {
            (camera.Clear, camera.LayerMask) = (CameraClear.Depth, 0);
            var scene = new SceneObject().Add(new Camera { Depth = -1, Clear = CameraClear.Color, Background = Color.Blue });
            new SceneObject { Position = new Vector3(0, 0, 3) }.Add(new MeshRenderer { Mesh = Ball(24, 12), SharedMaterial = new(ShaderNames.Unlit) { Color = Color.Red } });
            ColorAt(0, 0);
            var plain = renderer.DrawCalls;

            scene.ColorFilter = new ColorMatrix(new Vector4(0, 0, 1, 0), new Vector4(1, 0, 0, 0), default);
            var picture = Texture.FromPng(renderer.CapturePng(Width, Height))!;

            Assert.Equal([Color.Red, Color.Green], [picture.GetPixel(0, 0), picture.GetPixel(16, 9)]);
            var blended = Enumerable.Range(0, Width * Height).Count(index => picture.GetPixel(index % Width, index / Width) is var pixel
                && pixel.R is > 0.1f and < 0.9f && pixel.G is > 0.1f and < 0.9f);
            Assert.True(blended >= 8, $"Only {blended} pixels on the ball's edge mix its colour with the background's.");
            if (renderer.IsSoftware)
            {
                Assert.Equal(plain, renderer.DrawCalls);
            }
        }
        finally
        {
            Display.RenderScale = 1;
        }
    }

    // As the field's light does it through the day: a camera after the scene that draws nothing and only filters what is drawn before
    // it, not the panel drawn after it.
    [Fact]
    public void A_camera_that_only_filters_the_3D_picture_costs_no_pass_of_its_own()
    {
        (camera.Clear, camera.LayerMask, camera.Depth) = (CameraClear.Depth, 1 << 0, 2);
        new SceneObject().Add(new Camera { Depth = -1, Clear = CameraClear.Color, Background = Color.Blue, LayerMask = 1 << 1 });
        var filter = new SceneObject().Add(new Camera { Orthographic = true, Depth = 1, Clear = CameraClear.Nothing, LayerMask = 0 });
        var ball = new SceneObject { Position = new Vector3(0, 0, 3), Layer = 1 };
        ball.Add(new MeshRenderer { Mesh = Ball(24, 12), SharedMaterial = new(ShaderNames.Unlit) { Color = Color.Red } });
        Panel(3000, Color.White).Clip = new Rect(-16, -9, 4, 4);
        Assert.Equal([Color.Blue, Color.Red, Color.White], [ColorAt(Width - 1, 0), ColorAt(16, 9), ColorAt(1, Height - 2)]);
        var plain = renderer.DrawCalls;

        filter.ColorFilter = new ColorMatrix(new Vector4(0, 0, 1, 0), new Vector4(1, 0, 0, 0), default);
        var picture = Texture.FromPng(renderer.CapturePng(Width, Height))!;

        Assert.Equal([Color.Red, Color.Green, Color.White], [picture.GetPixel(Width - 1, 0), picture.GetPixel(16, 9), picture.GetPixel(1, Height - 2)]);
        if (renderer.IsSoftware)
        {
            Assert.Equal(plain, renderer.DrawCalls);
        }
    }

    // A red edge across blue, its slope in pixels of height a pixel of width. Drawn with one sample a pixel, its steps put it a quarter of
    // a pixel from where it runs, on average; smoothed, it is to lie less than 0.6 of that away at every slope, be the scene over the
    // whole screen or in the right half of a screen twice as wide, which the pass reads in another way.
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.35f, false)]
    [InlineData(1.3f, false)]
    [InlineData(3f, false)]
    [InlineData(10f, false)]
    [InlineData(0.35f, true)]
    [InlineData(3f, true)]
    public void A_slanted_edge_is_smoothed_to_lie_close_to_where_it_runs(float slope, bool inHalf)
    {
        var stairs = EdgeError(slope, antialias: false, inHalf);
        var smoothed = EdgeError(slope, antialias: true, inHalf);

        Assert.InRange(stairs, 0.2f, 0.3f);
        Assert.True(smoothed < 0.6f * stairs, $"Smoothed, the edge lies {smoothed:0.000} of a pixel from where it runs; with steps, {stairs:0.000}.");
    }

    // How far the edge seems to lie from where it does, on average over the columns that it crosses (the rows for a steep one): in
    // each, the red of the pixels near it against the part of them that lies on its red side.
    float EdgeError(float slope, bool antialias, bool inHalf = false)
    {
        const int wide = 96, high = 54;
        const float distance = 10;
        renderer.Antialias = antialias;
        (camera.Clear, camera.LayerMask) = (CameraClear.Depth, 0);
        if (!edgeShown)
        {
            edgeShown = true;
            var scene = new SceneObject().Add(new Camera { Depth = -1, Clear = CameraClear.Color, Background = Color.Blue, FieldOfView = 90 });
            if (inHalf) scene.Viewport = new Rect(0.5f, 0, 0.5f, 1);
        }

        // Pixels count from the top left; the edge runs through the middle of the picture, and red lies below it.
        float EdgeAt(float x) => high / 2f + 0.3f + slope * (x - wide / 2f);
        Vector3 World(float x, float y) => new((x - wide / 2f) * distance / (high / 2f), (high / 2f - y) * distance / (high / 2f), distance);
        var reach = 4 * wide;
        var mesh = new Mesh
        {
            Positions = [World(-reach, 4 * reach), World(-reach, EdgeAt(-reach)), World(reach, EdgeAt(reach)), World(reach, 4 * reach)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        if (edge == null)
        {
            edge = new SceneObject().Add(new MeshRenderer { SharedMaterial = new(ShaderNames.Unlit) { Color = Color.Red } });
        }

        edge.Mesh = mesh;
        var (screen, left) = (Display.Size, inHalf ? wide : 0);
        Display.Resize(left + wide, high);
        Texture picture;
        try
        {
            picture = Texture.FromPng(renderer.CapturePng(left + wide, high))!;
        }
        finally
        {
            Display.Resize((int)screen.X, (int)screen.Y);
        }

        var steep = slope > 1;
        var (lines, along) = steep ? (high, wide) : (wide, high);
        var (total, count) = (0.0, 0);
        for (var line = 2; line < lines - 2; line++)
        {
            var (red, covered, near) = (0.0, 0.0, false);
            for (var step = 0; step < along; step++)
            {
                var (x, y) = steep ? (step, line) : (line, step);
                var across = (y + 0.5f - EdgeAt(x + 0.5f)) / MathF.Sqrt(1 + slope * slope);
                if (MathF.Abs(across) > 3)
                {
                    continue;
                }

                near |= MathF.Abs(across) < 0.5f;
                red += picture.GetPixel(left + x, y).R;
                for (var sample = 0; sample < 256; sample++)
                {
                    covered += y + (sample / 16 + 0.5f) / 16 > EdgeAt(x + (sample % 16 + 0.5f) / 16) ? 1 / 256.0 : 0;
                }
            }

            if (near)
            {
                total += Math.Abs(red - covered);
                count++;
            }
        }

        return (float)(total / count);
    }

    // Small models are looked up among the simpler copies in every frame, most of them to be drawn as they are: that allocates nothing.
    [Fact]
    public void A_frame_of_small_models_allocates_nothing()
    {
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far, camera.Clear) = (false, 90, 0.3f, 100, CameraClear.Color);
        var material = new Material(ShaderNames.Toon) { Color = Color.White };
        for (var index = 0; index < 50; index++)
        {
            var model = new SceneObject { Position = new Vector3(index % 10 - 5, index / 10 - 2, 12) }.Add(new MeshRenderer { Mesh = Mesh.Quad(0.5f, 0.5f) });
            model.SharedMaterial = material;
        }

        for (var frame = 0; frame < 5; frame++)
        {
            renderer.Draw(320, 180);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Draw(320, 180);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // A toon ball of 9,216 triangles, 19 pixels across in a picture 180 high: a software rasteriser's copy of it with far fewer
    // triangles is made beside the drawing and drawn once it is there, with its outline; the outline lies within about a pixel of where it did, and the picture
    // changes within two pixels of it and hardly elsewhere (the edge of the shade moves with the normals between fewer points). Near enough to fill most of the picture, the ball is drawn from its own mesh.
    [Fact]
    public void A_model_seen_small_is_drawn_from_a_simpler_copy_that_looks_the_same_and_one_seen_large_from_its_own()
    {
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far, camera.Clear) = (false, 90, 0.3f, 100, CameraClear.Color);
        var ball = new SceneObject { Position = new Vector3(0, 0, 12) }.Add(new MeshRenderer { Mesh = Ball(96, 48) });
        ball.SharedMaterial = new Material(ShaderNames.Toon) { Color = Color.White }.SetFloat("_OutlineSize", 0.01f);
        var before = Texture.FromPng(renderer.CapturePng(320, 180))!;
        Assert.Equal(0, renderer.SimplerDraws);

        for (var attempt = 0; attempt < 300 && renderer.IsSoftware && renderer.SimplerDraws == 0; attempt++)
        {
            Thread.Sleep(10);
            renderer.CapturePng(320, 180);
        }

        var after = Texture.FromPng(renderer.CapturePng(320, 180))!;
        Assert.Equal(renderer.IsSoftware ? 2 : 0, renderer.SimplerDraws);
        var (covered, coveredAfter, inside) = (0, 0, 0);
        for (var y = 0; y < 180; y++)
        {
            for (var x = 0; x < 320; x++)
            {
                var (was, now) = (before.GetPixel(x, y), after.GetPixel(x, y));
                (covered, coveredAfter) = (covered + (was != Color.Black ? 1 : 0), coveredAfter + (now != Color.Black ? 1 : 0));
                var change = MathF.Max(MathF.Abs(was.R - now.R), MathF.Max(MathF.Abs(was.G - now.G), MathF.Abs(was.B - now.B)));
                inside += change < 0.1f || NearEdge(x, y) ? 0 : 1;
            }
        }

        Assert.InRange(covered, 200, 400);
        Assert.InRange(coveredAfter, covered * 0.8, covered);
        Assert.InRange(inside, 0, covered / 20);

        ball.Owner.Position = new Vector3(0, 0, 2.5f);
        for (var frame = 0; frame < 5; frame++)
        {
            Thread.Sleep(10);
            renderer.CapturePng(320, 180);
            Assert.Equal(0, renderer.SimplerDraws);
        }

        bool NearEdge(int x, int y)
        {
            for (var (dy, dx) = (-2, -2); dy <= 2; (dx, dy) = dx == 2 ? (-2, dy + 1) : (dx + 1, dy))
            {
                if (before.GetPixel(Math.Clamp(x + dx, 0, 319), Math.Clamp(y + dy, 0, 179)).G < 0.5f)
                {
                    return true;
                }
            }

            return false;
        }
    }

    // Models of one material, and their outlines, send the driver only what differs between them: their placing. A value that a
    // program holds is not sent again, while one that changes, from model to model or from frame to frame, still is.
    [Fact]
    public void A_program_is_sent_only_the_values_that_it_does_not_hold_already()
    {
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far, camera.Clear) = (false, 90, 0.3f, 100, CameraClear.Color);
        var (red, green) = (Toon(Color.Red), Toon(Color.Green));
        Ball(-9, red);
        var other = Ball(-3, red);
        var balls = Enumerable.Range(0, 4).Select(index => Ball(3 + index * 2, red)).ToList();
        balls.ForEach(ball => ball.Owner.SetActive(false));
        _ = renderer.CapturePng(320, 180);
        var two = Sent();
        balls.ForEach(ball => ball.Owner.SetActive(true));
        var six = Sent();
        Assert.Equal(4 * 2, six - two);

        other.SharedMaterial = green;
        var picture = Texture.FromPng(renderer.CapturePng(320, 180))!;
        var (left, second) = (picture.GetPixel(92, 90), picture.GetPixel(137, 90));
        Assert.True(left.R > 2 * left.G && second.G > 2 * second.R, $"The balls are {left} and {second}.");
        red.Color = Color.Blue;
        picture = Texture.FromPng(renderer.CapturePng(320, 180))!;
        (left, second) = (picture.GetPixel(92, 90), picture.GetPixel(137, 90));
        Assert.True(left.B > 2 * left.R && second.G > 2 * second.R, $"The balls are {left} and {second} after the first turned blue.");

        int Sent()
        {
            _ = renderer.CapturePng(320, 180);
            return renderer.UniformsSent;
        }

        static Material Toon(Color color) => new Material(ShaderNames.Toon) { Color = color }.SetFloat("_OutlineSize", 0.05f);

        static MeshRenderer Ball(float x, Material material)
        {
            var ball = new SceneObject { Position = new Vector3(x, 0, 12), LocalScale = Vector3.One * 2 }.Add(new MeshRenderer { Mesh = PictureTests.Ball(24, 12) });
            ball.SharedMaterial = material;
            return ball;
        }
    }

    // Two parts of a character, posed by its skeleton alike, and their outlines: a program is sent a pose, as any array of values, only
    // when it differs from the one that it holds, so a frame in which nothing moves sends nothing. One that moves is still sent, and so
    // is the pose that comes back after it, which draws what it drew before. The parts are large enough to be drawn from their meshes.
    [Fact]
    public void A_program_is_sent_an_array_of_values_only_when_it_differs_from_the_one_that_it_holds()
    {
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far, camera.Clear) = (false, 90, 0.3f, 100, CameraClear.Color);
        var body = new SceneObject { Position = new Vector3(0, 0, 6), LocalScale = Vector3.One * 3 };
        var (upper, lower) = (body.AddChild("upper"), body.AddChild("lower"));
        var material = new Material(ShaderNames.Toon) { Color = Color.White }.SetFloat("_OutlineSize", 0.05f);
        foreach (var x in new[] { -1.5f, 1.5f })
        {
            var part = Ball(24, 12);
            part.Positions = [.. part.Positions.Select(point => point + new Vector3(x, 0, 0))];
            part.BoneWeights = [.. part.Positions.Select(_ => new BoneWeight(0, 1, 0.5f))];
            var skin = body.Add<SkinnedRenderer>();
            skin.Bind(part, [upper, lower]);
            skin.SharedMaterial = material;
        }

        (upper.LocalPosition, upper.LocalEuler, lower.LocalPosition) = (new Vector3(0, 1, 0), new Vector3(0, 0, 10), new Vector3(0, -1, 0));
        var still = Twice();
        Assert.Equal(4, renderer.BlendedDraws);

        // A new pose goes once to the surface's program and once to the outline's, and so does the old one when it comes back.
        upper.LocalEuler = new Vector3(0, 0, 25);
        var moved = Twice();
        Assert.Equal(2, sent);
        upper.LocalEuler = new Vector3(0, 0, 10);
        var back = Twice();
        Assert.Equal(2, sent);
        Assert.NotEqual(still, moved);
        Assert.Equal(still, back);

        // What a pose sends, and the second frame drawn of it.
        byte[] Twice()
        {
            _ = renderer.CapturePng(640, 360);
            sent = renderer.UniformsSent;
            var again = renderer.CapturePng(640, 360);
            Assert.Equal((0, 0), (renderer.UniformsSent, renderer.SimplerDraws));
            return again;
        }
    }

    int sent;

    // A hair follows one bone of its skeleton: it is drawn, with its outline, as a plain model placed by that bone, and looks as it does
    // when each of its points blends that bone with a second one that stands in the same place.
    [Fact]
    public void A_skin_that_follows_one_bone_is_drawn_as_a_model_placed_by_that_bone()
    {
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far, camera.Clear) = (false, 90, 0.3f, 100, CameraClear.Color);
        var body = new SceneObject { Position = new Vector3(0, 0, 12) };
        var (bone, twin) = (body.AddChild("bone"), body.AddChild("twin"));
        var (skin, ball) = (body.Add<SkinnedRenderer>(), Ball(24, 12));
        ball.BoneWeights = [.. ball.Positions.Select(_ => new BoneWeight(1))];
        skin.Bind(ball, [twin, bone]);
        skin.SharedMaterial = new Material(ShaderNames.Toon) { Color = Color.White }.SetFloat("_OutlineSize", 0.05f);
        foreach (var moved in new[] { bone, twin })
        {
            (moved.LocalPosition, moved.LocalEuler) = (new Vector3(4, 2, 1), new Vector3(0, 0, 30));
        }

        var followingOne = renderer.CapturePng(320, 180);
        var blendedAlone = renderer.BlendedDraws;
        ball.BoneWeights = [.. ball.Positions.Select(_ => new BoneWeight(1, 0, 0.5f))];
        ball.MarkChanged();
        var blending = renderer.CapturePng(320, 180);

        Assert.Equal((0, 2), (blendedAlone, renderer.BlendedDraws));
        Assert.Equal(blending, followingOne);
        var picture = Texture.FromPng(followingOne)!;
        Assert.Equal((Color.Black, true), (picture.GetPixel(160, 90), picture.GetPixel(190, 75) != Color.Black));
    }

    // An elbow's points halfway between two bones that stand turned alike, apart: the skin is drawn, lit, where a model placed halfway
    // between the bones and turned as they are is, within a shade of its smoothed edge.
    [Fact]
    public void A_skin_that_blends_two_bones_is_drawn_where_the_blend_of_their_matrices_places_it()
    {
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far, camera.Clear) = (false, 90, 0.3f, 100, CameraClear.Color);
        var body = new SceneObject { Position = new Vector3(0, 0, 12) };
        var (upper, lower) = (body.AddChild("upper"), body.AddChild("lower"));
        var (skin, ball) = (body.Add<SkinnedRenderer>(), Ball(24, 12));
        ball.BoneWeights = [.. ball.Positions.Select(_ => new BoneWeight(0, 1, 0.5f))];
        skin.Bind(ball, [upper, lower]);
        skin.SharedMaterial = new Material(ShaderNames.Toon) { Color = Color.White };
        var turn = new Vector3(20, 0, 70);
        (upper.LocalPosition, upper.LocalEuler, lower.LocalPosition, lower.LocalEuler) = (new Vector3(-2, 1, 0), turn, new Vector3(6, 3, 2), turn);
        var blended = Texture.FromPng(renderer.CapturePng(320, 180))!;

        skin.Enabled = false;
        var placed = body.AddChild("placed");
        (placed.LocalPosition, placed.LocalEuler) = (new Vector3(2, 2, 1), turn);
        placed.Add(new MeshRenderer { Mesh = ball, SharedMaterial = skin.SharedMaterial });
        var expected = Texture.FromPng(renderer.CapturePng(320, 180))!;

        var (lit, differing) = (0, 0);
        for (var y = 0; y < 180; y++)
        {
            for (var x = 0; x < 320; x++)
            {
                lit += expected.GetPixel(x, y) != Color.Black ? 1 : 0;
                var (was, now) = (expected.GetPixel(x, y), blended.GetPixel(x, y));
                differing += MathF.Max(MathF.Abs(was.R - now.R), MathF.Max(MathF.Abs(was.G - now.G), MathF.Abs(was.B - now.B))) > 0.1f ? 1 : 0;
            }
        }

        Assert.InRange(lit, 150, 3000);
        Assert.InRange(differing, 0, lit / 20);
    }

    bool edgeShown;
    MeshRenderer? edge;

    // Its triangles face outwards, and the points where they meet are shared, as a character's are.
    internal static Mesh Ball(int around, int down)
    {
        List<Vector3> points = [];
        for (var ring = 0; ring <= down; ring++)
        {
            for (var step = 0; step < around; step++)
            {
                var (tilt, turn) = (MathF.PI * ring / down, 2 * MathF.PI * step / around);
                points.Add(new Vector3(MathF.Sin(tilt) * MathF.Cos(turn), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(turn)));
            }
        }

        List<int> indices = [];
        for (var ring = 0; ring < down; ring++)
        {
            for (var step = 0; step < around; step++)
            {
                var (a, b) = (ring * around + step, ring * around + (step + 1) % around);
                foreach (var (first, second, third) in new[] { (a, b, b + around), (a, b + around, a + around) })
                {
                    var facing = Vector3.Dot(Vector3.Cross(points[second] - points[first], points[third] - points[first]), points[first] + points[third]);
                    indices.AddRange(facing >= 0 ? [first, second, third] : [first, third, second]);
                }
            }
        }

        return new Mesh { Positions = [.. points], Normals = [.. points], Indices = [.. indices] };
    }

    // Each square's two triangles repeat two of its corners, which the device draws once; the corners along the seam lie at the same
    // places in both squares, but in other colours, and stay apart.
    [Fact]
    public void Vertices_repeated_within_a_model_are_drawn_once_and_those_that_differ_only_in_colour_keep_their_own()
    {
        Vector3[] square = [new(-12, -8, 0), new(-12, 8, 0), new(0, 8, 0), new(-12, -8, 0), new(0, 8, 0), new(0, -8, 0)];
        var mesh = new Mesh
        {
            Positions = [.. square, .. square.Select(corner => corner + new Vector3(12, 0, 0))],
            Colors = [.. Enumerable.Repeat(Color.Red, 6), .. Enumerable.Repeat(Color.Blue, 6)],
            Indices = [.. Enumerable.Range(0, 12)],
        };
        new SceneObject().Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new(ShaderNames.UnlitColored) });

        Assert.Equal([Color.Red, Color.Red, Color.Blue, Color.Blue], [ColorAt(5, 9), ColorAt(15, 2), ColorAt(16, 15), ColorAt(27, 9)]);

        // Eight corners of the twelve, each with a position, a place on the texture, a colour and a normal, and the twelve indices
        // twice: the first solid thing of a pass is drawn from its last triangle to its first.
        var bytes = 8 * (3 + 2 + 4 + 3) * sizeof(float) + 2 * 12 * sizeof(int);
        Assert.Equal(bytes, renderer.DeviceMegabytes.Meshes * 1048576, precision: 3);
    }

    // A mesh is uploaded, and its outline's hull made, in the frame that first draws it, after a load's own collection: whole copies
    // of its streams made on the way would lie about as garbage, among the large objects for a large mesh.
    [Fact]
    public void A_meshs_upload_and_outline_leave_no_whole_copy_of_its_streams_behind()
    {
        renderer.Antialias = false;
        MeshRenderer Toon(Mesh mesh, Vector3 place)
        {
            var toon = new SceneObject { Position = place }.Add(new MeshRenderer { Mesh = mesh });
            toon.SharedMaterial = new Material(ShaderNames.Toon) { Color = Color.White, MainTexture = Texture.White }.SetFloat("_OutlineSize", 0.01f);
            return toon;
        }

        Toon(Ball(8, 4), new Vector3(-6, 0, 3));
        renderer.Draw(Width, Height);
        var ball = Ball(128, 64);
        Toon(ball, new Vector3(0, 0, 1.5f));
        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Draw(Width, Height);
        var uploading = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Draw(Width, Height);
        var drawn = GC.GetAllocatedBytesForCurrentThread() - before;

        // What is left is kept or cannot be streamed: the tables that find the copies of each vertex, for the model and for its
        // outline, the normals summed at each place, and what the first draw of a mesh works out and keeps. Whole copies of the
        // streams and indices on the way came to about 140 bytes a vertex more.
        Assert.InRange((uploading - drawn) / (double)ball.Positions.Length, 0, 340);
    }

    static MeshRenderer Model(Color color) =>
        new SceneObject().Add(new MeshRenderer { Mesh = Mesh.Quad(10, 10), SharedMaterial = new(ShaderNames.Unlit) { Color = color } });

    QuadBatch Panel(int queue, Color color)
    {
        var (batch, shape) = (new QuadBatch { RenderQueue = queue }, Mesh.Quad(Width, Height));
        shape.Positions.Zip(shape.Uvs, (corner, uv) => new QuadVertex(corner, uv, color)).ToArray().CopyTo(batch.AddQuad());
        panels.Add(batch);
        return batch;
    }

    Color ColorAt(int x, int yFromTop) => Texture.FromPng(renderer.CapturePng(Width, Height))!.GetPixel(x, yFromTop);
}
