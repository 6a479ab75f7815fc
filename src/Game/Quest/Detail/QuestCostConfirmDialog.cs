/*
 * Asks the player to confirm paying a quest's cost and reports the answer through a callback.
 * Create spawns the dialog, and Init must follow to fill in the amounts, lock the accept button if
 * they fall short, and open it. OnDecide and OnClose both only start the closing; the result is
 * delivered once in OnCloseEnd, after which the dialog destroys itself. Each question therefore
 * needs a new dialog.
 */
namespace Greenvine.Game;

/// <summary>Shows what accepting a quest costs against what the player holds; decide is only possible when it can be paid.</summary>
public class QuestCostConfirmDialog : UIWindowBase
{
    const string TemplatePath = "UI/UI_Quest/UI_SpecialQuest_Dialog";

    public class Wealth
    {
        public SceneObject goRoot;
        public Label sCostName;
        public Label sHaveName;
        public Label sCost;
        public Label sHave;
        public Picture sIcon;

        /// <returns>Whether the cost can be paid.</returns>
        public bool Init(int df, int cost)
        {
            var held = GameStateManager.Instance.GetWealth(df);
            var master = MasterData.Wealth.Find(df);
            (sCost.Text, sHave.Text) = (cost.ToString("N0"), held.ToString("N0"));
            // Without master data for the currency the icon is left alone, and the two names
            // shrink to their prefixes.
            if (master != null)
                UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(master.ICON), sIcon);
            (sCostName.Text, sHaveName.Text) = ("消費" + master?.NAME, "所持" + master?.NAME);
            // Holding exactly the cost is enough: with a cost of 500, holding 500 is brown and
            // payable, 499 is red and not.
            sCost.Color = held < cost ? Palette.Red : Palette.Brown;
            return held >= cost;
        }
    }

    /// <summary>An item cost line, which no quest asks for.</summary>
    public class Item
    {
        public SceneObject goRoot;
        public Label sQuality;
        public Label sCost;
        public Label sHave;
        public Picture sIcon;
    }

    public Wealth m_sWealthInfo = new();
    public Item m_sItemInfo = new();
    public SceneObject m_goDisable;
    public Button m_sDecideButton;
    public EButtonKind m_eResult;
    [Transient] public Action<EButtonKind>? m_sResultEvent;

    [Template(TemplatePath)]
    static void Build(Layout<QuestCostConfirmDialog> ui, QuestCostConfirmDialog dialog) =>
        dialog.m_sAnim = ui.Dialog(620, 380, title: "接受任務", body: window =>
        {
            window.Text(Style.Body, "接受這個任務需要消耗以下貨幣。").Centered();
            // The amounts are coloured for parchment, so the lines lie on an inset and not on a plate.
            var inset = window.Inset().Padding(24, 12).Gap(8);
            dialog.m_sWealthInfo.goRoot = inset;
            var cost = inset.Row(gap: 10);
            dialog.m_sWealthInfo.sIcon = cost.Picture().Size(40);
            dialog.m_sWealthInfo.sCostName = cost.Text(Style.Body).Wide();
            dialog.m_sWealthInfo.sCost = cost.Text(Style.Strong, "0").Wide().AtEnd();
            var have = inset.Row(gap: 10);
            // An empty slot as wide as the icon above, so that the names in both rows line up.
            have.Slot().Size(40);
            dialog.m_sWealthInfo.sHaveName = have.Text(Style.Body).Wide();
            dialog.m_sWealthInfo.sHave = have.Text(Style.Strong, "0").Wide().AtEnd();
            dialog.m_goDisable = window.Text(Style.Bad, "數量不足，無法接受任務").Centered().Hidden();
            window.Footer(row =>
            {
                row.Button("取消", Style.Neutral, dialog.OnClose).AsBackKey();
                dialog.m_sDecideButton = row.Button("接受", Style.Decide, dialog.OnDecide).Named("AcceptCost");
            });
        });

    public static QuestCostConfirmDialog Create() => Prefab.Spawn<QuestCostConfirmDialog>(TemplatePath, Game_UI_Common.Instance.m_trAlwaysRoot);

    public void Init(CostInfo cost, Action<EButtonKind> resultEvent)
    {
        // Cancel is the answer until OnDecide changes it, so closing in any other way reports a
        // cancel.
        m_eResult = EButtonKind.eCANCEL;
        m_sResultEvent = resultEvent;
        // The cost must carry a currency part: a null WTH fails here, before the dialog opens.
        var payable = m_sWealthInfo.Init(cost.WTH!.DF, cost.WTH.CNT);
        m_goDisable.SetActive(!payable);
        m_sDecideButton.IsEnabled = payable;
        LockedNote.On(m_sDecideButton, "持有的數量不夠");
        Bringin();
    }

    /// <summary>
    /// The result has to be set before closing starts, because OnCloseEnd reads it.
    /// </summary>
    public void OnDecide()
    {
        m_eResult = EButtonKind.eDECIDE;
        OnClose();
    }

    protected override void OnCloseEnd()
    {
        // The callback runs after the closing has ended but before the object is destroyed, so it
        // can still reach the dialog.
        m_sResultEvent?.Invoke(m_eResult);
        base.OnCloseEnd();
        Owner.Destroy();
    }
}
