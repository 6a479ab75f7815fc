/*
 * Builds the resource paths and sprite names of pictures from numeric ids, padding the numbers
 * with zeros to the width that the names use. Character pictures first pass through GetCharaID,
 * which swaps the player's own character for the look in use; the raw and multi variants skip that
 * step. Only GetCharaImagePath checks that the asset exists.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

public static partial class UIDefine
{
    const int PlayerCharaID = 1;

    /// <summary>The id that names a character's pictures: for the player's own character, that of the chosen look.</summary>
    public static int GetCharaID(CharaDetail detail) => detail.DF == PlayerCharaID ? detail.MK.GEN : detail.DF;

    /// <inheritdoc cref="GetCharaID(CharaDetail)"/>
    public static int GetCharaID(int id)
    {
        // Every id but the player's is its own picture id.
        if (id != PlayerCharaID || GameStateManager.Instance == null)
            return id;
        // Falls back to the id itself when there is no party, no member list or no such member.
        // With a GEN of 205 on the player's member, id 1 becomes 205.
        return GameStateManager.Instance.sParty?.MMB?.FirstOrDefault(member => member.DF == PlayerCharaID)?.GEN ?? id;
    }

    /// <summary>
    /// Pass false for an id that is already a picture id, or 1 would be swapped again. Id 7 gives
    /// icon_chara_face_0007.
    /// </summary>
    public static string GetFaceIconPath(int id, bool getCharaID = true) =>
        $"Icon/Chara/icon_chara_face_{(getCharaID ? GetCharaID(id) : id):D4}";

    /// <summary>
    /// Takes the id as it stands, so 1 is not replaced by the look of the local party's member.
    /// </summary>
    public static string GetFaceIconPathMulti(int id) => GetFaceIconPath(id, false);

    /// <summary>A character's full picture, with the default face when there is none for the emotion.</summary>
    public static string GetCharaImagePath(int id, EFeel emotion = EFeel.eDEFAULT)
    {
        var path = GetCharaRawImagePath(GetCharaID(id), emotion);
        // The default face is returned unchecked, which also ends the fallback below after one
        // further call.
        if (emotion == EFeel.eDEFAULT || AssetBundleManager.IsExistAsset(path))
            return path;

        Log.Info($"キャラID:{id}の{emotion}の表情が存在しません。");
        // Passes on the id as it was given, not the resolved one, because the call resolves it
        // again.
        return GetCharaImagePath(id);
    }

    /// <summary>
    /// Id 12 with an emotion whose value is 3 ends in icon_chara_all_0012_03.
    /// </summary>
    public static string GetCharaRawImagePath(int id, EFeel emotion = EFeel.eDEFAULT) =>
        $"Icon/Chara/icon_chara_all/icon_chara_all_{id:D4}_{(int)emotion:D2}";

    public static string GetCharaBustupImagePath(int id) => $"Icon/Chara/icon_bustup/icon_chara_bustup_{GetCharaID(id):D4}";

    public static string GetEnemeyImagePath(int kind, int category) => $"Icon/Enemy/enemy_tex_{kind:D3}_{category:D2}";

    public static string GetEnemeyIconPath(int kind, int category) => $"Icon/Enemy/icon_enemy/icon_enemy_{kind:D3}_{category:D2}";

    public static string GetWealthIconPath(int icon) => $"Icon/Wealth/icon_item01_{icon:D5}";

    public static string GetAreaIconPath(int icon) => $"Icon/Area/icon_area_{icon:D2}";

    public static string GetItemPicturePath(int itemID) => $"Icon/Item/icon_item_{itemID:D8}";

    public static string GetItemMiniPicturePath(int itemID) => $"Icon/Item_S/icon_item_s_{itemID:D8}";

    public static string GetADVItemPicturePath(int itemID) => $"ADV/ADV_Item_Texture/adv_item_texture_{itemID:D4}";

    public static string GetEventBanner(int eventID) => $"Banner/03_Quest/banner_quest_event_{eventID:D5}";

    /// <summary>
    /// The two numbers are joined without a separator: type 1 and rarity 2 give icon_degree_0102.
    /// </summary>
    public static string GetDegreeIconPath(MasterDegreeInfo degree) => $"Icon/Degree/icon_degree_{degree.TYP:D2}{degree.RTY:D2}";

    public static string GetActiveSkillIconPath(string fileName) => "Icon/Skill/" + fileName;

    /// <summary>
    /// The type alone decides the picture: 2 gives icon_item01_00010, 3 gives icon_item01_00034 and
    /// the rest icon_item01_00009.
    /// </summary>
    public static string GetRankingScoreTexPath(int type, int cycle) => GetWealthIconPath(type switch
    {
        2 => 10,
        3 => 34,
        _ => 9,
    });

    public static string GetJobIconPath(EJobKind jobKind) => $"icon_job_{(int)jobKind:D2}";

    /// <summary>
    /// A bare sprite name without a folder, which SortWindowItem assigns to its sprite.
    /// </summary>
    public static string GetCategoryIconName(int icon) => $"icon_item_category_{icon:D4}";

    public static string GetCategoryIconName(ESubCategory icon) => GetCategoryIconName((int)icon);

    public static string QuestCategoryName(EQuestGroup group) => $"icon_quest_{(int)group:D2}";

    public static string GetElementIcon(EElement element) => $"icon_attribute_{(int)element:D2}";

    public static string GetQuestTypeMarkName(EQuestType type) => type switch
    {
        EQuestType.Subjugation or EQuestType.Battle or EQuestType.SkillChain or EQuestType.ActiveSkill => "btn_icon_questtype02",
        EQuestType.Delivery => "btn_icon_questtype01",
        EQuestType.Item or EQuestType.Pickup => "btn_icon_questtype04",
        _ => "",
    };
}
