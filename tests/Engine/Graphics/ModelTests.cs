/*
 * Checks how renderers, bundles and textures hand on what they hold: materials copied per
 * renderer, a skinned model stored and posed again, and pixels passed to the device. The texture
 * tests turn on row order, since ReadForDrawing hands rows over in the reverse of the order in
 * which they are numbered, and may do so in several strips.
 */
namespace Greenvine.Engine.Tests;

public sealed class ModelTests : EngineTest
{
    [Fact]
    public void A_renderers_own_material_is_copied_once_and_never_shared_with_a_clone()
    {
        var shared = new Material(ShaderNames.Toon) { Name = "hair", Color = Color.Red };
        var renderer = new SceneObject().Add(new MeshRenderer { SharedMaterial = shared });

        // Reading Material, unlike SharedMaterial, gives the renderer a copy of its own, so this
        // write must not reach the shared one.
        renderer.Material.Color = Color.Green;
        var clone = renderer.Owner.Clone().Get<MeshRenderer>()!;
        clone.Material.Color = Color.Blue;

        Assert.Equal([Color.Red, Color.Green, Color.Blue], [shared.Color, renderer.Material.Color, clone.Material.Color]);
        Assert.Equal("hair", clone.Material.Name);
    }

    [Fact]
    public void A_skinned_model_comes_out_of_a_bundle_with_its_bones_and_material()
    {
        var body = SceneObject.NewTemplate("Body");
        var arm = body.AddChild("Arm");
        arm.LocalPosition = Vector3.UnitY;
        var skin = body.Add<SkinnedRenderer>();
        skin.Bind(Mesh.Quad(), [arm]);
        var picture = Texture.FromPng(Texture.Paint(1, 2, uv => uv.Y > 0.5f ? Color.Red : Color.Blue).ToPng());
        skin.SharedMaterial = new Material(ShaderNames.Hue) { MainTexture = picture }.SetFloat("_Hue", 280);

        // The clone is taken from the decoded template, so bones, mesh and material must survive
        // both the bundle and the cloning.
        var copy = ((SceneObject)Bundle.Decode(Bundle.Encode("body", body)).Main!).Clone().Get<SkinnedRenderer>()!;
        copy.Owner.Find("Arm")!.LocalEuler = new Vector3(90, 0, 0);

        var pose = new Matrix4x4[1];
        copy.GetPose(pose);
        // The arm was bound at (0, 1, 0), so the point (0, 2, 0) lies 1 above it. Turned by 90
        // degrees about x, that offset becomes (0, 0, 1), which puts the point at (0, 1, 1).
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 1, 1), Vector3.Transform(new Vector3(0, 2, 0), pose[0])), 1e-4f);
        Assert.Equal((ShaderNames.Hue, 280f), (copy.Material.Shader.Name, copy.Material.GetFloat("_Hue")));
        Assert.Equal(Color.Red, copy.Material.MainTexture!.GetPixel(0, 0));
    }

    [Fact]
    public void A_texture_reports_the_rows_written_since_it_was_last_asked()
    {
        var atlas = new Texture(2, 8, TextureFormat.Alpha);
        atlas.Write(1, 4, 1, 1, [9]);
        atlas.Write(0, 2, 1, 2, [7, 8]);

        // The writes touch row 4 and rows 2 to 3; one range from row 2, 3 rows long, spans both.
        Assert.Equal((2, 3), atlas.TakeChangedRows());
        List<byte> rows = [];
        atlas.ReadForDrawing(2, 3, (_, _, strip) => rows.AddRange(strip));
        // Row 4 comes first as 0, 9, then row 3 as 8, 0 and row 2 as 7, 0.
        Assert.Equal([0, 9, 8, 0, 7, 0], rows);
        // Taking the range clears it, so a second call finds no rows.
        Assert.Equal(0, atlas.TakeChangedRows().Count);
    }

    // Rows of 1,200 bytes: the rows asked for take more than one strip.
    [Theory]
    [InlineData("painted")]
    [InlineData("from a file")]
    [InlineData("from a cut-off file")]
    public void A_tall_picture_reaches_the_renderer_in_strips_that_make_it_up_upside_down(string made)
    {
        const int width = 300, height = 2000, skipped = 100, left = 50;
        var painted = Texture.Paint(width, height, uv => new Color(uv.X, uv.Y, 0.5f, 0.25f + uv.Y / 2));
        var png = painted.ToPng();
        var texture = made switch
        {
            "painted" => painted,
            "from a file" => Texture.FromPng(png)!,
            _ => Texture.FromPng(png[..(png.Length / 2)])!,
        };
        var stride = width * 4;
        // The expected bytes are the whole picture flipped, then with its colours multiplied by
        // alpha, which is the form the strips arrive in.
        var expected = PixelRows.Flip(texture.ReadPixels(), stride);
        PixelRows.Premultiply(expected, width, height);

        var drawn = new byte[expected.Length];
        var strips = 0;
        texture.ReadForDrawing(skipped, height - skipped - left, (first, count, rows) =>
        {
            strips++;
            // A strip's first row counts from the end that lies last in the flipped picture, so
            // its place is found from the far end.
            rows.CopyTo(drawn.AsSpan((height - first - count) * stride));
        });

        Assert.True(strips > 1, $"{strips} strip");
        // The 100 skipped rows lie at the end of the flipped picture and the 50 left over at its
        // start, so rows 50 to 1,899 are compared.
        var asked = (left * stride)..((height - skipped) * stride);
        Assert.True(expected.AsSpan(asked).SequenceEqual(drawn.AsSpan(asked)));
        // Without this, a cut-off file that decoded to nothing would match an equally blank
        // expectation.
        if (made == "from a cut-off file") Assert.Contains(expected.AsSpan(asked).ToArray(), value => value != 0);
    }

    [Fact]
    public void Bytes_that_are_no_picture_give_no_texture() => Assert.Null(Texture.FromPng("<html>Not found</html>"u8.ToArray()));
}
