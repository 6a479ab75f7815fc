namespace Greenvine.Game;

public partial class BattleSkillReserveManager
{
    public const float EntryHeight = 62;

    public static void Build(Layout<BattleSkillReserveManager> ui, BattleSkillReserveManager queue)
    {
        // The entries are the manager's own children, laid out downward from its box in the order of their names.
        ui.Add(new Grid { Pivot = Pivot.Top, PerLine = 1, CellWidth = 250, CellHeight = EntryHeight, SortByName = true });
    }
}

public partial class BattleSkillReserveItem
{
    [Template(BattleSkillReserveManager.EntryPath)]
    static void Build(Layout<BattleSkillReserveItem> ui, BattleSkillReserveItem entry)
    {
        ui.Size(240, 56);
        var body = ui.Plate().Named("Skill_Rec_Info_Tween").Cover().AsRow(8).Padding(10, 4);
        body.Picture().Named("Icon_Skill_Texture").Size(44);
        body.Sprite("glyph_flask").Named("Fairy_Mark").Size(40).Hidden();
        var text = body.Column(0).Wide();
        text.Text(Style.Tiny).Named("Player_Name_Lab").Wide();
        text.Text(Style.Small).Named("Item_Name_Lab").Wide();
        // On the corner over the words' free end, risen half out of the plate, where it hides neither the skill's icon nor a long name.
        body.Badge("下一個").Named("Next_Mark").At(Pivot.TopRight, -10, -16).Hidden();
        body.SlidesIn(80, 0, group: 3).FadesIn(group: 3);
        entry.m_sTween = ui.TweenGroup(3);
    }
}
