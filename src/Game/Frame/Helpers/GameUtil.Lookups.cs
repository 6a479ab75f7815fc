/*
 * Serves screens with lookups and small interface steps: which copies of an item to pick, which
 * files to download, and how to fill pictures, toggles and a quest dialog. The download lists
 * gather paths first and then pass through ListedFiles, which turns them into version records.
 * Both toggle initialisers go through SetToggle, so a toggle and the objects tied to it change
 * together. The methods share no state and can be called in any order.
 */
namespace Greenvine.Game;

public static partial class GameUtil
{
    /// <summary>The worst unprotected copies of an item; null when there are none.</summary>
    public static IEnumerable<MultiPlay_InventoryInfo>? GetLowQualityItemList(IEnumerable<InventoryInfo> items, int itemID, int count)
    {
        // HLD of 0 marks a copy as unprotected. The list is a snapshot, but the returned sequence
        // builds new objects each time it is enumerated. It may hold fewer than the count asked
        // for, so callers must check.
        var copies = items.Where(item => item.DF == itemID && item.HLD == 0).ToList();
        return copies.Count == 0 ? null : copies.OrderBy(item => item.QTY).Take(count).Select(item => new MultiPlay_InventoryInfo(item));
    }

    /// <summary>The files needed to show an item and its recipe.</summary>
    public static List<VersionData> GetDownloadItemAssetList(int itemID)
    {
        List<string> paths = [UIDefine.GetItemPicturePath(itemID), UIDefine.GetItemMiniPicturePath(itemID)];
        // An item without a master record still gets its two picture paths.
        if (MasterData.Item.Load(itemID) is { } item)
        {
            paths.AddRange(ModelPaths(item));
            foreach (var entry in item.RSP)
                paths.AddRange(UIDefine.GetItemMiniPicturePath(entry.DF), UIDefine.GetItemPicturePath(entry.DF));
        }

        return ListedFiles(paths);
    }

    /// <summary>The files needed to present a character.</summary>
    public static List<VersionData> GetDownloadCharaAssetList(int charaID) => ListedFiles(
    [
        UIDefine.GetFaceIconPath(charaID),
        UIDefine.GetCharaImagePath(charaID),
        UIDefine.GetCharaBustupImagePath(charaID),
        Sound_Manager.BattleVoiceAssetPath(charaID),
        Sound_Manager.SystemVoiceAssetPath(charaID),
        .. Game_Chara_Base.GetAssetList(MakeCharaData.MakeDefaultData(charaID, "")),
        CharaDefine.GetVictoryDirectionPath(charaID),
        CharaDefine.GetBattleAnimPath(charaID),
    ]);

    public static void SetWealthIcon(int wealthKind, Picture icon, Picture? face = null)
    {
        // An unknown currency leaves both pictures as they were.
        if (MasterData.Wealth.Find(wealthKind) is not { } wealth)
            return;

        UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(wealth.ICON), icon, true);
        if (face == null)
            return;

        // Set both ways, so a face picture used again for a currency without a character is
        // hidden.
        face.Owner.SetActive(wealth.CHARA > 0);
        if (wealth.CHARA > 0)
            UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(wealth.CHARA), face, true);
    }

    public static void LoadBanner(string path, Picture texture, bool loadIcon)
    {
        if (Util.IsUrl(path))
            UIBanner.Regist(path, texture, loadIcon, true);
        else
            UIAssetBundleTexture.Regist(path, texture, loadIcon);
    }

    /// <summary>Asks whether to abandon the quest in progress.</summary>
    public static void CreateQuestOrderLimitConfirm(int questID, Action<EButtonKind> callback)
    {
        // The ID must belong to a known quest, since its record is read without a null check.
        var quest = MasterData.Quest.Find(questID)!;
        var message = $"「{quest.NAME}」\r\n\r\n以上任務正在進行中。\r\n確定放棄嗎？";
        if (quest.IsNeedCost())
            message += $"\r\n\r\n※接受時已消耗的{MasterData.Wealth.Find(quest.COST!.WTH!.DF)?.NAME}不會返還";
        if (quest.IsRetryOK())
            message += "\r\n\r\n※一段時間後可以再次挑戰";
        DialogCommon.CreateYesNODialog(UIDefine.cvQUEST_GROUP[quest.GROUP] + "已接受", message, callback);
    }

    public static void InitToggle(IReadOnlyList<Toggle> toggles, int selected)
    {
        // Every toggle is set with notification, the ones turned off included. A selected index
        // outside the list, such as -1, turns them all off.
        for (var index = 0; index < toggles.Count; index++)
            SetToggle(toggles[index], index == selected, notify: true);
    }

    public static void InitBitFieldToggle(IReadOnlyList<Toggle> toggles, long bits)
    {
        // Bit 0 belongs to the first toggle, so a value of 5 turns on the toggles at 0 and 2. Only
        // the low 32 bits are read, and toggles from index 32 on are set to off.
        for (var index = 0; index < toggles.Count; index++)
            SetToggle(toggles[index], index < 32 && (bits >> index & 1) == 1, notify: true);
    }

    /// <summary>
    /// Gives -1 when the toggle isn't in the list.
    /// </summary>
    public static int SearchToggleOrder(IReadOnlyList<Toggle> toggles, Toggle toggle) => toggles.ToList().IndexOf(toggle);

    /// <summary>Sets a toggle together with the objects that it switches.</summary>
    public static void SetToggle(Toggle toggle, bool on, bool notify)
    {
        var switched = toggle.Get<ToggledObjects>();
        // The objects switch before the toggle does, so whatever Set notifies finds them in their
        // new state. A toggle without ToggledObjects is simply set.
        if (switched != null)
            switched.Show(on);
        toggle.Set(on, notify);
    }

    /// <summary>
    /// Paths without version information drop out, so callers may offer paths that don't exist for
    /// every item or character.
    /// </summary>
    static List<VersionData> ListedFiles(List<string> paths) => [.. paths.Select(AssetBundleManager.GetVersionInfo).OfType<VersionData>()];

    /// <summary>
    /// The subcategory matters for accessories alone: back and face pieces have a model path, and
    /// other accessories, like the remaining categories, give none.
    /// </summary>
    static List<string> ModelPaths(MasterItem item) => ((ECategory)item.CATEG, (ESubCategory)item.GEN) switch
    {
        (ECategory.eWEAPON, _) => Game_Chara_Base.GetWeaponPath(item.MDL, item.WPN_KIND),
        (ECategory.eSHIELD, _) => [Game_Chara_Base.GetShieldPath(item.MDL)],
        (ECategory.eHELM, _) => [Game_Chara_Base.GetHelmPath(item.MDL)],
        (ECategory.eARMOR, _) => [Game_Chara_Base.GetBodyPath(item.MDL, eRaceKind.None)],
        (ECategory.eACCESSORY, ESubCategory.eBACK) => [Game_Chara_Base.GetBackAccessoryPath(item.MDL)],
        (ECategory.eACCESSORY, ESubCategory.eFACE) => [Game_Chara_Base.GetFaceAccessoryPath(item.MDL)],
        _ => [],
    };
}
