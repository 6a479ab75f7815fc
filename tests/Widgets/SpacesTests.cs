/*
 * Checks that Spaces finds the same box by different routes. One test compares WidgetBounds in the
 * world with the bounds in Root carried through Root's matrix, the other compares WorldBounds,
 * which shares a dictionary between calls, with WidgetBounds alone. Each builds a tree under Root
 * and repeats its local check as parts of the tree move, turn or change size. Keep reads the world
 * matrices down the tree, so the checks run with and without kept placements.
 */
namespace Greenvine.Widgets.Tests;

/// <summary>Measuring what lies below an object, in the world's space and in another object's.</summary>
public class SpacesTests : WidgetTest
{
    [Fact]
    public void Bounds_in_the_world_are_those_in_the_root_carried_to_the_world_and_follow_every_move_at_once()
    {
        var group = new SceneObject("Group") { Layer = UiLayer };
        group.SetParent(Root);
        group.LocalPosition = new Vector3(30, -20, 0);
        group.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6);
        group.LocalScale = new Vector3(1.5f, 0.75f, 1);
        Add<ColorBox>(group, 0, 0, 80, 40, name: "Plate");
        var badge = Add<ColorBox>(group, 60, 30, 20, 20, name: "Badge");
        var view = group.AddChild<Panel>("View").ClipTo(60, 30);
        // This box and the next two are clipped away, inactive or disabled, and lie far out, so a
        // route that counts one which the other leaves out gives a clearly different box.
        Add<ColorBox>(view.Owner, 0, -200, 50, 50, name: "Clipped away");
        Add<ColorBox>(group, 500, 0, 10, 10, name: "Hidden").Owner.SetActive(false);
        Add<ColorBox>(group, 0, 400, 10, 10, name: "Off").Enabled = false;

        void Agrees()
        {
            // Root is moved but not turned here. Carrying a box through a turn can make it larger
            // than the bounds of its turned contents, and the two routes need not agree then.
            var expected = Spaces.WidgetBounds(group, Root).Transformed(Root.WorldMatrix);
            var world = Spaces.WidgetBounds(group, null);
            Assert.Equal(expected.Min.X, world.Min.X, 4);
            Assert.Equal(expected.Min.Y, world.Min.Y, 4);
            Assert.Equal(expected.Max.X, world.Max.X, 4);
            Assert.Equal(expected.Max.Y, world.Max.Y, 4);
        }

        // Measured before any world placement is kept, and after drawing has kept them all.
        Agrees();
        Keep(group);
        Agrees();
        var before = Spaces.WidgetBounds(group, null);
        badge.Owner.LocalPosition += new Vector3(100, 0, 0);
        Agrees();
        // Agreement alone would also hold if both routes kept the old box. The badge's 100 units
        // become 100 × 1.5 × cos 30°, about 130, along Root's x axis.
        Assert.True(Spaces.WidgetBounds(group, null).Max.X > before.Max.X);
        Root.LocalPosition += new Vector3(0.5f, 0.25f, 0);
        Agrees();
        group.LocalRotation = Quaternion.Identity;
        badge.Size = new Vector2(20, 300);
        Agrees();
        Keep(group);
        // A scale of zero gives a matrix without an inverse, and the routes must agree even then.
        view.Owner.LocalScale = Vector3.Zero;
        Agrees();
    }

    [Fact]
    public void Objects_measured_together_in_the_world_have_each_the_box_it_has_alone_in_any_order_and_kept_or_not()
    {
        var window = new SceneObject("Window") { Layer = UiLayer };
        window.SetParent(Root);
        window.LocalPosition = new Vector3(-40, 25, 0);
        Add<ColorBox>(window, 0, 0, 300, 200, name: "Frame");
        var row = Add<ColorBox>(window, 20, -30, 120, 40, name: "Row");
        row.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 7);
        row.Owner.LocalScale = new Vector3(1.25f, 0.5f, 1);
        var button = Add<ColorBox>(row.Owner, 10, 5, 30, 30, name: "Button");
        Add<ColorBox>(button.Owner, 25, 0, 40, 12, name: "Label");
        // A clipping panel counts by its view below another object, and by what it holds when measured on top.
        var list = window.AddChild<Panel>("List").ClipTo(80, 60);
        list.Owner.LocalPosition = new Vector3(90, 40, 0);
        var entry = Add<ColorBox>(list.Owner, 0, -150, 50, 50, name: "Entry");
        Add<ColorBox>(entry.Owner, 70, 0, 10, 10, name: "Mark");
        Add<ColorBox>(window, 400, 0, 10, 10, name: "Hidden").Owner.SetActive(false);
        SceneObject[] all = [window, row.Owner, button.Owner, list.Owner, entry.Owner];
        var measured = new Dictionary<SceneObject, Box>(ReferenceEqualityComparer.Instance);

        void Agree(IEnumerable<SceneObject> order)
        {
            // Boxes from an earlier round would be stale once the button has moved.
            measured.Clear();
            foreach (var node in order)
                Assert.Equal(Spaces.WidgetBounds(node, null), Spaces.WorldBounds(node, measured));
        }

        // Before any world placement is kept, after all are, and with a part of the tree moved since.
        foreach (var keep in (bool[])[false, true, true])
        {
            if (keep)
                Keep(window);
            Agree(all);
            // Now the list is measured before the window, which must still count it by its view
            // and not by the box already noted for it.
            Agree(all.Reverse());
            button.Owner.LocalPosition += new Vector3(3, 1, 0);
        }
    }

    static void Keep(SceneObject node)
    {
        // Read for its effect: the object keeps its placement from then on, as the assertion
        // confirms.
        _ = node.WorldMatrix;
        Assert.True(node.IsPlacementKept);
        foreach (var child in node.Children)
            Keep(child);
    }
}
