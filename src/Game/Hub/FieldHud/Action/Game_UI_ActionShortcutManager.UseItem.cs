/*
 * Works out which bag item the current action would spend and shows it on the button and the icon.
 * SetUseItemMode reads m_scrGimmick and m_eGimmick, which must be set beforehand, stores the
 * item's id in m_iUseItemDF and passes name and count to both views. GetUseItem later turns that
 * id into one concrete bag entry.
 */
namespace Greenvine.Game;

public partial class Game_UI_ActionShortcutManager
{
    const int FishingRodDF = 10460001;
    const int PickaxeDF = 10440002;
    const string NoItem = "---";

    /// <summary>The bag item that the action would spend, or none.</summary>
    public InventoryInfo? GetUseItem()
    {
        // The id starts at -1 and is 0 for bare-handed gathering and for actions without an item,
        // so these spend nothing.
        if (m_iUseItemDF <= 0)
            return null;

        var chosen = ChooseItem(GameStateManager.Instance.Inventory.RCK ?? [], m_iUseItemDF, m_eGimmick == EGimmickKind.ePICKUP);
        if (chosen == null)
            Log.Warning($"No item {m_iUseItemDF} to use in the bag");
        return chosen;
    }

    /// <summary>
    /// An unprotected item before a protected one; then, for gathering, the fewer uses left and the lower quality, and for bombs the
    /// lower quality. Of equals, the earlier stays.
    /// </summary>
    public static InventoryInfo? ChooseItem(IEnumerable<InventoryInfo> bag, int df, bool gathering)
    {
        InventoryInfo? chosen = null;
        foreach (var item in bag)
        {
            // A tool without uses left is passed over when gathering; for bombs QUA plays no part.
            if (item.DF != df || (gathering && item.QUA <= 0))
                continue;
            if (chosen == null || Beats(item, chosen, gathering))
                chosen = item;
        }
        return chosen;
    }

    /// <summary>
    /// The first difference decides, in the order HLD, QUA (gathering only), QTY. When gathering
    /// with HLD 0 on both, QUA 3 with QTY 40 beats QUA 5 with QTY 10. The comparisons are strict,
    /// so an equal item does not replace the chosen one.
    /// </summary>
    static bool Beats(InventoryInfo item, InventoryInfo chosen, bool gathering)
    {
        if ((item.HLD == 0) != (chosen.HLD == 0))
            return item.HLD == 0;
        if (gathering && item.QUA != chosen.QUA)
            return item.QUA < chosen.QUA;
        return item.QTY < chosen.QTY;
    }

    void SetUseItemMode(bool bNormal)
    {
        if (!TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011))
        {
            // Until this lesson is done, the fixed count of 1 lets even consuming kinds pass
            // CheckEnable, while the number and the mode change stay hidden.
            ShowUseItem(m_cNormal, NoItem, 1, false, false);
            return;
        }

        // Cleared first, so that the id from an earlier gimmick cannot be spent on this one.
        m_iUseItemDF = 0;
        var color = bNormal ? m_cNormal : m_cFairy;
        var bag = GameStateManager.Instance.Inventory.RCK;
        switch (m_scrGimmick)
        {
            case Game_Gimmick_UseBombBase wall when Game_UI_ActionButtonBase.IsBombKind(m_eGimmick):
                m_iUseItemDF = wall.GetBestBomb();
                ShowUseItem(color, "", bag?.Count(item => item.DF == m_iUseItemDF) ?? 0, true, false);
                break;
            case Game_Item_PickUp_Base point when m_eGimmick == EGimmickKind.ePICKUP:
                var (name, count) = bNormal ? NormalTool(point) : ItemTool(point, bag);
                ShowUseItem(color, name, count, !bNormal, true);
                break;
            default:
                // A count of -1 hides the number. It does not grey the action, unless the kind
                // consumes an item.
                ShowUseItem(color, "", -1, false, false);
                break;
        }
    }

    static (string Name, int Count) NormalTool(Game_Item_PickUp_Base point)
    {
        var name = NoItem;
        foreach (var df in point.GetToolDF() ?? [])
        {
            // Other ids keep the name found so far, and the last match wins. The name is only for
            // show: m_iUseItemDF stays 0, and the fixed count of 1 keeps the action usable.
            name = df switch { FishingRodDF => "釣竿", PickaxeDF => "鎬", _ => name };
        }
        return (name, 1);
    }

    (string Name, int Count) ItemTool(Game_Item_PickUp_Base point, List<InventoryInfo>? bag)
    {
        var name = NoItem;
        foreach (var df in point.GetToolDF() ?? [])
        {
            // The last tool with a master record wins, the same choice that ToolNote makes for its
            // message.
            if (MasterData.Item.Find(df) is var master && master != null)
                (name, m_iUseItemDF) = (master.NAME, df);
        }

        // Adds up the uses of all matching tools: two with QUA 3 and 5 show 8. No match gives 0,
        // which greys the action; a missing bag gives -1, which also hides the number.
        var uses = bag == null ? -1 : bag.Where(item => item.DF == m_iUseItemDF).Sum(item => item.QUA);
        return (name, uses);
    }

    void ShowUseItem(Color color, string itemName, int num, bool numActive, bool changeRoot)
    {
        if (m_scrButton != null)
            m_scrButton.SetUseItemMode(color, itemName, num, numActive, changeRoot, alter: false, lack: false, vine: changeRoot);
        if (m_scrIcon != null)
            m_scrIcon.SetUseItemMode(color, num, numActive);
    }
}
