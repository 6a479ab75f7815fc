/*
 * Runs the potion and food roads of the growth screen. Each road asks the server for its data,
 * opens its window, checks the choice, passes it through ConfirmProtected and sends the item IDs.
 * The answer is then written into the current record, from which the panels, the window and the
 * badges are refreshed.
 */
namespace Greenvine.Game;

public partial class TrainingManager
{
    // Potions.

    public void OnPotionMenu()
    {
        if (SelectMember is not { } member)
            return;
        m_eKind = EGrowKind.ePOTION;
        OutMainMenu();
        NetworkManager.PotionInfo(member.DF, res =>
        {
            // The selection may have changed while the request ran, so Current is read when the
            // answer arrives.
            if (res.ERR != 0 || Current is not { } record)
            {
                BackToMainMenu();
                return;
            }
            m_sPotionWindow.Init(record, res, OnCloseMenu);
            SetButtonActive(false);
        });
    }

    public void OnExecutePotion()
    {
        var chosen = m_sPotionWindow.FeedsInventory;
        if (chosen.Count == 0)
            return;
        ConfirmProtected(chosen, ExecutePotion);
    }

    public void ExecutePotion()
    {
        if (SelectMember is not { } member)
            return;
        // Emptied before sending, so a failed request leaves no older copy behind.
        m_sPrevData = null;
        NetworkManager.PotionApply(member.DF, [.. m_sPotionWindow.Feeds], res =>
        {
            if (res.ERR != 0 || res.API?.CH == null || Current is not { } record)
                return;
            RefreshFieldItems();

            // The copy and the level comparison both need the old detail, so they precede the
            // replacement of record.CH.
            m_sPrevData = record.CH.Clone();
            var lvup = res.API.CH.STT.LV != record.CH.STT.LV;
            m_sPotionWindow.Execute(lvup, ModifyParam);
            record.CH = res.API.CH;
            m_sLevel.Init(record.CH.DF, record.CH.STT);
            m_sParam.Init(record.CH);
            m_sPotionWindow.UpdateInfo(res);
            UpdatePotionInfo();
            UpdateBlazeMateriaInfo(record.CH.CanUpgreadeBlazeArts());
            // Without a new level the refresh above ran on the detail before the answer; the badges follow the new one.
            UpdateBadge();
        });
    }

    // Food.

    public void OnFoodMenu()
    {
        if (SelectMember is not { } member)
            return;
        OutMainMenu();
        NetworkManager.FoodInfo(member.DF, res =>
        {
            if (res.ERR != 0 || res.API == null || Current is not { } record)
            {
                BackToMainMenu();
                return;
            }
            m_sFoodWindow.Init(record, res, res.API, OnCloseMenu);
            SetButtonActive(false);
        });
    }

    public void OnExecuteFood()
    {
        var window = m_sFoodWindow;
        // The order matters: a character with no step is also marked as locked, and must be told
        // that it is full.
        var refusal = !window.IsEnableExecute ? "吃不下了" : window.IsLock ? "品質不夠" : window.IsLack ? "飯不夠" : null;
        if (refusal != null)
        {
            DialogCommon.CreateOKDialog(refusal);
            return;
        }
        ConfirmProtected(window.FeedInventory, ExecuteFood);
    }

    public void ExecuteFood()
    {
        if (SelectMember is not { } member)
            return;
        NetworkManager.FoodApply(member.DF, [.. m_sFoodWindow.Feeds], res =>
        {
            if (res.ERR != 0 || res.API == null || Current is not { } record)
                return;
            // A missing INFO does not count as a failure here, since null is not equal to 0; the
            // new status must still be present.
            if (res.API.INFO?.SUC == 0 || res.API.CH?.STT == null)
            {
                // Nothing was eaten: the window shows the same step again from what the answer holds.
                m_sFoodWindow.UpdateInfo(record, res, res.API);
                return;
            }
            RefreshFieldItems();

            // The eating scene expects FDM to be raised already, so the status goes in first.
            // Execute still sees the eaten step, as the window reloads only after that scene.
            record.CH.STT = res.API.CH.STT;
            m_sFoodWindow.Execute();
            m_sFoodWindow.Run(m_sFoodWindow.UpdateFoodMenu(record, res, res.API));
            ModifyParam();
            UpdateFoodInfo();
        });
    }
}
