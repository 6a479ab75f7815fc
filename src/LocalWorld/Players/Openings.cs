using System.Collections.Frozen;
using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld;

/// <summary>
/// Which requests a feature's opening gates, by what the world itself knows: every action that the world answers a signed-in player has
/// its row, by the action that it answers. A row either names the features that must be open before the world carries the request out
/// (the character's editing, training and its meals, the three kinds of enhancement, the gacha, the storage, the hunts), or says why no
/// opening gates it: it opens with the game, its lesson holds it itself, a listing changes nothing, or the world holds it by a record of
/// its own (an area opened, a quest taken on, a battle begun). A feature is open once the lesson that opens it on the game's screens is
/// kept as finished, and the world keeps that lesson only once what opens it in the story holds (<see cref="TutorialRules"/>: a quest
/// cleared, a level reached, a lesson before it); the game's screens send none of these requests before then. An action with no row is
/// refused, as the game never sends it.
/// </summary>
public static class Openings
{
    /// <summary>A part of the game that a lesson opens, once what opens the lesson in the story holds.</summary>
    /// <param name="Name">The feature, as the player knows it on the game's screens.</param>
    /// <param name="Lesson">The lesson that announces it, after which the game's screens offer it.</param>
    /// <param name="Decides">What the world knows that opens it, as the docs list it.</param>
    /// <param name="OpensWhen">What the player is told opens it, as a greyed button of it tells.</param>
    public sealed record Feature(string Name, eTutorial Lesson, string Decides, string OpensWhen)
    {
        public bool IsOpen(User user) => user.HasFinished(Lesson);

        /// <summary>What a request of it is refused with while it is shut: that it is not open yet, and what opens it.</summary>
        public string Refused => Name + LockedNote.Lock(OpensWhen);
    }

    /// <param name="Why">What opens the requests of the row, or why no opening gates them.</param>
    /// <param name="Gates">The features that must be open; none where no opening gates the action.</param>
    /// <param name="Asks">
    /// Which of the action's requests ask the features, where only some do (an edit of the hero after its first making); every one where
    /// none is given.
    /// </param>
    public sealed record Row(string Why, Feature[] Gates, Func<User, object?, bool>? Asks = null)
    {
        public bool IsGated => Gates.Length > 0;
    }

    static Feature Lesson(string name, eTutorial lesson, string opens) =>
        new(name, lesson, $"{lesson} kept; {opens}", LockedNote.Until(lesson)[(LockedNote.NotOpenYet.Length + 1)..]);

    /// <summary>The editor of the hero's name and look, which the "other" menu offers once its lesson has announced it.</summary>
    public static readonly Feature CharaEdit = new("編輯角色", eTutorial.First_Unlock_CharaEdit,
        $"{eTutorial.First_Unlock_CharaEdit} kept, which follows playing together; the title's first making of the hero is its own",
        "開放多人遊玩後即可使用");

    /// <summary>The party's training screen, which the party editor opens for a member.</summary>
    public static readonly Feature Training =
        Lesson("培養", eTutorial.First_Unlock_Training, $"the hero at level {Game_Manager.TrainingLevel}");

    /// <summary>Cooking, whose lesson opens a member's meals in training.</summary>
    public static readonly Feature Cooking = Lesson("料理", eTutorial.First_Unlock_Cooking, AtAlchemyLevel);

    public static readonly Feature Forge = Lesson("裝備強化", eTutorial.First_Unlock_CompositeForge, AtAlchemyLevel);

    public static readonly Feature Respire = Lesson("材料強化", eTutorial.First_Unlock_CompositeItem, AtAlchemyLevel);

    public static readonly Feature Overwrite = Lesson("特性變更", eTutorial.First_Unlock_ChangeSPSkill, AtAlchemyLevel);

    /// <summary>The gacha's draws: its lesson's draw is the client's own, and the world is asked for none before the lesson ends.</summary>
    public static readonly Feature Gacha = Lesson("轉蛋", eTutorial.Main07_Gacha001, $"which follows {eTutorial.Main04_Battle011}");

    /// <summary>The academy's storage, whose tile its menu shows once the guided start's quest lesson is over.</summary>
    public static readonly Feature Storage = Lesson("倉庫", eTutorial.Main12_QuestClear, $"which follows {eTutorial.Main11_Quest}");

    /// <summary>The treasure hunts, whose tile the academy's menu shows once the guided start's quest lesson is over.</summary>
    public static readonly Feature Hunts = Lesson("尋寶", eTutorial.Main12_QuestClear, $"which follows {eTutorial.Main11_Quest}");

    /// <summary>Every feature that a row gates.</summary>
    public static IEnumerable<Feature> Features => Table.Values.SelectMany(row => row.Gates).Distinct();

    const string AtAlchemyLevel = "at the alchemy level that the lesson names";

    const string Title = "the account's own pages, and what the title asks as a player signs in: the hero's look, a draw left open";
    const string Listing = "a listing of the player's own, which changes nothing; the screen that asks it opens only its own requests";
    const string FromTheStart = "the guided start plays it from its first lesson, or the game's screens offer it from the first";
    const string HeldByItsRecords = "held by the world's own records of it: the areas and towns that the player has opened, the rooms and"
        + " floors it stands in, the quests taken on and open to it, the battles begun (the rows of what pays, above)";
    const string Lessons = "a lesson's own report, which the tutorials' table holds to what opens it";
    const string Social = "the friends, profiles, rankings and chat, which the game's screens offer wherever another player is shown";

    static IEnumerable<KeyValuePair<string, Row>> Open(string why, params string[] actions) =>
        actions.Select(action => KeyValuePair.Create(action, new Row(why, [])));

    static IEnumerable<KeyValuePair<string, Row>> Gated(string why, Feature[] gates, params string[] actions) =>
        actions.Select(action => KeyValuePair.Create(action, new Row(why, gates)));

    /// <summary>Every action that the world answers a signed-in player, by the class of the action that it answers.</summary>
    public static readonly FrozenDictionary<string, Row> Table = new Dictionary<string, Row>(
    [
        .. Open(Title, "APIComProfileTakeoverUpdatecode", "APIComMissionBindphone",
            "APIComMissionSharefacebook", "APIHomeSalonInfo", "APIHomeShopGachaDisassemble"),
        .. Open(Lessons, "APIComTutoFinish", "APIComTutoSummary"),
        .. Open(FromTheStart, "APIHomeEnter", "APIComCheckWord", "APIComBannerInfo", "APIComWealthInfo", "APIComMissionDaily",
            "APIComMissionTitle", "APIHomePresentSummary", "APIHomePresentReceive", "APIComInventoryHold", "APIComInventoryUnhold",
            "APICommonInventoryEnlarge", "APIInventoryDispose", "APIInventoryDrop", "APIHomeInventoryRestore", "APIItemCure", "APIItemHeal",
            "APIItemSprinkle", "APIPartyEquipChoose", "APIPartyEquipFavErase", "APIEquipFavRegister", "APIPartyEquipRecommend",
            "APIPartyItemChoose", "APIPartyMemberChoose", "APIHomePartyEquipSubChoose", "APIComFairyArea", "APIComFairyItem"),
        .. Open("the academy's shop and a town's, whose shop the field offers before the guided start ends", "APIShopComBuy"),
        .. Open("a hunt's return, which only a hunt that set out has", "APIComHuntResult"),
        .. Open(Listing, "APIAlchemyInfo", "APIAlchemyPicktrait", "APIAlchemyRecipe", "APICommonInventoryShow", "APIInventorySummary",
            "APIPartyEquipFavInfo", "APIPartyEquipInfo", "APIPartyItemInfo", "APIPartyMemberInfo", "APIPartyMemberShow",
            "APIHomePartyEquipSubInfo", "APIHomeGrowInfo", "APIHomeGrowCharaShow", "APIHomeGrowPotionInfo", "APIHomeGrowFoodInfo",
            "APIHomeGrowBlazeartsmateriaInfo", "APIForgeInfo", "APIForgeSummary", "APIOverwritePicktrait", "APIRespireInfo",
            "APIRespireSummary",
            "APIHomeShopGachaInfo", "APIHomeShopGachaShow", "APIShopComInfo", "APIShopComShow", "APIShopComSummary", "APIQuestShow",
            "APIQuestSummary", "APIComHuntStatus", "APIComHuntSummary", "APIHomeGateInfo"),
        .. Open(Social, "APIComChatLobby", "APIComChatMessage", "APIComFriendAccept", "APIComFriendApply", "APIComFriendDelete",
            "APIComFriendIgnoreAdd", "APIComFriendIgnoreDelete", "APIComFriendInfo", "APIComFriendProfile", "APIComFriendSearch",
            "APIComOtherProfile", "APIComProfileComment", "APIComProfileInfo", "APIComProfileTitle", "APIRankingFriendShow",
            "APIRankingPartyInfoShow", "APIRankingScoreRewardShow", "APIRankingSummary", "APIRankingTopRewardShow", "APIRankingTopShow"),
        .. Open(HeldByItsRecords, "APIExploreRoomCreate", "APIExploreRoomInfo", "APIExploreRoomLeave", "APIExploreFieldEnter2",
            "APIExploreFieldReload", "APIExploreFieldGateInfo", "APIExploreFieldGateStamp", "APIExploreVillageInfo",
            "APIExploreVillageHeal",
            "APIExploreDungeonInfo", "APIExploreDungeonCreate", "APIExploreDungeonFloorInfo", "APIExploreDungeonFloorCreate",
            "APIExploreDungeonFloorEnter", "APIExploreDungeonFloorReload", "APIExploreDungeonFloorStamp", "APIExploreDungeonFloorLeave",
            "APIExploreDungeonLeave", "APISpotPick", "GimmickActivate", "APIBattleStart", "APIBattleJoin", "APIBattleFinish",
            "APIBattleEscape", "APIBattleAnnihilated", "APIBattleRevive", "APIExtraQuestFinish", "APIQuestStart", "APIQuestGiveup",
            "APIQuestDeliver", "APIQuestDeparture", "APIHomeQuest2Achieve", "APIExploreFieldQuest2Achieve", "APIHomeQuest2Fill",
            "APIExploreFieldNpcQuestTalk"),
        // A dish is cooked from the cauldron whenever its recipe is known: the cauldron's dishes wait for cooking's lesson, but an item's
        // details open the cauldron on any known recipe that uses the item, and a dish's recipe is learnt before that lesson.
        .. Open("alchemy opens with its own lesson in the guided start; a known recipe, a dish's too, is crafted from an item's details",
            "APIAlchemyConfirm", "APIAlchemyAlter"),
        new("APIHomeSalonChoose", new Row("the hero's look and name once the editor has opened; the title's first making before it",
            [CharaEdit],
            (user, _) => user.Party.Hero.Look is { GEN: > 0 })),
        .. Gated("the training screen's level up, blaze arts and limit break", [Training],
            "APIHomeGrowPotionApply", "APIHomeGrowBlazeartsmateriaApply", "APIHomeGrowExceedApply"),
        .. Gated("the training screen's meal", [Training, Cooking], "APIHomeGrowFoodApply"),
        .. Gated("the enhancement menu's kind that the lesson opens", [Forge], "APIForgeEnforce"),
        .. Gated("the enhancement menu's kind that the lesson opens", [Respire], "APIRespireFusion"),
        .. Gated("the enhancement menu's kind that the lesson opens", [Overwrite], "APIOverwriteExecute"),
        .. Gated("a draw of the gacha after its lesson's own", [Gacha], "APIHomeShopGachaLot"),
        .. Gated("the storage's own moves, which only its screen sends", [Storage], "APIHomeInventoryReposit", "APIHomeInventoryBring"),
        .. Gated("a hunt's party and its setting out, which only the hunts' screen sends", [Hunts],
            "APIComHuntMemberChoose", "APIComHuntRecommend", "APIComHuntStart"),
    ]).ToFrozenDictionary();

    /// <summary>Refuses a request whose feature is shut, or one of an action that has no row; what it is refused with.</summary>
    public static string? Shut(User user, string answered, object? request)
    {
        if (!Table.TryGetValue(answered, out var row))
            return $"{answered} has no row of the features that open it";
        if (!row.IsGated || row.Asks?.Invoke(user, request) == false)
            return null;
        return row.Gates.FirstOrDefault(feature => !feature.IsOpen(user))?.Refused;
    }
}
