/*
 * Checks how a camera maps between world and screen, and in which order it draws what it sees. The
 * expected pixels assume a screen of 1280 by 720 with its origin at the bottom left. NewCamera
 * uses a field of view of 90 degrees, so half the view's height equals the depth, which keeps the
 * sums short.
 */
namespace Greenvine.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    /// <summary>
    /// Turned by 90 degrees, the camera looks along +x with -z to its right. At depth 10 half the
    /// height is 10 units or 360 pixels, so y = 5 lands at 360 + 180 = 540 and z = -10 at 640 + 360
    /// = 1000. In the flat rows size 2 is half the height, 180 pixels a unit whatever the depth, so
    /// y = -1 gives 180 and z = 2 gives 280.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 0, 0, 640, 360, 10)]
    [InlineData(false, 10, 5, 0, 640, 540, 10)]
    [InlineData(false, 10, 0, -10, 1000, 360, 10)]
    [InlineData(true, 7, -1, 2, 280, 180, 7)]
    public void A_camera_facing_x_converts_between_world_and_screen(bool flat, float x, float y, float z, float px, float py, float depth)
    {
        var camera = NewCamera(yaw: 90);
        (camera.Orthographic, camera.OrthographicSize) = (flat, 2);
        var (world, screen) = (new Vector3(x, y, z), new Vector3(px, py, depth));

        AssertNear(screen, camera.WorldToScreen(world));
        AssertNear(world, camera.ScreenToWorld(screen));
        // A ray has no depth of its own, so it is followed for the distance from its origin to the
        // point and must arrive there.
        var ray = camera.ScreenToRay(new Vector2(px, py));
        AssertNear(world, ray.At(Vector3.Distance(ray.Origin, world)));
        // The matrices have to agree with WorldToScreen: after the division by W, -1 to 1 is
        // stretched over 1280 by 720 pixels.
        var clip = Vector4.Transform(world, camera.ViewMatrix * camera.ProjectionMatrix);
        AssertNear(screen, new Vector3((clip.X / clip.W + 1) * 640, (clip.Y / clip.W + 1) * 360, depth));
    }

    [Fact]
    public void A_viewport_moves_the_picture_and_sets_its_proportions()
    {
        var camera = NewCamera();
        // The lower right quarter is 640 by 360 pixels with its centre at (960, 180). At depth 1 a
        // unit is 180 pixels, so the point (1, 1, 1) lands at (1140, 360).
        camera.Viewport = new Rect(0.5f, 0, 0.5f, 0.5f);

        AssertNear(new Vector3(1140, 360, 1), camera.WorldToScreen(Vector3.One));
    }

    [Theory]
    [InlineData(1, 720)]
    [InlineData(0.5f, 540)]
    public void A_view_narrower_than_its_narrowest_shape_keeps_that_shape_s_width_and_shows_more_above_and_below(float width, float topY)
    {
        var camera = NewCamera();
        // At full width the view is 16:9 already and y = 1 touches the top at 720. At half width,
        // 320 pixels must still hold 16/9 units, so a unit shrinks to 180 pixels and y = 1 falls
        // to 540.
        camera.NarrowestAspect = 16f / 9;
        camera.Viewport = new Rect(0, 0, width, 1);

        // What lies at the right edge of the 16:9 view stays at the right edge; a narrower view sees further up instead.
        Assert.Equal(width * 1280, camera.WorldToScreen(new Vector3(16f / 9, 0, 1)).X, 2);
        Assert.Equal(topY, camera.WorldToScreen(new Vector3(0, 1, 1)).Y, 2);
        AssertNear(new Vector3(16f / 9, 1, 1), camera.ScreenToWorld(new Vector3(width * 1280, topY, 1)));
    }

    [Fact]
    public void Solids_come_near_first_then_the_rest_far_first_and_nothing_unseen_comes()
    {
        var camera = NewCamera();
        // A mask with only the lowest bit set, which leaves out the model on layer 1.
        camera.LayerMask = 1;
        Model("glass near", 2, ShaderNames.Transparent);
        // The shader is the same as that of the solids; the alpha of a half alone moves this model
        // among the see-through ones.
        Model("fading", 5, ShaderNames.Toon).Material.Color = Color.White.WithAlpha(0.5f);
        Model("solid far", 9, ShaderNames.Toon);
        Model("solid near", 3, ShaderNames.Toon);
        // A solid that is further away than both see-through models, yet an explicit queue above
        // the panel's 3001 puts it last: the queue counts before distance.
        Model("over the panel", 8, ShaderNames.Toon).RenderQueue = 3002;
        Model("behind", -4, ShaderNames.Toon);
        Model("other layer", 4, ShaderNames.Toon).Owner.Layer = 1;
        Model("off", 4, ShaderNames.Toon).Enabled = false;
        var panel = new QuadBatch { RenderQueue = 3001 };
        panel.AddQuad();

        var order = new DrawList().Gather(camera, [panel]).ToArray()
            .Select(item => item.Batch is null ? item.Renderer!.Owner.Name : "panel");

        Assert.Equal(["solid near", "solid far", "fading", "glass near", "panel", "over the panel"], order);
    }

    static Camera NewCamera(float yaw = 0) => new SceneObject { LocalEuler = new Vector3(0, yaw, 0) }.Add(new Camera { FieldOfView = 90 });

    static MeshRenderer Model(string name, float z, string shader) =>
        new SceneObject(name) { Position = new Vector3(0, 0, z) }
            .Add(new MeshRenderer { Mesh = Mesh.Quad(), SharedMaterial = new(shader) });

    /// <summary>
    /// Compares by distance, since trigonometry and matrix products leave small rounding errors.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected} but got {actual}.");
}
