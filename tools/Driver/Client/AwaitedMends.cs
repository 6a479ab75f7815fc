namespace Greenvine.Driver;

/// <summary>
/// Faults that the layout check finds as drawn on screens whose mend is still to come, each with the fault that it waits for. A journey
/// passes over them; <c>tools/drive</c> and its tour print them all. Each line goes once its screen is mended.
/// </summary>
static class AwaitedMends
{
    /// <param name="Rule">The check's words for the fault.</param>
    /// <param name="Target">Part of the path of what is drawn over, cut or far.</param>
    /// <param name="Cover">Part of the path of what lies over it, if that is what tells it.</param>
    /// <param name="WaitsFor">The fault that the line waits for.</param>
    sealed record Awaited(string Rule, string Target, string Cover, string WaitsFor);

    static readonly Awaited[] Table =
    [
        new("its icon far from its text", "SkillSearchCategoryList/", "", "the trait search's category card: its icon far from its words"),
        new("drawn over", "/Item_Bar/Face/Chosen/Icon", "/Badge", "a chosen item's mark in the equipment choice under its own tile's 裝備中 badge"),
        new("drawn over", "AcademyLauncher/Player/Sprite/Text", "AcademyLauncher/Player/Sprite/Text2", "the hub's level badge: Lv touching its number in a window of another shape"),
        new("drawn over", "OverHeadRoot/", "/Tween/Offset/Arrow_Down", "a player's overhead name under a chat balloon's arrow"),
        new("cut by the screen's edge", "_UI_MA_Enemy_Info(Clone)/Row/", "", "an enemy's overhead name cut by the screen's edge as it walks out of view"),
        new("", "", "InformationManager(Clone)/Band", "the information band over the extra quest room's cards and plaque"),
        new("drawn over", "BaloonBase(Clone)/Tween/Offset/Arrow_Down", "", "the chat balloon's arrow under its body"),
        new("cut off by what is drawn over it", "Column/Row/QuestSort", "", "the quest board's sort button under a text"),
        new("drawn over", "Skill_Rec_Info_Tween/Icon_Skill_Texture", "Next_Mark", "the battle's reservation queue: the next mark over its skill's icon"),
        new("drawn over", "/Chest/Sprite", "", "the chest of a treasure or battle result drawn over by its own lid"),
        new("drawn over", "Game_UI_ActionShortcutButton/Sprite2", "Action_Btn", "the field's action shortcut button's layers"),
        new("drawn over", "Band/Title/Letter", "", "the dungeon's area title: its letters under their band"),
        new("cut off by what is drawn over it", "UI_MA_AreaName(Clone)/Small/Band", "", "the dungeon's area title: its band under the other"),
        new("drawn over", "Shortcuts/launch_news/Text", "", "the hub's news shortcut under a band"),
        new("drawn over", "UI_BA_Chain(Clone)/Chain/", "", "the battle's chain counter drawn over"),
        new("", "ExqRoom(Clone)/UI_ExqRoomParty(Clone)/", "Chat(Clone)/ChatWindow(Clone)/ChatPanel", "the extra quest room's cards under the chat panel"),
        new("cut by its clip", "ExqRoomPartyFormation/Window", "", "the extra quest room's formation window cut by its clip"),
        new("drawn over", "UI_BA_Damage_Num_Lab", "UI_BA_Chain(Clone)/Chain", "a damage number under the battle's chain counter in a party of four"),
        new("drawn over", "Game_UI_RecoveryNumber(Clone)/", "UI_BA_Chain(Clone)/Chain",
            "a recovery number over a member who heals under the battle's chain counter that stands beside it"),
        new("drawn over", "PartyEditFormation/Column/Window/Scroll/View/Rows/", "/Face/Sprite2",
            "the party editor's formation: a card's picture under its own row's mark while the leader is chosen, a mark the rule for pictures larger than an icon counts as standing on something else"),
        new("drawn over its border", "ShopGachaDetail/Window/Pages/PickupRoot/Inset", "/ShopModel/Turntable",
            "the gacha's featured equipment model standing out of its inset at its foot: a long weapon wants fitting to the inset's height"),
        new("leaving a bare band above it", "BattleResultInfo(Clone)/Battle_Result_Anm/Title", "",
            "the battle result keeping the layout's place in the middle of a taller window: its title away from the top"),
        new("leaving a bare band below it", "BattleResultInfo(Clone)/Battle_Result_Anm/Party", "",
            "the battle result keeping the layout's place in the middle of a taller window: its party's window away from the skip button"),
        new("cut by its view's edge", "GateMap(Clone)/WorldMap/ScrollView/Map/WarpPoints/Point_M04_1/", "",
            "山道起點 cut by the side column at 4:3 after the tour's taps through the gates with the gate list closed: the close view stands further east than the place it glides to"),
        new("floating down from the top of the screen's edge", "TutorialFairy(Clone)/FairyRoot/Fairy(Clone)/", "",
            "the guide fairy, flying to places that a scene gives in the 1280 layout's units, read in a taller window as a part of the layout standing off its top edge"),
        new("a figure under a world mark", "BattleArea(Clone)/CharaRoot/", "Game_UI_LifeGauge_Manager/Game_UI_LifeGauge_Base(Clone)",
            "a battle member's figure under another's plate where four players' parties crowd the stage: no place near a member is clear of every model, and the plate takes the nearest free one over a model"),
        new("a mark away from what it names", "Game_UI_LifeGauge_Manager/Game_UI_LifeGauge_Base", "",
            "a battle member's plate where four players' parties crowd the stage: every place by its own member is taken by the others' models and plates, and the plate takes the nearest free one, by another member"),
        new("a figure half under a portrait", "SpawnerMng/Area_99_1/Enemy_MA_MultiPlay(Clone)_1_1007", "",
            "the hill's first jelly, standing up the path, sunk behind the teacher's portrait in the close-up of his talk all but its crown, which reads as sitting on his head: the close-up or the jelly's place wants choosing so that it stands clear of the portrait"),
        new("half under a dialog over the HUD", "UI Root/Title(Clone)/Front/", "",
            "the title's buttons and plaque half under the sign-in, news and account dialogs: the title's front wants to make way for a dialog, as the hub's bars do, once the sign-in's second tap of 開始遊戲 is kept in sight"),
        new("half under a dialog over the HUD", "Game_UI_ActionShortcutButton/Action_Btn", "/TutorialWindow",
            "the field's action button half under a lesson's window: the button the lesson teaches may not fade, so the window wants to stand clear of it"),
        new("half under a dialog over the HUD", "BattleTurnIconManger/", "UI_Achieve_Wid(Clone)/",
            "the battle's order of turns half under the achievements' window: the order may not fade as a talk plays, where the guide fairy would come over it, so the window wants to stand clear of it"),
        new("scrolling for less than half its last row", "UI_QuestBoard_Root(Clone)/QuestListWindow/Body/Board/Window/Column/Lists/Quest", "",
            "the quest board's lists, of chapters and of quests, scrolling for part of their last card with the window's room bare below the list"),
        new("scrolling for less than half its last row", "CompositeExecuteDialog/Row/Info/Panels/CompositeEquipInfo/Column/EquipSkillList/", "",
            "the forge's equipment skills scrolling for a few units of their last row: the list wants the height of its rows"),
        new("scrolling for less than half its last row", "EquipmentStatus/Column/EquipmentSkillList/", "",
            "the equipment screen's skills scrolling for a few units of their last row: the list wants the height of its rows"),
        new("scrolling for less than half its last row", "RankingRewardUI/RewardRoot/Window/List/", "",
            "the ranking rewards' list scrolling for part of its last row at 16:9: its rows want to fit the view"),
        new("scrolling for less than half its last row", "Equipment(Clone)/Body/Columns/FavWindow/", "",
            "the equipment favourites' list scrolling for part of its last row in a wide window"),
    ];

    /// <summary>Whether a line of the layout check is a fault of this table.</summary>
    public static bool IsAwaited(string line)
    {
        // A line reads "x y wxh  rule: "text"  <target> (cover)".
        var (open, close) = (line.IndexOf('<'), line.IndexOf('>'));
        if (open < 0 || close < open)
            return false;
        var (target, cover) = (line[(open + 1)..close], line[(close + 1)..]);
        // A rule that measures against the layout's shape gives the sizes in brackets after its words.
        return Array.Exists(Table, awaited => (awaited.Rule == "" || line.Contains(awaited.Rule + ":", StringComparison.Ordinal)
                || line.Contains(awaited.Rule + " (", StringComparison.Ordinal))
            && target.Contains(awaited.Target, StringComparison.Ordinal) && cover.Contains(awaited.Cover, StringComparison.Ordinal));
    }
}
