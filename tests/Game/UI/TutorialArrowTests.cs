namespace Greenvine.Game.Tests.UI;

/// <summary>A tutorial's arrow points at its button from the side toward the screen's centre, and never lies over another button or words.</summary>
public sealed class TutorialArrowTests : ScreenTest
{
    [Theory]
    // A skill in a row at the screen's foot, with its neighbour where a sideways arrow would be: the arrow stands above it.
    [InlineData(-560, -290, "right", 0, 1)]
    // The same skill alone: the nearer axis is free, and the arrow stands to its right.
    [InlineData(-560, -290, "", 1, 0)]
    // A button in the right column: the arrow stands to its left.
    [InlineData(580, 60, "", -1, 0)]
    // A recipe's card, larger than the arrow's reach from its middle: the arrow stands below its foot, clear of its label.
    [InlineData(85, 92, "", 0, -1, 180, 194)]
    // A menu's tile in the top row of a grid, with tiles below it and to its right, on the sides toward the centre: the arrow stands above
    // it, on neither of them.
    [InlineData(-50, 136, "right below", 0, 1, 126, 122)]
    // A button on the screen's centre line at its foot, as a result's 確定 is, with something tappable over it: the arrow stands beside it,
    // not on it.
    [InlineData(0, -300, "above", 1, 0)]
    // A button in the right column with its level written beside it on the side toward the centre: the arrow stands below it, off the
    // words, which it would hide.
    [InlineData(580, 60, "words", 0, -1)]
    public void The_arrow_stands_on_a_free_side_toward_the_centre(float x, float y, string neighbours, int sideX, int sideY, float width = 64,
        float height = 64)
    {
        Show<Probe>((ui, _) =>
        {
            ui.Button("skill", Style.Neutral).Named("Target").Size(width, height).At(Pivot.Center, x, y);
            if (neighbours.Contains("right"))
                ui.Button("heal", Style.Neutral).Named("Right").Size(width, height).At(Pivot.Center, x + width + 12, y);
            if (neighbours.Contains("above"))
                ui.Button("card", Style.Neutral).Named("Above").Size(width, height).At(Pivot.Center, x, y + height + 12);
            if (neighbours.Contains("below"))
                ui.Button("quest", Style.Neutral).Named("Below").Size(width, height).At(Pivot.Center, x, y - height - 12);
            if (neighbours.Contains("words"))
                ui.Text(Style.Body, "配方等級 1").Named("Words").At(Pivot.Center, x - width / 2 - 60, y);
        });
        var target = Root.FindBelow("Target")!;
        target.AddChild(BuiltIn.Require<SceneObject>(TutorialButton.ArrowPath)).Add<TutorialArrow>();
        Seconds(1);

        var pointer = Root.FindBelow("Pointer")!.GetBelow<Sprite>()!;
        var box = pointer.BoxIn(Root);
        var offset = box.Center - new Vector2(x, y);
        // It bobs a little along its axis.
        Assert.Equal(new Vector2(sideX, sideY), new Vector2(Side(offset.X), Side(offset.Y)));
        Assert.Equal(sideX != 0 ? (sideX > 0 ? Glyph.Left : Glyph.Right) : sideY < 0 ? Glyph.Up : Glyph.Down, pointer.SpriteName);
        foreach (var button in Root.GetAllBelow<Button>())
            Assert.False(button.Owner.Get<Widget>()!.BoxIn(Root).Overlaps(box), $"The arrow lies over {button.Owner.Name}.");
        var words = neighbours.Contains("words") ? Root.FindBelow("Words")!.Get<Label>()! : null;
        if (words != null)
            Assert.False(words.PrintedBox.Transformed(Spaces.Between(words.Owner, Root)).Overlaps(box), "The arrow lies over the words.");
    }

    [Fact]
    public void The_arrow_goes_from_sight_under_a_window_opened_over_its_button_and_looks_for_one_often_only_while_windows_come_and_go()
    {
        Show<Probe>((ui, _) =>
        {
            ui.Button("skill", Style.Neutral).Named("Target").Size(64, 64).At(Pivot.Center, -300, -100);
            ui.Button("heal", Style.Neutral).Named("Other").Size(64, 64).At(Pivot.Center, 300, 100);
        });
        var target = Root.FindBelow("Target")!;
        var arrow = target.AddChild(BuiltIn.Require<SceneObject>(TutorialButton.ArrowPath));
        arrow.Add<TutorialArrow>();
        Seconds(2);
        var pointer = arrow.Children[0];
        Assert.True(pointer.IsActiveInHierarchy);

        // Looking whether a window has come over the button, and choosing the arrow's side, walk what is drawn: while nothing comes or
        // goes the arrow does so seldom, while a button comes and goes it does so often.
        var other = Root.FindBelow("Other")!;
        long Made(bool changing)
        {
            var made = 0L;
            for (var frame = 0; frame < 90; frame++)
            {
                if (changing && frame % 6 == 0)
                    other.SetActive(!other.IsActive);
                var before = GC.GetAllocatedBytesForCurrentThread();
                Frames(1);
                made += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            other.SetActive(true);
            return made;
        }
        var changing = Made(changing: true);
        Seconds(2);
        var settled = Made(changing: false);
        Assert.True(changing > 0 && settled * 4 <= changing, $"settled {settled} bytes, changing {changing}");

        var window = Show<Probe>((ui, probe) => ui.Dialog(600, 400, window => window.CloseButton(probe.OnTap), title: "對話記錄"));
        Settle();
        Assert.False(pointer.IsActiveInHierarchy);
        window.Owner.Destroy();
        Settle();
        Assert.True(pointer.IsActiveInHierarchy);
    }

    static int Side(float offset) => Math.Abs(offset) < 40 ? 0 : Math.Sign(offset);
}
