namespace Greenvine.Game;

public partial class TownButton
{
    const int PopGroup = 41;

    [Template(Game_PaperMap_SpotData.ButtonPath)]
    static void Build(Layout<TownButton> ui, TownButton button)
    {
        ui.Size(88, 88);
        var face = ui.Sprite("round_leaf").Size(84, 84).Tappable().PopsIn(group: PopGroup);
        button.m_scrIcon = face.Sprite(Glyph.Exit).Size(52, 52);
        var mark = face.Group("QuestMark").Size(40, 40).At(Pivot.TopRight, -6, -6).Bobbing(y: 4);
        button.m_goQuestMarkRoot = mark;
        button.m_scrQuest = mark.Child<QuestCategoryMark>(QuestCategoryMark.Build).Scaled(40f / 52).At(Pivot.Center);
        button.m_scrAnim = ui.TweenGroup(PopGroup);
    }

    // Townspeople are posed as the hub's people are.
    [Template(Game_PaperMap_SpotData.CharaPath)]
    static void BuildPerson(Game_Chara_TM_Base person) { }
}
