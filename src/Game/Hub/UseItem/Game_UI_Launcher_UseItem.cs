/*
 * Switches between a healing and a curing mode and gives both the window they draw on.
 * UpdateItemList creates the modes when first needed and refreshes their lists; Init selects one
 * and draws it. Paging, range and use are passed on to the selected mode, which calls back through
 * the setters here. Dismiss clears the selection, after which those calls do nothing until Init
 * runs again.
 */
using Greenvine.Game.FieldUseItem;

namespace Greenvine.Game;

/// <summary>The field launcher's sub-menu for using healing and curing items outside battle.</summary>
public partial class Game_UI_Launcher_UseItem : Game_UI_Launcher_SubMenu
{
    const int NoSound = -1;

    /// <summary>
    /// Indexed by eUseItemEffect, so the order must match that enum.
    /// </summary>
    static readonly eEffectKind[] sr_eEffectAry = [eEffectKind.CureCircle, eEffectKind.CureConditionCircle];

    public Button?[] m_scrButtonAry = new Button[(int)eButton.EnumMax];
    public Button[] m_scrArrowButton = new Button[(int)eArrow.EnumMax];
    public Label?[] m_scrLabelAry = new Label[(int)eLabel.EnumMax];
    public SceneObject[] m_goSelectObjAry = new SceneObject[(int)eItemMode.EnumMax];
    public AbnormalStateIconList m_scrStateIcon;

    /// <summary>The arrow between the count held and the count after a use.</summary>
    public Label m_scrChangeArrow;

    [Transient] FieldUseItemSubBase[] m_clsSubAry = [];
    /// <summary>
    /// EnumMax means that no mode is selected: its index lies past the end of m_clsSubAry, so
    /// ShownMode is null.
    /// </summary>
    eItemMode m_eNowMode = eItemMode.EnumMax;
    bool m_bUpdateButton;

    FieldUseItemSubBase? ShownMode => m_clsSubAry.ElementAtOrDefault((int)m_eNowMode);

    public void UpdateItemList()
    {
        if (m_clsSubAry.Length == 0)
        {
            m_clsSubAry = [new FieldUseItemSubHeal(), new FieldUseItemSubCure()];
            Array.ForEach(m_clsSubAry, mode => mode.SetParent(this));
        }

        foreach (var mode in m_clsSubAry)
        {
            mode.UpdateItemList();
            // Both modes choose their item again, but only the one on show may draw, as they share
            // one window.
            mode.Init(mode == ShownMode);
        }

        UpdateButtonEnable();
    }

    public void Init(eItemMode eMode)
    {
        // UpdateItemList also creates the modes, so on first use it must run before one can be
        // shown.
        if (m_clsSubAry.Length == 0)
            UpdateItemList();
        Select(eMode);
        ShownMode?.Init(true);
    }

    public override void Dismiss()
    {
        // The mode has to store its shown item before Select clears the selection, since ShownMode
        // is null afterwards.
        ShownMode?.OnDismiss();
        Select(eItemMode.EnumMax);
        RemoveCircleEffect(eUseItemEffect.EnumMax);
        base.Dismiss();
    }

    public void Next() => ShownMode?.Next();

    public void Prev() => ShownMode?.Prev();

    public void ChangeRange() => ShownMode?.ChangeNextRange();

    public void OnUseItem()
    {
        if (Game_Manager.GetInst()!.IsMoveOK())
            ShownMode?.OnUseItem();
    }

    public void SetLabelText(eLabel eKind, string text)
    {
        if (m_scrLabelAry.ElementAtOrDefault((int)eKind) is var label && label != null)
            label.Text = text;
    }

    public void SetEnableButton(eButton eKind, bool bEnable)
    {
        // A slot may still be empty, as Build fills only Use and Range; such a call is ignored.
        if (m_scrButtonAry.ElementAtOrDefault((int)eKind) is var button && button != null)
        {
            (button.IsEnabled, m_bUpdateButton) = (bEnable, true);
            LockedNote.On(button, eKind switch
            {
                eButton.Heal => "背包裡沒有可以恢復生命的道具",
                eButton.Recovery => "背包裡沒有可以治療異常狀態的道具",
                eButton.Range => "沒有可以用在另一種範圍的道具",
                _ => "這個道具已經用完了",
            });
        }
    }

    /// <summary>Shows the count after a use beside the count held only where a use would change it: a use that takes nothing shows none.</summary>
    public void ShowChange(bool bShow)
    {
        m_scrChangeArrow.Owner.SetActive(bShow);
        if (m_scrLabelAry.ElementAtOrDefault((int)eLabel.AfterNum) is var label && label != null)
            label.Owner.SetActive(bShow);
    }

    public void SetActiveArrow(bool bActive) => Array.ForEach(m_scrArrowButton, arrow => arrow.Owner.SetActive(bActive));

    public void MakeStateObj(List<EAbnormalState> states) => m_scrStateIcon.MakeObject(states);

    public void MakeCircleEffect(eUseItemEffect eKind) =>
        RealtimeView_MultiPlay.Send_CreateCharaEffect(
            RealtimeView_MultiPlay.PlayerID, (int)sr_eEffectAry[(int)eKind], Vector3.Zero, NoSound);

    /// <param name="eKind"><see cref="eUseItemEffect.EnumMax"/> removes both circles.</param>
    public void RemoveCircleEffect(eUseItemEffect eKind)
    {
        // EnumMax is no valid index into the array, so it is handled first and stands for every
        // circle.
        foreach (var effect in eKind == eUseItemEffect.EnumMax ? sr_eEffectAry : [sr_eEffectAry[(int)eKind]])
            RealtimeView_MultiPlay.Send_RemoveCharaEffect(RealtimeView_MultiPlay.PlayerID, (int)effect, NoSound);
    }

    public void UpdateButtonEnable()
    {
        SetEnableButton(eButton.Heal, IsEnableMode(eItemMode.Heal));
        SetEnableButton(eButton.Recovery, IsEnableMode(eItemMode.Recovery));
    }

    /// <summary>
    /// False before the first UpdateItemList, when there are no modes yet, and for EnumMax.
    /// </summary>
    public bool IsEnableMode(eItemMode eMode) => m_clsSubAry.ElementAtOrDefault((int)eMode)?.IsEnableMode() ?? false;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!m_bUpdateButton)
            return;

        // Cleared before the pass, so the looks are refreshed once for each batch of
        // SetEnableButton calls.
        m_bUpdateButton = false;
        foreach (var button in m_scrButtonAry)
        {
            if (button != null)
                button.RefreshLook();
        }
    }

    void Select(eItemMode eMode)
    {
        m_eNowMode = eMode;
        // EnumMax equals no index here, so it turns the marks off.
        foreach (var (index, mark) in m_goSelectObjAry.Index())
            mark.SetActive(index == (int)eMode);
    }
}
