/*
 * Shows the items of one pick in a panel. CreateItem fills and resets it, then OpenStart plays a
 * clip whose events call OnBoxOpen and later AnimEnd. The caller waits on IsAnimEnd before moving
 * on, or calls Skip to get there directly.
 */
namespace Greenvine.Game;

/// <summary>The result of one pick: the fairy flies by, and the boxes open.</summary>
public class FairyPickResultOnce : UIListViewBase<BattleResultItemIcon>
{
    const int HighestCommonRarity = 2;
    const float OpeningGap = 0.1f;

    public Label m_sTitle;
    public SceneObject m_goFairy;
    public ClipPlayer m_sBoxAnim;

    bool m_bAnimEnd;
    bool m_bRare;

    public bool IsAnimEnd => m_bAnimEnd;

    public bool IsRare => m_bRare;

    public void Init(FairyPickResult result)
    {
        m_sTitle.Text = $"第{result.NO}次結果";
        CreateItem(result);
    }

    public void InitOne(FairyPickResult result)
    {
        m_sTitle.Text = "結果";
        CreateItem(result);
    }

    public void CreateItem(FairyPickResult result)
    {
        Clear();
        m_bAnimEnd = m_bRare = false;
        m_goFairy.SetActive(false);
        Owner.Name = $"{result.NO:00}";
        Owner.SetActive(true);
        foreach (var item in result.ITM)
        {
            // An item missing from the master data counts as rarity 0, hence as common.
            var rarity = MasterData.Item.Load(item.DF)?.RAR ?? 0;
            // One item is enough to make the panel rare: rarities 1, 2 and 3 give true because of
            // the 3.
            m_bRare |= rarity > HighestCommonRarity;
            GetObject().Init(new InventoryInfo { DF = item.DF, QTY = item.QTY, TRT = item.TRT }, rarity, 1);
        }
        Reposition();
    }

    public void OpenStart()
    {
        m_goFairy.SetActive(true);
        m_sBoxAnim.Play();
    }

    public void OnBoxOpen()
    {
        // An opening still running is stopped first, so that two routines do not open the same
        // boxes side by side.
        StopRoutines();
        Run(OpenBoxes());
    }

    public void AnimEnd() => m_bAnimEnd = true;

    /// <summary>
    /// Starts the icons together instead of 0.1 seconds apart, and raises the end flag without
    /// waiting for the clip's event.
    /// </summary>
    public void Skip()
    {
        m_goFairy.SetActive(false);
        foreach (var icon in UsedItems)
            icon.AnimStart();
        m_bAnimEnd = true;
    }

    internal static void Build(Layout<FairyPickResultOnce> ui, FairyPickResultOnce panel)
    {
        var window = ui.Window().Wide().Tall();
        panel.m_sTitle = window.Title();
        window.Grid(ItemBar.Side, ItemBar.Side, columns: 4, from: Pivot.Center).Wide().Tall()
            .Items(panel, BattleResultItemIcon.TemplatePath);

        var fairy = ui.Icon("launch_fairy", 110, LauncherKit.Atlas).At(Pivot.Center);
        panel.m_goFairy = fairy;
        // The clip must not start by itself, because CreateItem activates the panel well before
        // its turn to open.
        panel.m_sBoxAnim = ui.Add(new ClipPlayer { PlayOnEnable = false });
        // The events find their methods by name on this class. Boxes start at 0.4 seconds and
        // follow at 0.1 second steps, so the eighth starts at about 1.1, just before AnimEnd at
        // 1.2; a tenth would start after it.
        panel.m_sBoxAnim.DefaultClip = ui.Clip("visit", clip => clip
            .Fade(fairy, (0, 0), (0.15f, 1), (1, 1), (1.2f, 0))
            .Offset((0, new Vector3(-240, 130, 0)), (0.5f, new Vector3(0, 70, 0)), (1.2f, new Vector3(240, 150, 0)))
            .Event(0.4f, nameof(OnBoxOpen))
            .Event(1.2f, nameof(AnimEnd)));
    }

    Steps OpenBoxes()
    {
        foreach (var icon in UsedItems)
        {
            icon.AnimStart();
            yield return Wait.Seconds(OpeningGap);
        }
    }
}
