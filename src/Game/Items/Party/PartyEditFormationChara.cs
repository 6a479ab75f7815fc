/*
 * Draws a character card, and is the common base of the slot cells and the list rows. Init stores
 * the member and its computed stats first, because SetSortKind reads both, and then sets role,
 * marks, stat and selection in turn. A null member clears Info and leaves the visible parts
 * untouched, so a subclass that can be empty has to draw that state itself.
 */
namespace Greenvine.Game;

/// <summary>A character in the formation editor: picture, name, role, level or sorted stat, limit-break marks and weapon element.</summary>
public class PartyEditFormationChara : Component
{
    public enum ERole { eNONE, eLEADER, eMEMBER }

    public static readonly Color ccLEADER_COLOR = Color.FromBytes(214, 46, 46, 255);
    public static readonly Color ccMEMBER_COLOR = Color.FromBytes(0, 156, 161, 255);
    public static readonly Color ccLEADER_FRAME_COLOR = Color.FromBytes(255, 36, 36, 255);
    public static readonly Color ccMEMBER_FRAME_COLOR = Color.FromBytes(0, 234, 242, 255);

    /// <summary>
    /// Number of mark sprites in use; SetLimitbreak wraps larger counts around to the first mark.
    /// </summary>
    const int LimitBreakMarks = 6;

    public Picture m_txCharaIcon;
    public SceneObject m_goSelectMark;
    public Label m_sRoleName;
    public Sprite m_sRolePlate;
    public Sprite m_sRoleFrame;
    public Label m_sLevel;
    public Label m_sStatus;
    public Sprite m_sStatusIcon;
    public UILongTapButton m_sSelectButton;
    public EquipWeaponElementInfo m_sWeaponInfo;
    public Grid m_sLimitbreakGrid;
    // Faces alone do not tell every companion apart at a glance, so the card names whom it shows.
    public Label m_sName;
    [Transient] protected PartyMember? m_sInfo;
    /// <summary>
    /// Stats for the member's LV and FDM as of the last Init; a blank CharaSpec when the character
    /// has no master data.
    /// </summary>
    [Transient] protected CharaSpec m_sSpec = new();

    public PartyMember? Info => m_sInfo;

    public virtual void Init(PartyMember? info, int formIndex, ESortKind sort, bool select)
    {
        m_sInfo = info;
        if (info == null)
            return;

        var master = MasterData.Chara.Load(info.DF);
        m_sSpec = master?.GetParam(info.LV, info.FDM) ?? new CharaSpec();
        m_sName.Text = Markup.Plain(GameUtil.GetCharacterName(info.DF));
        m_sWeaponInfo.Init(info.EQU, null);
        m_txCharaIcon.Show(UIDefine.GetCharaBustupImagePath(info.DF));
        SetRole(formIndex);
        SetLimitbreak(info.GRD);
        SetSortKind(sort);
        // Silent, since drawing a card is not a tap.
        Select(select, false);
    }

    /// <summary>
    /// Index 0 means outside the formation, 1 the leader, and other numbers a plain member; index
    /// 3, for example, gets the member text and colours.
    /// </summary>
    public virtual void SetRole(int index)
    {
        // A character outside the formation wears no role's frame, also in a row that showed a member before.
        m_sRoleFrame.Owner.SetActive(index != 0);
        if (index == 0)
        {
            m_sRoleName.Text = "無";
            m_sRolePlate.Owner.SetActive(false);
            return;
        }

        var leader = index == 1;
        m_sRoleName.Text = leader ? "隊長" : "隊員";
        m_sRolePlate.Color = leader ? ccLEADER_COLOR : ccMEMBER_COLOR;
        m_sRoleFrame.Color = leader ? ccLEADER_FRAME_COLOR : ccMEMBER_FRAME_COLOR;
        // The same card may have hidden its plate earlier through index 0, so it has to be
        // switched on again.
        m_sRolePlate.Owner.SetActive(true);
    }

    /// <summary>At most six marks show; their names depend on the whole count.</summary>
    public void SetLimitbreak(int num)
    {
        // Inactive marks are included because an earlier call may have switched some off; without
        // them, needless copies would be made.
        var marks = m_sLimitbreakGrid.Owner.GetAllBelow<Sprite>(includeInactive: true).ToList();
        // Runs at least six passes so that unused marks get hidden. With num 4, slots 0 to 3 light
        // up and 4 and 5 go dark. With num 8, passes 6 and 7 come back to slots 0 and 1, and all
        // six stay lit.
        for (var i = 0; i < Math.Max(num, LimitBreakMarks); i++)
        {
            var slot = i % LimitBreakMarks;
            // Missing marks are copied from the first one, so the grid must hold at least one
            // sprite.
            if (slot >= marks.Count)
                marks.Add(marks[0].Owner.Clone(m_sLimitbreakGrid.Owner).Get<Sprite>()!);

            marks[slot].Owner.SetActive(i < num);
            marks[slot].SpriteName = GameUtil.GetLimitBreakSpriteName(num, slot);
        }

        m_sLimitbreakGrid.Reposition();
    }

    /// <summary>
    /// Shows the stat the list is sorted by. Icon 0 means the level view: eRARITY also shows LV,
    /// without an icon. For eHP the text is the HP value, the sprite is "icon_status_05" and the
    /// level object is hidden.
    /// </summary>
    public void SetSortKind(ESortKind kind)
    {
        if (m_sInfo == null)
            return;

        (int Value, int Icon)? shown = kind switch
        {
            ESortKind.eLEVEL or ESortKind.eRARITY => (m_sInfo.LV, 0),
            ESortKind.eATK => (m_sSpec.SATK, 1),
            ESortKind.eATK_M => (m_sSpec.MATK, 2),
            ESortKind.eDEF => (m_sSpec.SDEF, 3),
            ESortKind.eDEF_M => (m_sSpec.MDEF, 4),
            ESortKind.eHP => (m_sSpec.HP, 5),
            ESortKind.eSPD => (m_sSpec.SPD, 6),
            _ => null,
        };
        // A kind without an entry above leaves the card showing what it showed before.
        if (shown is not { } value)
            return;

        m_sStatus.Text = value.Value.ToString();
        m_sStatusIcon.Owner.SetActive(value.Icon > 0);
        if (value.Icon > 0)
            m_sStatusIcon.SpriteName = $"icon_status_{value.Icon:D2}";
        m_sLevel.Owner.SetActive(value.Icon == 0);
    }

    /// <summary>
    /// sw switches the mark, se decides whether a sound goes with it; switching on and off have
    /// different sounds.
    /// </summary>
    public void Select(bool sw, bool se)
    {
        m_goSelectMark.SetActive(sw);
        if (se)
            UISound.Play(sw ? eSoundID.system_000 : eSoundID.system_003);
    }
}
