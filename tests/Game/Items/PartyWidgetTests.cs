/*
 * Checks two party widgets: the limit break marks of a formation cell and the colouring of changed
 * rows in a skill list. Both are called several times in a row, as what they keep or hide from the
 * call before is part of the test.
 */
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
        // The names are asked for with the whole count 8, not with the 6 marks shown.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => GameUtil.GetLimitBreakSpriteName(8, i)), marks.Select(mark => mark.SpriteName));
        Assert.All(marks, mark => Assert.True(mark.Owner.IsActive));
        cell.SetLimitbreak(2);
        // Going down to 2 must switch the surplus marks off.
        Assert.Equal(2, marks.Count(mark => mark.Owner.IsActive));
    }

    [Fact]
    public void A_skill_list_colours_the_rows_that_differ_from_the_last_list_and_keeps_it_through_an_empty_one()
    {
        var list = Show<EquipSkillList>((ui, skills) =>
            skills.m_goNoneText = ui.List(EquipSkillItem.Height, 1, gap: 4).Items(skills, EquipSkillItem.Build).EmptyNote("沒有技能"));
        ActiveSkill Passive(int id) => new() { id = id, name = $"skill{id}", type = EBattleType.ePASSIVESKILL };
        List<ActiveSkill> first = [Passive(1), Passive(2)];
        string[] Rows() => [.. list.Owner.GetAllBelow<EquipSkillItem>().Where(row => row.Owner.IsActiveInHierarchy).Select(row => row.m_sName.Text)];

        list.Init(first);
        Assert.Equal(["skill1", "skill2"], Rows());
        Assert.False(list.m_goNoneText!.IsActive);
        Assert.All(list.Owner.GetAllBelow<EquipSkillItem>().Where(row => row.Owner.IsActiveInHierarchy),
            row => Assert.False(row.m_sDetailButton!.Owner.IsActive || row.m_txIcon!.Owner.IsActive));

        // The list is compared with the one shown before: skill 1 was there, 3 and 4 were not.
        list.Diff([Passive(1), Passive(3), Passive(4)]);
        Assert.Equal(["skill1", "[38FFCCFF]skill3", "[38FFCCFF]skill4"], Rows());

        list.Diff([]);
        Assert.Empty(Rows());
        Assert.True(list.m_goNoneText.IsActive);

        // Nothing is coloured, so the comparison was with the last filled list. Had the empty one
        // replaced it, all three rows would be coloured.
        list.Diff([Passive(1), Passive(3), Passive(4)]);
        Assert.Equal(["skill1", "skill3", "skill4"], Rows());
    }
}
