using System.Collections;
using System.Collections.Frozen;
using System.Reflection;

namespace Greenvine.LocalWorld;

/// <summary>
/// Where a player must be for each action that the world answers, and where each item that a request names must lie: every action has
/// its row here, by the class that the client sends (a place's variant has a row of its own), and every field of a request that names an
/// item of the asker's has its row too, by its action's record and field as <see cref="Sight"/> names them. The world holds each request
/// to its rows before its action runs (<see cref="Misplaced"/>), and refuses an action that has no row at all: what is not named is refused.
/// </summary>
/// <remarks>
/// The client chooses a place's variant by the scene it plays (the academy's, or the field's, which a town and a dungeon are scenes of),
/// and out of the academy it counts and offers only what the bag carries and the party wears: the storage is the academy's, and its
/// items are used only there (where the player's own setting lets the screens offer them too).
/// </remarks>
static class Whereabouts
{
    public enum Where
    {
        /// <summary>In the academy, or out of it: the action names nothing that lies in a place, or checks its own.</summary>
        Anywhere,

        /// <summary>In the academy: the player is in no room of the world's.</summary>
        Home,

        /// <summary>Out of the academy: in a room of the world's, on its field, in one of its towns or down one of its dungeons.</summary>
        Out,

        /// <summary>In a town of the player's room, whose map it has opened.</summary>
        Town,

        /// <summary>Down a dungeon of the player's room: at its mouth or on one of its floors.</summary>
        Dungeon,
    }

    public enum Lies
    {
        /// <summary>In the bag or worn; in the storage too while the player is in the academy.</summary>
        AtHand,

        /// <summary>In the bag or worn, never in the storage, which nobody wears from.</summary>
        Carried,

        /// <summary>In the bag alone.</summary>
        Bag,

        /// <summary>In the storage alone.</summary>
        Stored,

        /// <summary>Wherever the player keeps it.</summary>
        Anywhere,
    }

    public sealed record Row(Where Where, string Why);

    /// <param name="Refused">What the player is told of an item that lies elsewhere.</param>
    public sealed record ItemRow(Lies Lies, string Why, string Refused = "找不到指定的道具。");

    const string HomeTwin = "the academy's variant: out of it the client sends the field's";
    const string FieldTwin = "the field's variant, which the client sends in a field, a town or a dungeon";
    const string DungeonTwin = "the dungeon's variant, which the client sends down a dungeon";
    const string TownTwin = "a town's variant, which the client sends in a town whose map it has opened";
    const string NoPlace = "names nothing that lies in a place, and the client asks it wherever its screen opens";
    const string Title = "the title's, before a player has signed in";
    const string Settled = "the end of a battle that the world saw begin, which its seat checks: one left by a closed window is settled as the player comes back";
    const string Listing = "a listing of the player's own, which changes nothing: a scene asks it as it opens, before the world has the player there";

    static Row Home(string why = HomeTwin) => new(Where.Home, why);

    static Row Out(string why = FieldTwin) => new(Where.Out, why);

    static Row Anywhere(string why = NoPlace) => new(Where.Anywhere, why);

    /// <summary>Every action that the world answers, by the class that the client sends.</summary>
    public static readonly FrozenDictionary<string, Row> Places = new Dictionary<string, Row>
    {
        // The title and the account.
        ["APIAuthZkt"] = Anywhere(Title),
        ["APITitleServerInfo"] = Anywhere(Title),
        ["APITitleServerStatus"] = Anywhere(Title),
        ["APITitleUserCreate"] = Anywhere(Title),
        ["APITitleUserLogin"] = Anywhere(Title),
        ["APITitleUserLogout"] = Anywhere(Title),
        ["APIComProfileTakeoverTakeover"] = Anywhere("the title's hand-over of an account"),
        ["APIComProfileTakeoverUpdatecode"] = Anywhere("the account's own pages, from the title or the academy"),
        ["APIComMissionBindphone"] = Anywhere("the account's own pages"),
        ["APIComMissionSharefacebook"] = Anywhere("the account's own pages"),
        ["APIComTutoFinish"] = Anywhere("a lesson ends wherever it is played"),
        ["APIComTutoSummary"] = Anywhere(),
        ["APIComCheckWord"] = Anywhere("a text checked as the player writes it"),
        ["APIComBannerInfo"] = Anywhere(),
        ["APIComWealthInfo"] = Anywhere(),
        ["APIComMissionDaily"] = Anywhere(),
        ["APIComMissionTitle"] = Anywhere(),

        // Friends, chat, profiles and rankings: of players, not of places.
        ["APIComChatLobby"] = Anywhere(),
        ["APIComChatMessage"] = Anywhere(),
        ["APIComFriendAccept"] = Anywhere(),
        ["APIComFriendApply"] = Anywhere(),
        ["APIComFriendDelete"] = Anywhere(),
        ["APIComFriendIgnoreAdd"] = Anywhere(),
        ["APIComFriendIgnoreDelete"] = Anywhere(),
        ["APIComFriendInfo"] = Anywhere("the friend list, which the field's menu opens as the academy's does"),
        ["APIComFriendProfile"] = Anywhere(),
        ["APIComFriendSearch"] = Anywhere(),
        ["APIComOtherProfile"] = Anywhere(),
        ["APIComProfileComment"] = Anywhere(),
        ["APIComProfileInfo"] = Anywhere(),
        ["APIComProfileTitle"] = Anywhere(),
        ["APIHomeRankingFriendShow"] = Anywhere(),
        ["APIHomeRankingPartyInfoShow"] = Anywhere(),
        ["APIHomeRankingScoreRewardShow"] = Anywhere(),
        ["APIHomeRankingSummary"] = Anywhere(),
        ["APIHomeRankingTopRewardShow"] = Anywhere(),
        ["APIHomeRankingTopShow"] = Anywhere(),
        ["APIHomeSalonInfo"] = Anywhere("the title's character making and the academy's salon"),
        ["APIHomeSalonChoose"] = Anywhere("the title's character making and the academy's salon"),

        // Treasure hunts and the fairy: the party's members away, told wherever the player is.
        ["APIComHuntMemberChoose"] = Anywhere(),
        ["APIComHuntRecommend"] = Anywhere(),
        ["APIComHuntResult"] = Anywhere(),
        ["APIComHuntStart"] = Anywhere(),
        ["APIComHuntStatus"] = Anywhere(),
        ["APIComHuntSummary"] = Anywhere(),
        ["APIComFairyArea"] = Anywhere(),
        ["APIComFairyItem"] = Anywhere(),

        // The bag and the storage.
        ["APIComInventoryHold"] = Anywhere("a mark on an item, which its details set wherever it lies"),
        ["APIComInventoryUnhold"] = Anywhere("a mark on an item, which its details set wherever it lies"),
        ["APIComRuckShow"] = Anywhere(),
        ["APIComRuckEnlarge"] = Anywhere(),
        ["APIComContainerShow"] = Anywhere(),
        ["APIComContainerEnlarge"] = Anywhere(),
        ["APIHomeInventorySummary"] = Anywhere(Listing),
        ["APIExploreFieldInventorySummary"] = Anywhere(Listing),
        ["APIHomeInventoryDrop"] = Home(),
        ["APIExploreFieldInventoryDrop"] = Out(),
        ["APIHomeInventoryDispose"] = Anywhere("the academy's sale, which the client sends out of a town too"),
        ["APIExploreVillageInventoryDispose"] = new(Where.Town, TownTwin),
        ["APIHomeInventoryRestore"] = Anywhere("sent in every place"),
        ["APIHomeInventoryReposit"] = Home("the storage's own: the client sends nothing of it in the field"),
        ["APIHomeInventoryBring"] = Home("the storage's own: the client sends nothing of it in the field"),

        // The academy's own.
        ["APIHomeEnter"] = Anywhere("the way back into the academy, from wherever the player was"),
        ["APIHomeGateInfo"] = Anywhere("the gate map's, which the academy, a town and the field's gate open"),
        ["APIHomePresentSummary"] = Anywhere(),
        ["APIHomePresentReceive"] = Anywhere("a present goes where the box sends it, whatever the place"),
        ["APIHomeShopComInfo"] = Home("the academy's shop: a town's shop sends its own"),
        ["APIHomeShopComShow"] = Home("the academy's shop: a town's shop sends its own"),
        ["APIHomeShopComSummary"] = Home("the academy's shop: a town's shop sends its own"),
        ["APIHomeShopComBuy"] = Home("the academy's shop: a town's shop sends its own"),
        ["APIExploreVillageShopComInfo"] = new(Where.Town, TownTwin),
        ["APIExploreVillageShopComShow"] = new(Where.Town, TownTwin),
        ["APIExploreVillageShopComSummary"] = new(Where.Town, TownTwin),
        ["APIExploreVillageShopComBuy"] = new(Where.Town, TownTwin),
        ["APIHomeShopGachaInfo"] = Anywhere("the gacha's frames, of the academy's shop and a town's"),
        ["APIHomeShopGachaShow"] = Anywhere("the gacha's frames, of the academy's shop and a town's"),
        ["APIHomeShopGachaLot"] = Anywhere("the gacha's frames, of the academy's shop and a town's"),
        ["APIHomeShopGachaDisassemble"] = Anywhere("a draw's presentation, resumed as the title or the shop opens"),

        // The party, its gear and its training: the party screen opens from the field's menu as from the academy's.
        ["APIHomePartyEquipChoose"] = Home(),
        ["APIExploreFieldPartyEquipChoose"] = Out(),
        ["APIHomePartyEquipFavErase"] = Home(),
        ["APIExploreFieldPartyEquipFavErase"] = Out(),
        ["APIHomePartyEquipFavInfo"] = Anywhere(Listing),
        ["APIExploreFieldPartyEquipFavInfo"] = Anywhere(Listing),
        ["APIHomePartyEquipFavRegister"] = Home(),
        ["APIExploreFieldPartyEquipFavRegister"] = Out(),
        ["APIHomePartyEquipInfo"] = Anywhere(Listing),
        ["APIExploreFieldPartyEquipInfo"] = Anywhere(Listing),
        ["APIHomePartyEquipRecommend"] = Home(),
        ["APIExploreFieldPartyEquipRecommend"] = Out(),
        ["APIHomePartyItemChoose"] = Home(),
        ["APIExploreFieldPartyItemChoose"] = Out(),
        ["APIHomePartyItemInfo"] = Anywhere(Listing),
        ["APIExploreFieldPartyItemInfo"] = Anywhere(Listing),
        ["APIHomePartyMemberChoose"] = Home(),
        ["APIExploreFieldPartyMemberChoose"] = Out(),
        ["APIHomePartyMemberInfo"] = Anywhere(Listing),
        ["APIExploreFieldPartyMemberInfo"] = Anywhere(Listing),
        ["APIHomePartyMemberShow"] = Anywhere(Listing),
        ["APIExploreFieldPartyMemberShow"] = Anywhere(Listing),
        ["APIHomePartyEquipSubInfo"] = Anywhere("the equipment screen's, in either place"),
        ["APIHomePartyEquipSubChoose"] = Anywhere("the equipment screen's, in either place"),
        ["APIHomeGrowInfo"] = Anywhere("the party screen's training, in either place"),
        ["APIHomeGrowCharaShow"] = Anywhere("the party screen's training, in either place"),
        ["APIHomeGrowPotionInfo"] = Anywhere("the party screen's training, in either place"),
        ["APIHomeGrowPotionApply"] = Anywhere("the party screen's training, in either place"),
        ["APIHomeGrowFoodInfo"] = Anywhere("the party screen's training, in either place"),
        ["APIHomeGrowFoodApply"] = Anywhere("the party screen's training, in either place"),
        ["APIHomeGrowBlazeartsmateriaInfo"] = Anywhere("the party screen's training, in either place"),
        ["APIHomeGrowBlazeartsmateriaApply"] = Anywhere("the party screen's training, in either place"),
        ["APIHomeGrowExceedApply"] = Anywhere("the party screen's training, in either place"),

        // Alchemy and enhancement: the cauldron and the forge open from the field's menu as from the academy's.
        ["APIHomeAlchemyAlter"] = Home(),
        ["APIExploreFieldAlchemyAlter"] = Out(),
        ["APIHomeAlchemyConfirm"] = Home(),
        ["APIExploreFieldAlchemyConfirm"] = Out(),
        ["APIHomeAlchemyInfo"] = Anywhere(Listing),
        ["APIExploreFieldAlchemyInfo"] = Anywhere(Listing),
        ["APIHomeAlchemyPicktrait"] = Anywhere(Listing),
        ["APIExploreFieldAlchemyPicktrait"] = Anywhere(Listing),
        ["APIHomeAlchemyRecipe"] = Anywhere(Listing),
        ["APIExploreFieldAlchemyRecipe"] = Anywhere(Listing),
        ["APIHomeAlchemyOverwriteExecute"] = Home(),
        ["APIExploreFieldAlchemyOverwriteExecute"] = Out(),
        ["APIHomeAlchemyOverwritePicktrait"] = Anywhere(Listing),
        ["APIExploreFieldAlchemyOverwritePicktrait"] = Anywhere(Listing),
        ["APIHomeAlchemyOverwriteSummary"] = Anywhere(Listing),
        ["APIExploreFieldAlchemyOverwriteSummary"] = Anywhere(Listing),
        ["APIHomeForgeEnforce"] = Home(),
        ["APIExploreFieldForgeEnforce"] = Out(),
        ["APIHomeForgeInfo"] = Anywhere(Listing),
        ["APIExploreFieldForgeInfo"] = Anywhere(Listing),
        ["APIHomeForgeSummary"] = Anywhere(Listing),
        ["APIExploreFieldForgeSummary"] = Anywhere(Listing),
        ["APIHomeRespireFusion"] = Home(),
        ["APIExploreFieldRespireFusion"] = Out(),
        ["APIHomeRespireInfo"] = Anywhere(Listing),
        ["APIExploreFieldRespireInfo"] = Anywhere(Listing),
        ["APIHomeRespireSummary"] = Anywhere(Listing),
        ["APIExploreFieldRespireSummary"] = Anywhere(Listing),

        // Quests.
        ["APIHomeQuest2Summary"] = Anywhere(Listing),
        ["APIExploreFieldQuest2Summary"] = Anywhere(Listing),
        ["APIHomeQuest2Show"] = Anywhere(Listing),
        ["APIExploreFieldQuest2Show"] = Anywhere(Listing),
        ["APIHomeQuest2Start"] = Home(),
        ["APIExploreFieldQuest2Start"] = Out(),
        ["APIHomeQuest2Giveup"] = Home(),
        ["APIExploreFieldQuest2Giveup"] = Out(),
        ["APIHomeQuest2Deliver"] = Home(),
        ["APIExploreFieldQuest2Deliver"] = Out(),
        ["APIHomeQuest2Achieve"] = Home(),
        ["APIExploreFieldQuest2Achieve"] = Out(),
        ["APIHomeQuest2Fill"] = Anywhere("the board's refill, which a town, the field's menu and the academy ask"),
        ["APIExploreFieldNpcQuestTalk"] = Anywhere("a talk with a quest's person, sent wherever the person stands, the academy too, which it checks"),
        ["APIHomeQuest2Departure"] = Anywhere("the extra quest's room sets out, and its quest checks its own room"),
        ["APIExploreFieldQuest2ExtraFinish"] = Out("the extra quest's target falls in the field of its room"),

        // Rooms, fields, gates, towns and dungeons: each of these checks the room it names or stands in.
        ["APIExploreRoomCreate"] = Anywhere("a room is made from the academy or on the way to another area"),
        ["APIExploreRoomInfo"] = Anywhere("the search for rooms, from the academy or a field"),
        ["APIExploreRoomLeave"] = Anywhere("leaving is never refused"),
        ["APIExploreFieldEnter2"] = Anywhere("a room is entered from the academy or from another room"),
        ["APIExploreFieldReload"] = Anywhere("the room's field, again, which checks that the player still stands in the room it names; the quest test scene asks it in the academy"),
        ["APIExploreFieldGateInfo"] = Out("the field's gate"),
        ["APIExploreFieldGateStamp"] = Out("the field's gate"),
        ["APIExploreVillageInfo"] = Out("a town's map opens from its area's field"),
        ["APIExploreVillageHeal"] = new(Where.Town, "a town's inn"),
        ["APIExploreDungeonInfo"] = Out("a dungeon's mouth, on its area's field"),
        ["APIExploreDungeonCreate"] = Out("a dungeon's mouth, on its area's field"),
        ["APIExploreDungeonFloorInfo"] = Out("a floor's way point, asked at the mouth or on a floor"),
        ["APIExploreDungeonFloorCreate"] = Out("a floor of a dungeon that the room has opened, which it checks: a member follows into it without opening it"),
        ["APIExploreDungeonFloorEnter"] = Out("a floor of a dungeon that the room has opened, which it checks: a member follows into it without opening it"),
        ["APIExploreDungeonFloorReload"] = new(Where.Dungeon, "the floor that the player stands on"),
        ["APIExploreDungeonFloorStamp"] = new(Where.Dungeon, "the floor that the player stands on"),
        ["APIExploreDungeonFloorLeave"] = new(Where.Dungeon, "the floor that the player stands on"),
        ["APIExploreDungeonLeave"] = new(Where.Dungeon, "the dungeon that the player is down"),

        // Gathering, the field's items and battles.
        ["APIExploreFieldSpotPick"] = Out(),
        ["APIExploreDungeonSpotPick"] = new(Where.Dungeon, DungeonTwin),
        ["APIExploreFieldGimmickActivate"] = Out(),
        ["APIExploreDungeonGimmickActivate"] = new(Where.Dungeon, DungeonTwin),
        ["APIExploreFieldItemHeal"] = Out(),
        ["APIExploreDungeonItemHeal"] = new(Where.Dungeon, DungeonTwin),
        ["APIExploreFieldItemCure"] = Out(),
        ["APIExploreDungeonItemCure"] = new(Where.Dungeon, DungeonTwin),
        ["APIExploreFieldItemSprinkle"] = Out(),
        ["APIExploreDungeonItemSprinkle"] = new(Where.Dungeon, DungeonTwin),
        ["APIExploreFieldBattleStart"] = Out(),
        ["APIExploreDungeonBattleStart"] = new(Where.Dungeon, DungeonTwin),
        ["APIExploreFieldBattleJoin"] = Out(),
        ["APIExploreDungeonBattleJoin"] = new(Where.Dungeon, DungeonTwin),
        ["APIExploreFieldBattleFinish"] = Anywhere(Settled),
        ["APIExploreDungeonBattleFinish"] = Anywhere(Settled),
        ["APIExploreFieldBattleEscape"] = Anywhere(Settled),
        ["APIExploreDungeonBattleEscape"] = Anywhere(Settled),
        ["APIExploreFieldBattleAnnihilated"] = Anywhere(Settled),
        ["APIExploreDungeonBattleAnnihilated"] = Anywhere(Settled),
        ["APIExploreFieldBattleRevive"] = Anywhere(Settled),
        ["APIExploreDungeonBattleRevive"] = Anywhere(Settled),
    }.ToFrozenDictionary();

    /// <summary>Whether an action may be carried out while the world holds the player in a battle, and why.</summary>
    /// <param name="During">Whether the world carries it out during a battle; else it waits for the battle's end.</param>
    public sealed record BattleRow(bool During, string Why);

    /// <summary>What a player whom the world holds in a battle is told of an action that waits for its end.</summary>
    public const string InBattle = "戰鬥中無法這麼做。";

    const string Fighting = "the battle's screen holds the player until the battle ends, and offers nothing else of the game";
    const string TitleFirst = "the title's: a battle that a closed window left open is held until the player comes home, and the title comes first";
    const string TitleMenu = "the account's pages, which the title offers before the player comes home";
    const string Lesson = "a lesson ends where it is played, a battle's own too";
    const string Chat = "the chat, which the battle's screen shows on its own tab";
    const string Advent = "the advent battle's look-up of its ranking, as its battle begins";
    const string HomeAgain = "the way home, which ends a battle left open: none is fought in the academy";
    const string Anew = "a new battle, in place of one that the world still holds: the client meets no enemy while its own battle plays, and a battle whose end the world refused is over for the client";
    const string Ends = "the battle's own end, or going on after a defeat";
    const string ExtraClear = "the extra quest's clear, which the battle tells as its target falls, before it reports its own end";
    const string Leaving = "leaving is never refused: the way out of a room leads home, which ends the battle";

    static BattleRow DuringBattle(string why) => new(true, why);

    static BattleRow AfterBattle(string why = Fighting) => new(false, why);

    /// <summary>
    /// Every action that the world answers, by the class that the client sends: whether it is carried out while the world holds the player
    /// in a battle, from the battle's start or join to its end. A battle is played on its own screen, which sends its end, the chat, the
    /// advent battle's ranking and an extra quest's clear; the title, which a closed window leads back to, and the way home come before the player can settle
    /// one left open.
    /// </summary>
    public static readonly FrozenDictionary<string, BattleRow> Battle = new Dictionary<string, BattleRow>
    {
        // The title and the account.
        ["APIAuthZkt"] = DuringBattle(TitleFirst),
        ["APITitleServerInfo"] = DuringBattle(TitleFirst),
        ["APITitleServerStatus"] = DuringBattle(TitleFirst),
        ["APITitleUserCreate"] = DuringBattle(TitleFirst),
        ["APITitleUserLogin"] = DuringBattle(TitleFirst),
        ["APITitleUserLogout"] = DuringBattle(TitleFirst),
        ["APIComProfileTakeoverTakeover"] = DuringBattle(TitleMenu),
        ["APIComProfileTakeoverUpdatecode"] = DuringBattle(TitleMenu),
        ["APIComMissionBindphone"] = DuringBattle(TitleMenu),
        ["APIComMissionSharefacebook"] = DuringBattle(TitleMenu),
        ["APIComTutoFinish"] = DuringBattle(Lesson),
        ["APIComTutoSummary"] = DuringBattle(TitleFirst),
        ["APIComCheckWord"] = AfterBattle(),
        ["APIComBannerInfo"] = AfterBattle(),
        ["APIComWealthInfo"] = AfterBattle(),
        ["APIComMissionDaily"] = AfterBattle(),
        ["APIComMissionTitle"] = AfterBattle(),

        // Friends, chat, profiles and rankings: of players, not of places.
        ["APIComChatLobby"] = AfterBattle(),
        ["APIComChatMessage"] = DuringBattle(Chat),
        ["APIComFriendAccept"] = AfterBattle(),
        ["APIComFriendApply"] = AfterBattle(),
        ["APIComFriendDelete"] = AfterBattle(),
        ["APIComFriendIgnoreAdd"] = AfterBattle(),
        ["APIComFriendIgnoreDelete"] = AfterBattle(),
        ["APIComFriendInfo"] = AfterBattle(),
        ["APIComFriendProfile"] = AfterBattle(),
        ["APIComFriendSearch"] = AfterBattle(),
        ["APIComOtherProfile"] = AfterBattle(),
        ["APIComProfileComment"] = AfterBattle(),
        ["APIComProfileInfo"] = AfterBattle(),
        ["APIComProfileTitle"] = AfterBattle(),
        ["APIHomeRankingFriendShow"] = AfterBattle(),
        ["APIHomeRankingPartyInfoShow"] = AfterBattle(),
        ["APIHomeRankingScoreRewardShow"] = AfterBattle(),
        ["APIHomeRankingSummary"] = DuringBattle(Advent),
        ["APIHomeRankingTopRewardShow"] = AfterBattle(),
        ["APIHomeRankingTopShow"] = AfterBattle(),
        ["APIHomeSalonInfo"] = DuringBattle(TitleFirst),
        ["APIHomeSalonChoose"] = DuringBattle(TitleFirst),

        // Treasure hunts and the fairy: the party's members away, told wherever the player is.
        ["APIComHuntMemberChoose"] = AfterBattle(),
        ["APIComHuntRecommend"] = AfterBattle(),
        ["APIComHuntResult"] = AfterBattle(),
        ["APIComHuntStart"] = AfterBattle(),
        ["APIComHuntStatus"] = AfterBattle(),
        ["APIComHuntSummary"] = AfterBattle(),
        ["APIComFairyArea"] = AfterBattle(),
        ["APIComFairyItem"] = AfterBattle(),

        // The bag and the storage.
        ["APIComInventoryHold"] = AfterBattle(),
        ["APIComInventoryUnhold"] = AfterBattle(),
        ["APIComRuckShow"] = AfterBattle(),
        ["APIComRuckEnlarge"] = AfterBattle(),
        ["APIComContainerShow"] = AfterBattle(),
        ["APIComContainerEnlarge"] = AfterBattle(),
        ["APIHomeInventorySummary"] = AfterBattle(),
        ["APIExploreFieldInventorySummary"] = AfterBattle(),
        ["APIHomeInventoryDrop"] = AfterBattle(),
        ["APIExploreFieldInventoryDrop"] = AfterBattle(),
        ["APIHomeInventoryDispose"] = AfterBattle(),
        ["APIExploreVillageInventoryDispose"] = AfterBattle(),
        ["APIHomeInventoryRestore"] = AfterBattle(),
        ["APIHomeInventoryReposit"] = AfterBattle(),
        ["APIHomeInventoryBring"] = AfterBattle(),

        // The academy's own.
        ["APIHomeEnter"] = DuringBattle(HomeAgain),
        ["APIHomeGateInfo"] = AfterBattle(),
        ["APIHomePresentSummary"] = AfterBattle(),
        ["APIHomePresentReceive"] = AfterBattle(),
        ["APIHomeShopComInfo"] = AfterBattle(),
        ["APIHomeShopComShow"] = AfterBattle(),
        ["APIHomeShopComSummary"] = AfterBattle(),
        ["APIHomeShopComBuy"] = AfterBattle(),
        ["APIExploreVillageShopComInfo"] = AfterBattle(),
        ["APIExploreVillageShopComShow"] = AfterBattle(),
        ["APIExploreVillageShopComSummary"] = AfterBattle(),
        ["APIExploreVillageShopComBuy"] = AfterBattle(),
        ["APIHomeShopGachaInfo"] = AfterBattle(),
        ["APIHomeShopGachaShow"] = AfterBattle(),
        ["APIHomeShopGachaLot"] = AfterBattle(),
        ["APIHomeShopGachaDisassemble"] = DuringBattle(TitleFirst),

        // The party, its gear and its training: the party screen opens from the field's menu as from the academy's.
        ["APIHomePartyEquipChoose"] = AfterBattle(),
        ["APIExploreFieldPartyEquipChoose"] = AfterBattle(),
        ["APIHomePartyEquipFavErase"] = AfterBattle(),
        ["APIExploreFieldPartyEquipFavErase"] = AfterBattle(),
        ["APIHomePartyEquipFavInfo"] = AfterBattle(),
        ["APIExploreFieldPartyEquipFavInfo"] = AfterBattle(),
        ["APIHomePartyEquipFavRegister"] = AfterBattle(),
        ["APIExploreFieldPartyEquipFavRegister"] = AfterBattle(),
        ["APIHomePartyEquipInfo"] = AfterBattle(),
        ["APIExploreFieldPartyEquipInfo"] = AfterBattle(),
        ["APIHomePartyEquipRecommend"] = AfterBattle(),
        ["APIExploreFieldPartyEquipRecommend"] = AfterBattle(),
        ["APIHomePartyItemChoose"] = AfterBattle(),
        ["APIExploreFieldPartyItemChoose"] = AfterBattle(),
        ["APIHomePartyItemInfo"] = AfterBattle(),
        ["APIExploreFieldPartyItemInfo"] = AfterBattle(),
        ["APIHomePartyMemberChoose"] = AfterBattle(),
        ["APIExploreFieldPartyMemberChoose"] = AfterBattle(),
        ["APIHomePartyMemberInfo"] = AfterBattle(),
        ["APIExploreFieldPartyMemberInfo"] = AfterBattle(),
        ["APIHomePartyMemberShow"] = AfterBattle(),
        ["APIExploreFieldPartyMemberShow"] = AfterBattle(),
        ["APIHomePartyEquipSubInfo"] = AfterBattle(),
        ["APIHomePartyEquipSubChoose"] = AfterBattle(),
        ["APIHomeGrowInfo"] = AfterBattle(),
        ["APIHomeGrowCharaShow"] = AfterBattle(),
        ["APIHomeGrowPotionInfo"] = AfterBattle(),
        ["APIHomeGrowPotionApply"] = AfterBattle(),
        ["APIHomeGrowFoodInfo"] = AfterBattle(),
        ["APIHomeGrowFoodApply"] = AfterBattle(),
        ["APIHomeGrowBlazeartsmateriaInfo"] = AfterBattle(),
        ["APIHomeGrowBlazeartsmateriaApply"] = AfterBattle(),
        ["APIHomeGrowExceedApply"] = AfterBattle(),

        // Alchemy and enhancement: the cauldron and the forge open from the field's menu as from the academy's.
        ["APIHomeAlchemyAlter"] = AfterBattle(),
        ["APIExploreFieldAlchemyAlter"] = AfterBattle(),
        ["APIHomeAlchemyConfirm"] = AfterBattle(),
        ["APIExploreFieldAlchemyConfirm"] = AfterBattle(),
        ["APIHomeAlchemyInfo"] = AfterBattle(),
        ["APIExploreFieldAlchemyInfo"] = AfterBattle(),
        ["APIHomeAlchemyPicktrait"] = AfterBattle(),
        ["APIExploreFieldAlchemyPicktrait"] = AfterBattle(),
        ["APIHomeAlchemyRecipe"] = AfterBattle(),
        ["APIExploreFieldAlchemyRecipe"] = AfterBattle(),
        ["APIHomeAlchemyOverwriteExecute"] = AfterBattle(),
        ["APIExploreFieldAlchemyOverwriteExecute"] = AfterBattle(),
        ["APIHomeAlchemyOverwritePicktrait"] = AfterBattle(),
        ["APIExploreFieldAlchemyOverwritePicktrait"] = AfterBattle(),
        ["APIHomeAlchemyOverwriteSummary"] = AfterBattle(),
        ["APIExploreFieldAlchemyOverwriteSummary"] = AfterBattle(),
        ["APIHomeForgeEnforce"] = AfterBattle(),
        ["APIExploreFieldForgeEnforce"] = AfterBattle(),
        ["APIHomeForgeInfo"] = AfterBattle(),
        ["APIExploreFieldForgeInfo"] = AfterBattle(),
        ["APIHomeForgeSummary"] = AfterBattle(),
        ["APIExploreFieldForgeSummary"] = AfterBattle(),
        ["APIHomeRespireFusion"] = AfterBattle(),
        ["APIExploreFieldRespireFusion"] = AfterBattle(),
        ["APIHomeRespireInfo"] = AfterBattle(),
        ["APIExploreFieldRespireInfo"] = AfterBattle(),
        ["APIHomeRespireSummary"] = AfterBattle(),
        ["APIExploreFieldRespireSummary"] = AfterBattle(),

        // Quests.
        ["APIHomeQuest2Summary"] = AfterBattle(),
        ["APIExploreFieldQuest2Summary"] = AfterBattle(),
        ["APIHomeQuest2Show"] = AfterBattle(),
        ["APIExploreFieldQuest2Show"] = AfterBattle(),
        ["APIHomeQuest2Start"] = AfterBattle(),
        ["APIExploreFieldQuest2Start"] = AfterBattle(),
        ["APIHomeQuest2Giveup"] = AfterBattle(),
        ["APIExploreFieldQuest2Giveup"] = AfterBattle(),
        ["APIHomeQuest2Deliver"] = AfterBattle(),
        ["APIExploreFieldQuest2Deliver"] = AfterBattle(),
        ["APIHomeQuest2Achieve"] = AfterBattle(),
        ["APIExploreFieldQuest2Achieve"] = AfterBattle(),
        ["APIHomeQuest2Fill"] = AfterBattle(),
        ["APIExploreFieldNpcQuestTalk"] = AfterBattle(),
        ["APIHomeQuest2Departure"] = AfterBattle(),
        ["APIExploreFieldQuest2ExtraFinish"] = DuringBattle(ExtraClear),

        // Rooms, fields, gates, towns and dungeons: each of these checks the room it names or stands in.
        ["APIExploreRoomCreate"] = AfterBattle(),
        ["APIExploreRoomInfo"] = AfterBattle(),
        ["APIExploreRoomLeave"] = DuringBattle(Leaving),
        ["APIExploreFieldEnter2"] = AfterBattle(),
        ["APIExploreFieldReload"] = AfterBattle(),
        ["APIExploreFieldGateInfo"] = AfterBattle(),
        ["APIExploreFieldGateStamp"] = AfterBattle(),
        ["APIExploreVillageInfo"] = AfterBattle(),
        ["APIExploreVillageHeal"] = AfterBattle(),
        ["APIExploreDungeonInfo"] = AfterBattle(),
        ["APIExploreDungeonCreate"] = AfterBattle(),
        ["APIExploreDungeonFloorInfo"] = AfterBattle(),
        ["APIExploreDungeonFloorCreate"] = AfterBattle(),
        ["APIExploreDungeonFloorEnter"] = AfterBattle(),
        ["APIExploreDungeonFloorReload"] = AfterBattle(),
        ["APIExploreDungeonFloorStamp"] = AfterBattle(),
        ["APIExploreDungeonFloorLeave"] = AfterBattle(),
        ["APIExploreDungeonLeave"] = AfterBattle(),

        // Gathering, the field's items and battles.
        ["APIExploreFieldSpotPick"] = AfterBattle(),
        ["APIExploreDungeonSpotPick"] = AfterBattle(),
        ["APIExploreFieldGimmickActivate"] = AfterBattle(),
        ["APIExploreDungeonGimmickActivate"] = AfterBattle(),
        ["APIExploreFieldItemHeal"] = AfterBattle(),
        ["APIExploreDungeonItemHeal"] = AfterBattle(),
        ["APIExploreFieldItemCure"] = AfterBattle(),
        ["APIExploreDungeonItemCure"] = AfterBattle(),
        ["APIExploreFieldItemSprinkle"] = AfterBattle(),
        ["APIExploreDungeonItemSprinkle"] = AfterBattle(),
        ["APIExploreFieldBattleStart"] = DuringBattle(Anew),
        ["APIExploreDungeonBattleStart"] = DuringBattle(Anew),
        ["APIExploreFieldBattleJoin"] = DuringBattle(Anew),
        ["APIExploreDungeonBattleJoin"] = DuringBattle(Anew),
        ["APIExploreFieldBattleFinish"] = DuringBattle(Ends),
        ["APIExploreDungeonBattleFinish"] = DuringBattle(Ends),
        ["APIExploreFieldBattleEscape"] = DuringBattle(Ends),
        ["APIExploreDungeonBattleEscape"] = DuringBattle(Ends),
        ["APIExploreFieldBattleAnnihilated"] = DuringBattle(Ends),
        ["APIExploreDungeonBattleAnnihilated"] = DuringBattle(Ends),
        ["APIExploreFieldBattleRevive"] = DuringBattle(Ends),
        ["APIExploreDungeonBattleRevive"] = DuringBattle(Ends),
    
    }.ToFrozenDictionary();

    const string Used = "what is used up or handed over: the bag's, or the storage's too in the academy, as the screens list them";
    const string Worn = "what a member wears or is to wear: worn or the bag's; the storage's is worn by nobody";
    const string InStorage = "倉庫中的道具無法裝備。";

    /// <summary>Every field of a request that names an item of the asker's, by its action's record and field.</summary>
    public static readonly FrozenDictionary<string, ItemRow> Items = new Dictionary<string, ItemRow>
    {
        ["APIAlchemyAlter.FREE"] = new(Lies.AtHand, Used),
        ["APIAlchemyAlter.MAT[].ID"] = new(Lies.AtHand, Used),
        ["APIAlchemyConfirm.FREE"] = new(Lies.AtHand, Used),
        ["APIAlchemyConfirm.MAT[].ID"] = new(Lies.AtHand, Used),
        ["APIForgeEnforce.EXP[].ID"] = new(Lies.AtHand, Used),
        ["APIForgeEnforce.TAR"] = new(Lies.AtHand, Used),
        ["APIForgeInfo.ID"] = new(Lies.AtHand, Used),
        ["APIOverwriteExecute.BASE"] = new(Lies.AtHand, Used),
        ["APIOverwriteExecute.MAT"] = new(Lies.AtHand, Used),
        ["APIOverwritePicktrait.ID"] = new(Lies.AtHand, Used),
        ["APIRespireFusion.BASE"] = new(Lies.AtHand, Used),
        ["APIRespireFusion.MAT[].ID"] = new(Lies.AtHand, Used),
        ["APIRespireInfo.ID"] = new(Lies.AtHand, Used),
        ["APIHomeGrowBlazeartsmateriaApply.USE[].ID"] = new(Lies.AtHand, Used),
        ["APIHomeGrowFoodApply.FOOD[].ID"] = new(Lies.AtHand, Used),
        ["APIHomeGrowPotionApply.USE[].ID"] = new(Lies.AtHand, Used),
        ["APIQuestDeliver.DLV[].ID"] = new(Lies.AtHand, Used),
        ["APIInventoryDispose.ITEM[].ID"] = new(Lies.AtHand, Used),
        ["APIInventoryDrop.ITEM[].ID"] = new(Lies.AtHand, Used),
        ["APIHomeInventoryRestore.LIST[].ID"] = new(Lies.AtHand, Used),
        ["APIHomeInventoryReposit.LIST[].ID"] = new(Lies.Bag, "what the bag puts into the storage"),
        ["APIHomeInventoryBring.LIST[].ID"] = new(Lies.Stored, "what the storage gives back to the bag"),
        ["APISpotPick.US"] = new(Lies.AtHand, "the tool, which the field counts in the bag"),
        ["GimmickActivate.ITEM"] = new(Lies.Bag, "the bomb thrown, from the bag"),
        ["APIItemCure.USE[].ID"] = new(Lies.Bag, "the field's medicine, from the bag"),
        ["APIItemHeal.USE[].ID"] = new(Lies.Bag, "the field's medicine, from the bag"),
        ["APIItemSprinkle.USE[].ID"] = new(Lies.Bag, "the fairy powder, from the bag"),
        ["APIBattleAnnihilated.US[].ID"] = new(Lies.Bag, "what the battle used, from the bag"),
        ["APIBattleEscape.US[].ID"] = new(Lies.Bag, "what the battle used, from the bag"),
        ["APIBattleFinish.US[].ID"] = new(Lies.Bag, "what the battle used, from the bag"),
        ["APIPartyEquipChoose.EQU.AC[].ID"] = new(Lies.Carried, Worn, InStorage),
        ["APIPartyEquipChoose.EQU.BD"] = new(Lies.Carried, Worn, InStorage),
        ["APIPartyEquipChoose.EQU.HD"] = new(Lies.Carried, Worn, InStorage),
        ["APIPartyEquipChoose.EQU.WL"] = new(Lies.Carried, Worn, InStorage),
        ["APIPartyEquipChoose.EQU.WR"] = new(Lies.Carried, Worn, InStorage),
        ["APIHomePartyEquipSubChoose.SUB[].ID"] = new(Lies.Carried, Worn, InStorage),
        ["APIEquipFavRegister.EQU.AC[].ID"] = new(Lies.Carried, Worn, InStorage),
        ["APIEquipFavRegister.EQU.BD"] = new(Lies.Carried, Worn, InStorage),
        ["APIEquipFavRegister.EQU.HD"] = new(Lies.Carried, Worn, InStorage),
        ["APIEquipFavRegister.EQU.WL"] = new(Lies.Carried, Worn, InStorage),
        ["APIEquipFavRegister.EQU.WR"] = new(Lies.Carried, Worn, InStorage),
        ["APIEquipFavRegister.SUB[].ID"] = new(Lies.Carried, Worn, InStorage),
        ["APIComInventoryHold.ID"] = new(Lies.Anywhere, "a mark on an item, which its details set wherever it lies"),
        ["APIComInventoryUnhold.ID"] = new(Lies.Anywhere, "a mark on an item, which its details set wherever it lies"),
        ["APIHomeShopGachaDisassemble.LOT[].ID"] = new(Lies.Anywhere, "a draw's own lot, which the gacha takes back wherever it went"),
    }.ToFrozenDictionary();

    /// <summary>The item fields of each action's record, read along their paths.</summary>
    static readonly FrozenDictionary<string, (string[] Path, ItemRow Row)[]> ItemPaths = Items
        .GroupBy(row => row.Key[..row.Key.IndexOf('.')])
        .ToFrozenDictionary(group => group.Key, group => group.Select(row => (row.Key.Split('.')[1..], row.Value)).ToArray());

    /// <summary>
    /// Why the request may not be carried out where the player is: unless the player is where the row of its class says, in a battle
    /// only if its battle row lets it be carried out there (<see cref="Battle"/>), and every item
    /// that it names of the player's lies where the row of its field says; none when it may. An id that names no item of the player's
    /// is left to the action, which refuses it as it refuses one it cannot use.
    /// </summary>
    public static string? Misplaced(User user, string action, string answered, object? request)
    {
        if (Places.GetValueOrDefault(action) is not { } row)
            return Refusal.Malformed().Message;

        if (user.State<BattleSeat>().IsTaken && Battle.GetValueOrDefault(action) is not { During: true })
            return InBattle;

        var exploration = user.Exploration();
        var there = row.Where switch
        {
            Where.Home when exploration.Room != 0 => "回到學園才能這麼做。",
            Where.Out when exploration.Room == 0 => "目前不在任何領區。",
            Where.Town when exploration.Room == 0 || exploration.Town == 0 => "目前不在村莊裡。",
            Where.Dungeon when exploration.Room == 0 || exploration.Dungeon == 0 => "目前不在迷宮裡。",
            _ => null,
        };
        if (there != null || request == null || !ItemPaths.TryGetValue(answered, out var fields))
            return there;

        var atHome = exploration.Room == 0;
        foreach (var (path, itemRow) in fields)
        {
            foreach (var id in IdsAt(request, path, 0))
            {
                if (id != 0 && user.Inventory.Find(id) is { } item && !Fits(item, itemRow.Lies, atHome))
                    return itemRow.Refused;
            }
        }
        return null;
    }

    /// <summary>Where the player is, as a notice of the world's names it.</summary>
    public static string Of(User user) => Of(user.Exploration()) + (user.State<BattleSeat>().IsTaken ? ", in a battle" : "");

    static string Of(Exploration exploration) =>
        exploration.Room == 0 ? "the academy"
        : $"room {exploration.Room} (area {exploration.Area}{(exploration.Town != 0 ? $", town {exploration.Town}" : "")}"
            + $"{(exploration.Dungeon != 0 ? $", dungeon {exploration.Dungeon} floor {exploration.Floor}" : "")})";

    static bool Fits(InventoryInfo item, Lies lies, bool atHome) => lies switch
    {
        Lies.AtHand => atHome || item.PLC != (int)EStorageKind.eCONTAINER,
        Lies.Carried => item.PLC != (int)EStorageKind.eCONTAINER,
        Lies.Bag => item.PLC == (int)EStorageKind.eRUCK,
        Lies.Stored => item.PLC == (int)EStorageKind.eCONTAINER,
        _ => true,
    };

    /// <summary>The numbers at a path of fields, through the lists on the way (a name that ends in [] is a list).</summary>
    static IEnumerable<long> IdsAt(object? value, string[] path, int step)
    {
        if (value == null)
            yield break;
        if (step == path.Length)
        {
            if (value is long id)
                yield return id;
            yield break;
        }

        var name = path[step].TrimEnd('[', ']');
        var field = value.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{value.GetType().Name} has no field {name}.");
        var next = field.GetValue(value);
        if (!path[step].EndsWith("[]", StringComparison.Ordinal))
        {
            foreach (var id in IdsAt(next, path, step + 1))
                yield return id;
            yield break;
        }

        foreach (var element in next as IEnumerable ?? Array.Empty<object>())
        {
            foreach (var id in IdsAt(element, path, step + 1))
                yield return id;
        }
    }
}
