namespace Greenvine.Engine.Tests;

public sealed class ModelTests : EngineTest
{
    [Fact]
    public void A_renderers_own_material_is_copied_once_and_never_shared_with_a_clone()
    {
        var shared = new Material(ShaderNames.Toon) { Name = "hair", Color = Color.Red };
        var renderer = new SceneObject().Add(new MeshRenderer { SharedMaterial = shared });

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

        var copy = ((SceneObject)Bundle.Decode(Bundle.Encode("body", body)).Main!).Clone().Get<SkinnedRenderer>()!;
        copy.Owner.Find("Arm")!.LocalEuler = new Vector3(90, 0, 0);

        var pose = new Matrix4x4[1];
        copy.GetPose(pose);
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

        Assert.Equal((2, 3), atlas.TakeChangedRows());
        Assert.Equal([0, 9, 8, 0, 7, 0], atlas.ReadForDrawing(2, 3));
        Assert.Equal(0, atlas.TakeChangedRows().Count);
    }

    [Fact]
    public void Bytes_that_are_no_picture_give_no_texture() => Assert.Null(Texture.FromPng("<html>Not found</html>"u8.ToArray()));
}
