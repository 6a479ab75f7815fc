/*
 * Mirrors the action button in a small icon that follows the player. The manager sends it the same
 * SetNotify and SetUseItemMode calls as the button, in that order, and a press on either goes
 * through the inherited Decide. From the press until OnClose, m_bDecide keeps SetNotify from
 * hiding the icon in the middle of its dismissal.
 */
namespace Greenvine.Game;

/// <summary>The small copy of the action button that floats over the player.</summary>
public partial class Game_UI_ActionShortcutIcon : Game_UI_ActionButtonBase
{
    /// <summary>
    /// The place where the icon waits from its creation until a late update finds a player, so that
    /// it does not appear at a wrong spot first.
    /// </summary>
    static readonly Vector3 OutOfView = new(-10000, -10000, 0);

    public Vector3 m_vDrawOffset;
    public Sprite? m_sIcon;
    public UITweenReset? m_sBringinAnim;
    public UITweenReset? m_sDismissAnim;
    public Label? m_sBombRarity;
    public SceneObject? m_goQuestionMark;
    public UITweenReset? m_sIconAnim;

    [Transient] Game_UI_ActionShortcutManager? m_sManager;

    Game_UI_ActionShortcutManager? Manager => m_sManager != null ? m_sManager : m_sManager = GetAbove<Game_UI_ActionShortcutManager>();

    public void SetNotify(bool active, bool enable, Game_Gimmick_Base? gmk)
    {
        if (active)
            SetIcon(gmk);
        // A missing gimmick counts as eNONE, so losing the gimmick also registers as a change of
        // kind.
        var kind = gmk != null ? gmk.GetKind() : EGimmickKind.eNONE;
        if (m_bActive == active && kind == m_eKind && !m_bDecide && enable == m_bEnable && !m_bChangedIcon)
            return;

        (m_eKind, m_bEnable) = (kind, enable);
        if (active)
        {
            // Taken before the flags are reset below: the entrance plays for an icon that was
            // hidden, pressed or given a new picture or rarity, but not when only enable changes.
            var replay = !m_bActive || m_bDecide || m_bChangedIcon;
            if (m_sButton != null)
                m_sButton.IsEnabled = true;
            Owner.SetActive(true);
            if (replay && m_sBringinAnim != null)
                m_sBringinAnim.ResetTweenForward();
            (m_bActive, m_bDecide) = (true, false);
            if (m_sButton != null)
            {
                m_sButton.Owner.SetActive(true);
                m_sButton.IsEnabled = enable && m_bUseOK;
            }
            SetShown(m_goQuestionMark, false);
        }
        else if (!m_bDecide)
        {
            m_bActive = false;
            Owner.SetActive(false);
        }
    }

    public void SetIcon(Game_Gimmick_Base? gmk)
    {
        SetLackNote(gmk);
        var (sprite, rarity) = (GetSpriteName(gmk), GetBombRarity(gmk));
        m_bChangedIcon = (m_sIcon != null && m_sIcon.SpriteName != sprite) || (m_sBombRarity != null && m_sBombRarity.Text != rarity);
        if (!m_bChangedIcon)
            return;

        SetSprite(m_sIcon, sprite);
        SetText(m_sBombRarity, rarity);
        if (m_sBombRarity != null)
            m_sBombRarity.Owner.SetActive(rarity != "");
    }

    public void SetUseItemMode(Color color, int num, bool numActive)
    {
        if (m_sColorSprite != null)
            m_sColorSprite.Color = color;
        // Refreshes m_bUseOK from the count, so it has to precede the button and pulse steps,
        // which both read that flag.
        SetInventoryNum(num, numActive);
        if (m_sButton != null)
            m_sButton.IsEnabled = m_bEnable && m_bUseOK;
        if (m_sIconAnim == null)
            return;

        if (!m_bUseOK)
        {
            m_sIconAnim.Reset();
        }
        else if (m_sIconAnim.IsAnimEnd)
        {
            // Started only once the last run has ended, because a restart at every refresh would
            // throw a running pulse back to its first frame.
            m_sIconAnim.ResetTweenForward();
        }
    }

    public void OnAction() => Decide(Manager, m_sDismissAnim);

    public void OnClose()
    {
        if (m_sDismissAnim != null)
            m_sDismissAnim.Reset();
        // With both flags cleared, the next active notice passes SetNotify's comparison and plays
        // the entrance again, even for the same gimmick.
        m_bDecide = false;
        m_bActive = false;
        Owner.SetActive(false);
    }

    protected override void OnCreate() => Owner.Position = OutOfView;

    protected override void OnLateUpdate()
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (player != null)
            HudProjection.Place(Owner, player.Owner.Position, m_vDrawOffset);
    }
}
