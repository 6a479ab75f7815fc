/*
 * Checks that a wall with gaps limits the drawing of what lies behind it to the part of the view
 * its gaps cover, and that it sets no limit where the wall cannot vouch for the whole view. Each
 * case changes one thing in the same scene, gathers the draw list for the camera and looks at the
 * entry of the object behind: missing, without a limit, or with a rectangle in fractions of the
 * viewport.
 */
namespace Greenvine.Engine.Tests;

public sealed class OpeningTests : EngineTest
{
    // A camera at the origin looks along +z with a field of view of 90 degrees at 16:9, through a wall 10 units ahead: a gap of 2 by 2
    // in the wall's middle covers 2 / 35.6 of the viewport's width and a tenth of its height.
    [Theory]
    [InlineData("through the gap", 0.4719f, 0.45f, 0.0562f, 0.1f)]
    [InlineData("gap out of view", 0, 0, 0, 0)]
    [InlineData("camera beyond the wall", float.NaN, 0, 0, 0)]
    [InlineData("wall narrower than the view", float.NaN, 0, 0, 0)]
    [InlineData("wall partly behind the camera", float.NaN, 0, 0, 0)]
    [InlineData("flat camera", float.NaN, 0, 0, 0)]
    [InlineData("standing wholly behind the wall, not below it", 0.4719f, 0.45f, 0.0562f, 0.1f)]
    [InlineData("standing through the wall, not below it", float.NaN, 0, 0, 0)]
    public void What_lies_behind_a_wall_is_drawn_only_within_its_gaps(string sight, float x, float y, float width, float height)
    {
        var camera = new SceneObject().Add(new Camera { FieldOfView = 90, Far = 100 });
        var wall = new SceneObject { Position = new Vector3(0, 0, 10) };
        var opening = wall.Add(new Opening { Wall = new Rect(-50, -50, 100, 100), Gaps = [new Rect(-1, -1, 2, 2)] });
        var behind = sight.StartsWith("standing") ? new SceneObject { Name = "behind" } : wall.AddChild("behind");
        // A child's place is relative to the wall, so 10 means 20 in the world; an object standing
        // on its own needs 20 for the same place, while 10 puts it in the wall's plane.
        behind.LocalPosition = new Vector3(0, 0, sight.StartsWith("standing through") ? 10 : sight.StartsWith("standing") ? 20 : 10);
        behind.Add(new MeshRenderer { Mesh = Mesh.Quad(), SharedMaterial = new(ShaderNames.Unlit) });
        switch (sight)
        {
            case "gap out of view":
                // At 10 units the view reaches 17.8 to either side, so a gap from x 30 to 32 is
                // outside it.
                opening.Gaps = [new Rect(30, 0, 2, 2)];
                break;
            case "camera beyond the wall":
                camera.Owner.Position = new Vector3(0, 0, 15);
                break;
            case "wall narrower than the view":
                // The wall ends at 15 to either side, short of 17.8, so the view passes around it.
                opening.Wall = new Rect(-15, -50, 30, 100);
                break;
            case "wall partly behind the camera":
                // Turned by 80 degrees, one end of the wall swings about 49 units towards the
                // camera, well past it.
                wall.LocalEuler = new Vector3(0, 80, 0);
                break;
            case "flat camera":
                camera.Orthographic = true;
                break;
        }

        var drawn = new DrawList().Gather(camera, []).ToArray().Where(item => item.Renderer!.Owner == behind).ToArray();

        // The expected values encode three outcomes: a width of 0 with a numeric x means not
        // drawn, NaN means drawn without a limit, and anything else is the rectangle.
        if (width == 0 && !float.IsNaN(x))
        {
            Assert.Empty(drawn);
            return;
        }

        var within = Assert.Single(drawn).Within;
        if (float.IsNaN(x))
        {
            Assert.Null(within);
            return;
        }

        Assert.NotNull(within);
        var expected = new[] { x, y, width, height };
        var actual = new[] { within.Value.X, within.Value.Y, within.Value.Width, within.Value.Height };
        Assert.All(expected.Zip(actual), pair => Assert.Equal(pair.First, pair.Second, 0.001f));
    }
}
