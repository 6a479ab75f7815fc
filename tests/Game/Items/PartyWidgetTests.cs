using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Items;

public sealed class PartyWidgetTests : ScreenTest
{
    [Fact]
    public void A_formation_cell_shows_at_most_six_limit_break_marks_named_for_the_whole_count()
    {
        var cell = Show<PartyEditFormationChara>((ui, chara) =>
        {
            var grid = ui.Child<Grid>();
            grid.Icon(LimitBreakMark.SpriteOf(1), 18);
            chara.m_sLimitbreakGrid = grid;
        });

        cell.SetLimitbreak(8);

        var marks = cell.m_sLimitbreakGrid.Owner.GetAllBelow<Sprite>(includeInactive: true).ToList();
        Assert.Equal(6, marks.Count);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => GameUtil.GetLimitBreakSpriteName(8, i)), marks.Select(mark => mark.SpriteName));
        Assert.All(marks, mark => Assert.True(mark.Owner.IsActive));
        cell.SetLimitbreak(2);
        Assert.Equal(2, marks.Count(mark => mark.Owner.IsActive));
    }
}
