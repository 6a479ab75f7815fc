/*
 * Shows the area data passed to SetData and destroys itself when it is dismissed. Tab events only
 * note the new mode, and the next OnUpdate resets that tab's arrow. The close button goes through
 * OnClose to Close, while the gate list calls Close directly; both end in EndDismiss, which tells
 * the owner and then destroys the object.
 */
using System.Globalization;

namespace Greenvine.Game;

/// <summary>An area's name and level, with the materials found there and the enemies that live there in two tabs.</summary>
public partial class Game_UI_GateMap_GateListAreaDetail : Component
{
    public enum eMode { Item, Enemy, EnumMax }

    [Transient] eMode m_eNowMode = eMode.EnumMax;
    [Transient] bool m_bChangedTgl;
    /// <summary>
    /// Keeps a second press of the close button from restarting the reverse tween and its sound.
    /// Close itself does not look at it.
    /// </summary>
    [Transient] bool m_bClose;
    [Transient] Action? m_acCallback;
    public Label m_scrAreaName;
    public Label m_scrLvLabel;
    public Toggle[] m_scrToggleAry = [];
    public UIScrollListArrow?[] m_scrArrow = [];
    public Game_UI_GateMap_GateListAreaDetailItemList m_scrItemList;
    public Game_UI_GateMap_GateListAreaDetailEnemyList m_scrEnemyList;
    public Button m_scrCloseButton;
    public UITweenReset m_scrTween;

    protected override void OnFirstFrame()
    {
        // Takes the starting mode from the toggle that is already on, without asking for an arrow
        // reset.
        for (var mode = eMode.Item; mode < eMode.EnumMax; mode++)
        {
            if (m_scrToggleAry[(int)mode].Value)
                m_eNowMode = mode;
        }
    }

    public void OnItemTab() => ChangeTab(eMode.Item);

    public void OnEnemyTab() => ChangeTab(eMode.Enemy);

    // A tab hears its change both ways; only the one that turns on is the visible tab.
    void ChangeTab(eMode mode)
    {
        if (m_scrToggleAry[(int)mode].Value)
            (m_eNowMode, m_bChangedTgl) = (mode, true);
    }

    protected override void OnUpdate()
    {
        if (!m_bChangedTgl)
            return;

        // EnumMax, or an array too short for the mode, gives null and no reset. Enemy is 1, so it
        // needs at least two entries.
        var arrow = m_eNowMode < eMode.EnumMax && m_scrArrow.Length > (int)m_eNowMode ? m_scrArrow[(int)m_eNowMode] : null;
        if (arrow != null)
            arrow.Reset();
        m_bChangedTgl = false;
    }

    public void SetData(
        string strAreaName, int iLevel, List<int> iItemIdList, List<int> iEnemyIdList, Action? acCallback, ItemBarEvent? OnItemDetail,
        EnemyDetailMiniEvent? OnEnemyDetail)
    {
        m_acCallback = acCallback;
        m_scrTween.ResetTweenForward();
        m_scrAreaName.Text = strAreaName;
        m_scrLvLabel.Text = iLevel.ToString(CultureInfo.InvariantCulture);
        m_scrItemList.MakeObject(iItemIdList, OnItemDetail);
        m_scrEnemyList.MakeObject(iEnemyIdList, OnEnemyDetail);
    }

    public void OnClose()
    {
        if (m_bClose)
            return;

        m_bClose = true;
        Close(false);
    }

    public void Close(bool bImmidiate)
    {
        if (bImmidiate)
        {
            EndDismiss();
            return;
        }

        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Dismiss);
        m_scrTween.SetOnFinish(EndDismiss);
        m_scrTween.TweenReverse();
    }

    public void EndDismiss()
    {
        m_bClose = false;
        m_acCallback?.Invoke();
        // Cleared after the call, so another EndDismiss on this window would not report its end
        // twice.
        m_acCallback = null;
        Owner.Destroy();
    }
}
