namespace Greenvine.Game.Tests.UI;

/// <summary>Marks of the world that would lie on each other: the nearer shows, the farther gives way, and apart both show.</summary>
public sealed class WorldMarkSpacingTests : ScreenTest
{
    [Fact]
    public void The_farther_of_two_marks_on_each_other_gives_way_and_marks_apart_both_show()
    {
        var spacing = new WorldMarkSpacing();
        var (talk, enemy, far) = (Mark("Talk", 0), Mark("EnemyInfo", 40), Mark("Far", 400));

        foreach (var (nearer, farther) in new[] { (talk, enemy), (enemy, talk) })
        {
            Array.ForEach([talk, enemy, far], mark => mark.Alpha = 1);
            spacing.Add(farther, farther.Owner, depth: 12);
            spacing.Add(nearer, nearer.Owner, depth: 5);
            spacing.Add(far, far.Owner, depth: 20);
            spacing.Resolve();
            Assert.Equal((1f, 0f, 1f), (nearer.Alpha, farther.Alpha, far.Alpha));
        }

        // A mark that the HUD has hidden already keeps nothing from the marks behind it.
        (talk.Alpha, enemy.Alpha) = (0, 1);
        spacing.Add(talk, talk.Owner, depth: 5);
        spacing.Add(enemy, enemy.Owner, depth: 12);
        spacing.Resolve();
        Assert.Equal(1f, enemy.Alpha);

        // Sorting the marks out is done in every frame, and makes no garbage.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            spacing.Add(talk, talk.Owner, depth: 5);
            spacing.Add(enemy, enemy.Owner, depth: 12);
            spacing.Add(far, far.Owner, depth: 20);
            spacing.Resolve();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Marks_of_frames_never_sorted_out_are_forgotten_and_pile_up_nothing()
    {
        // While the HUD that sorts the marks out is off, as in a battle, marks are still placed in every frame.
        var spacing = new WorldMarkSpacing();
        var (talk, enemy) = (Mark("Talk", 0), Mark("EnemyInfo", 40));
        spacing.Add(talk, talk.Owner, depth: 5);
        spacing.Add(enemy, enemy.Owner, depth: 12);
        Frames(1);
        var allocated = 0L;
        for (var frame = 0; frame < 30; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            spacing.Add(talk, talk.Owner, depth: 5);
            spacing.Add(enemy, enemy.Owner, depth: 12);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Frames(1);
        }
        Assert.Equal(0, allocated);

        // The nearer mark of a frame gone by hides nothing once the HUD sorts its marks out again.
        spacing.Add(talk, talk.Owner, depth: 5);
        Frames(1);
        spacing.Add(enemy, enemy.Owner, depth: 12);
        spacing.Resolve();
        Assert.Equal((1f, 1f), (talk.Alpha, enemy.Alpha));
    }

    Widget Mark(string name, float x)
    {
        var mark = Root.AddChild<Widget>(name, new Vector2(x, 0));
        mark.Size = new Vector2(120, 40);
        mark.Owner.AddChild<Sprite>("Face").Size = new Vector2(120, 40);
        return mark;
    }
}
