/*
 * Shows the offered action as a button and carries a press through to its dismissal. The manager
 * calls SetNotify for the picture, name and visibility and then, if there is a gimmick,
 * SetUseItemMode, whose count decides whether the action can be paid for. OnAction starts the
 * dismiss animation, and OnClose, called when that animation ends, hides the button. Between these
 * calls the state lives in the inherited flags: m_bActive for shown, m_bDecide for pressed,
 * m_bUseOK for the verdict on the latest count.
 */
namespace Greenvine.Game;

/// <summary>The action button in the HUD's corner: the action's picture and name, the needed item and the mode change.</summary>
public partial class Game_UI_ActionShortcutButton : Game_UI_ActionButtonBase
{
    public Sprite? m_sIcon;
    public Label? m_sName;
    public UITweenReset? m_sBringinAnim;
    public UITweenReset? m_sDismissAnim;
    public Label? m_sBombRarity;
    public SceneObject? m_goShadow;
    public SceneObject? m_goChangeRoot;
    public Button? m_sChangeBtn;
    public Label? m_sUseItemLabel;
    public Button? m_sAlterBtn;
    public SceneObject? m_goAlterLack;
    public SceneObject? m_goVine;
    public UITweenReset? m_sVineTween;

    [Transient] Game_UI_ActionShortcutManager? m_sManager;
    [Transient] Color m_cDefaultColor = Color.White;

    Game_UI_ActionShortcutManager? Manager => m_sManager != null ? m_sManager : m_sManager = GetAbove<Game_UI_ActionShortcutManager>();

    public void SetNotify(bool active, bool enable, Game_Gimmick_Base? gmk)
    {
        // Show uses the shadow without a null check and relies on this return.
        if (m_goShadow == null)
            return;

        // Has to come before the comparison below, which reads the m_bChangedIcon that SetIcon
        // refreshes.
        if (active)
            SetIcon(gmk);
        var kind = gmk != null ? gmk.GetKind() : EGimmickKind.eNONE;
        if (m_bActive == active && kind == m_eKind && !m_bDecide && enable == m_bEnable && !m_bChangedIcon)
            return;

        (m_eKind, m_bEnable) = (kind, enable);
        // A pressed button that is told to go is left alone: its dismiss animation is still
        // running, and OnClose hides it at the end.
        if (active)
            Show(enable);
        else if (!m_bDecide)
            Hide();
    }

    public void SetIcon(Game_Gimmick_Base? gmk)
    {
        SetLackNote(gmk);
        var (sprite, name, rarity) = (GetSpriteName(gmk), GetActionName(gmk), GetBombRarity(gmk));
        // Compared before the texts are written, as afterwards nothing would differ. Two eBREAK
        // walls share picture and name, yet going from a wall without rarity to one whose best
        // bomb is 10420002 counts as a change, because 巨大 replaces the empty text.
        m_bChangedIcon = (m_sIcon != null && m_sIcon.SpriteName != sprite) || (m_sName != null && m_sName.Text != name)
            || (m_sBombRarity != null && m_sBombRarity.Text != rarity);
        if (!m_bChangedIcon)
            return;

        SetSprite(m_sIcon, sprite);
        SetText(m_sName, name);
        SetText(m_sBombRarity, rarity);
        if (m_sBombRarity != null)
            m_sBombRarity.Owner.SetActive(rarity != "");
    }

    public void SetUseItemMode(Color color, string itemName, int num, bool numActive, bool changeRoot, bool alter, bool lack, bool vine)
    {
        // The label still holds the previous name here, so the sprig grows only when the tool's
        // name changes and not at every refresh. After the SetText below, this test could not
        // pass.
        if (vine && m_sUseItemLabel != null && m_sUseItemLabel.Text != itemName && m_sVineTween != null)
            m_sVineTween.ResetTweenForward();

        if (m_sColorSprite != null)
            m_sColorSprite.Color = color;
        SetText(m_sUseItemLabel, itemName);
        InitEnableIcon(num);
        SetInventoryNum(num, numActive);
        SetShown(m_goChangeRoot, changeRoot);
        SetShown(m_sAlterBtn != null ? m_sAlterBtn.Owner : null, alter);
        SetShown(m_goAlterLack, lack);
        SetShown(m_goVine, vine);
        // InitEnableIcon only switches the button on; this also switches it off, when the item is
        // missing or a lesson holds the button back.
        if (m_sButton != null)
            m_sButton.IsEnabled = m_bEnable && m_bUseOK;
    }

    public void OnAction()
    {
        if (!Decide(Manager, m_sDismissAnim))
            return;

        // The dismiss tweens act on the round face alone, so the parts around it are hidden at
        // once. A refused press has already returned and leaves them in place.
        foreach (var part in (SceneObject?[])[m_goChangeRoot, m_sAlterBtn != null ? m_sAlterBtn.Owner : null, m_goAlterLack, m_goVine, m_goShadow])
            SetShown(part, false);
    }

    public void OnClose()
    {
        Log.Warning("OnClose ");
        if (m_sDismissAnim != null)
            m_sDismissAnim.Reset();
        m_bDecide = false;
        Hide();
    }

    public void OnChangeItem()
    {
        if (Manager != null)
            Manager.ChangeUseItemMode();
    }

    // The alchemy button on the action button has no function.
    public void OnAlter() { }

    public void OnReturnAlter() { }

    /// <summary>The name by which the gathering lesson asks the player to press this button.</summary>
    public const string TutorialName = "Action_Btn";

    protected override void OnCreate()
    {
        if (m_sButton == null)
            return;
        m_cDefaultColor = m_sButton.NormalColor;
        if (!TutorialManager.Instance.GetFlag(eTutorial.Main03_Pickup002))
            m_sButton.Owner.GetOrAdd<TutorialButton>();
    }

    void Show(bool enable)
    {
        // Read before both flags are overwritten below. If only enable changes on a button already
        // shown, this is false and the entrance does not play again.
        var replay = !m_bActive || m_bDecide || m_bChangedIcon;
        if (m_sButton != null)
            m_sButton.IsEnabled = true;
        Owner.SetActive(true);
        if (replay)
        {
            m_goShadow!.SetActive(true);
            if (m_sBringinAnim != null)
                m_sBringinAnim.ResetTweenForward();
        }

        if (m_sButton != null)
        {
            m_sButton.NormalColor = m_cDefaultColor;
            m_sButton.RefreshLook();
        }

        (m_bActive, m_bDecide) = (true, false);
        // m_bUseOK still stems from the previous count; the manager's following SetUseItemMode
        // call settles it for the new gimmick.
        if (m_sButton != null)
            m_sButton.IsEnabled = enable && m_bUseOK;
    }

    void Hide()
    {
        m_bActive = false;
        Owner.SetActive(false);
    }
}
