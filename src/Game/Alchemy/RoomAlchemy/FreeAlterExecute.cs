/*
 * Mirrors a shared MultiPlay_AlchemyData on screen: while the record is enabled, OnUpdate copies
 * its claims, its starter and the button state into the view. When a result appears, Present plays
 * it once, running the hint for unfilled positions, the cauldron effect and the product in turn
 * before it calls the close event. FreeAlterManager supplies the record through Init and pauses
 * the updates through Enabled while its item picker is open.
 */
namespace Greenvine.Game;

/// <summary>The cauldron of a room alchemy, which follows the shared record.</summary>
public class FreeAlterExecute : Component
{
    public class SpoonInfo
    {
        public Label sNum;
        public FreeAlterUserInfo sUserInfo;
    }

    /// <summary>
    /// An entry's place here is the position's index in the record and in caiSubcategoryList, so
    /// the two arrays need the same length and order.
    /// </summary>
    static readonly Vector2[] Places = [new(-420, -40), new(-250, 130), new(0, 170), new(250, 130), new(420, -40)];

    AnimationController m_sAnim;
    AlterExecuteEffect m_sExecuteEffect;
    FreeAlterExecuteButton m_sExecuteButton;
    AlterKeywordHelpEffect m_sHelpEffect;
    FreeAlterResult m_sResult;
    Label m_sTitle;
    SpoonInfo m_sSpoon;
    FreeAlterMaterialInfo[] m_asMaterialInfo;
    MultiPlay_AlchemyData m_sMultiplayData;
    bool m_bDispResult;
    Action? m_sCloseEvent;

    public void Build(Node ui, FreeAlterManager alter)
    {
        m_sTitle = ui.Text(Style.Title).Width(520).Centered().At(Pivot.Top, y: 28);
        AlchemyLook.Cauldron(ui).At(Pivot.Center, y: -120);
        m_asMaterialInfo = Array.ConvertAll(Places, place =>
            ui.Child<FreeAlterMaterialInfo>((slot, info) => info.Build(slot, alter)).At(Pivot.Center, place.X, place.Y).Part);

        var spoon = ui.Plate().Size(300, 64).AsRow(8).At(Pivot.BottomLeft, 32, 28);
        spoon.Icon("currency_spoon", 32);
        m_sSpoon = new() { sNum = spoon.Text(Style.Strong).Width(30), sUserInfo = spoon.Child<FreeAlterUserInfo>(FreeAlterUserInfo.Build) };
        m_sExecuteButton = ui.Child<FreeAlterExecuteButton>((corner, button) => button.Build(corner, alter)).At(Pivot.BottomRight, 32, 28);
        m_sHelpEffect = AlterKeywordHelpEffect.Add(ui, Places);
        m_sExecuteEffect = AlterExecuteEffect.Add(ui, [.. Places, new(0, -300), new(-480, -300)], new(0, -60));
        m_sResult = ui.Child<FreeAlterResult>(FreeAlterResult.Build).At(Pivot.Center).Hidden();
        m_sAnim = ui.InAndOut();
    }

    public void Init(MultiPlay_AlchemyData data, Action? callback)
    {
        (m_sMultiplayData, m_sCloseEvent, m_bDispResult) = (data, callback, false);
        // The record is assigned before this call, because OnUpdate reads it without a null check.
        Owner.SetActive(true);
        m_sAnim.PlayInAnimation(true);
        m_sHelpEffect.Reset();
        m_sExecuteEffect.Init();
        m_sResult.Owner.SetActive(false);
        if (data.IsEnabled)
        {
            foreach (var (index, position) in m_asMaterialInfo.Index()) position.Init(index);
            m_sExecuteButton.Init(Starter);
            m_sTitle.Text = AlterKeywordDefine.NameOf(data.Keyword01, data.Keyword02, data.Keyword03);
        }

        UISound.Play(eSoundID.system_005);
    }

    public void Dismiss()
    {
        // While keywords are still being chosen this window is hidden, and the manager's Dismiss
        // then has nothing to animate here.
        if (!Owner.IsActive) return;
        m_sAnim.SetOnEndMethod(Owner, nameof(OnClose));
        m_sAnim.PlayOutAnimation();
        UISound.Play(eSoundID.system_003);
    }

    protected override void OnUpdate()
    {
        // Flag and entry are checked together, so a flag seen ahead of its entry only delays the
        // show to a later frame. m_bDispResult keeps Present from starting again on the next one.
        if (m_sMultiplayData.IsResult && !m_bDispResult && m_sMultiplayData.ResultList.TryGetValue(FreeAlterManager.ResultKey, out var result))
        {
            m_bDispResult = true;
            Run(Present(new InventoryInfo { DF = result.ItemID, QTY = result.Quality }));
        }
        else if (m_sMultiplayData.IsEnabled)
        {
            FollowRecord();
        }
    }

    MultiPlay_CharaData? Starter => RealtimeView_MultiPlay.GetCharaDataFromID(m_sMultiplayData.CharaID);

    /// <summary>
    /// Called by name when the closing animation ends, through SetOnEndMethod in Dismiss.
    /// </summary>
    void OnClose() => Owner.SetActive(false);

    void FollowRecord()
    {
        var hasMaterial = false;
        foreach (var position in m_asMaterialInfo)
        {
            var claim = m_sMultiplayData.GetAlchemyMaterialDataFromIndex(position.Index);
            position.Show(claim);
            hasMaterial |= claim is { InventoryID: > 0 };
        }

        m_sSpoon.sNum.Text = "1";
        m_sSpoon.sUserInfo.Init(Starter);
        // One filled position is enough, along with at least one spoon; the button itself adds the
        // test for the starter.
        m_sExecuteButton.SetEnable(hasMaterial && GameStateManager.Instance.Spoon > 0);
    }

    Steps Present(InventoryInfo item)
    {
        // The wait below ends at once if no position is unfilled, since the hint then stays
        // hidden.
        m_sHelpEffect.Init(m_sMultiplayData);
        while (m_sHelpEffect.IsAnim) yield return Wait.Frame;

        m_sExecuteButton.Play();
        m_sExecuteEffect.Action(m_asMaterialInfo.Length, extra: false, greatSuccess: false);
        m_sResult.Init(item);
        while (m_sResult.IsAnim) yield return Wait.Frame;
        m_sCloseEvent?.Invoke();
    }
}
