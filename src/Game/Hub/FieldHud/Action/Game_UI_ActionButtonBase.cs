namespace Greenvine.Game;

/// <summary>What the action button and the icon over the player share: the offered gimmick's picture, name and needed item.</summary>
public class Game_UI_ActionButtonBase : Component
{
    public SceneObject? m_goDisableIcon;
    public Sprite? m_sColorSprite;
    public Label? m_sInventoryNum;
    public Button? m_sButton;

    protected EGimmickKind m_eKind;
    protected bool m_bActive;
    protected bool m_bEnable;
    protected bool m_bDecide;
    protected bool m_bUseOK = true;
    protected bool m_bChangedIcon;

    public bool IsDecide => m_bDecide;

    public bool IsShown => m_bActive;

    /// <summary>Whether an action of this kind spends an item from the bag.</summary>
    public static bool IsConsumeKind(EGimmickKind kind) => kind is EGimmickKind.ePICKUP || IsBombKind(kind);

    public static bool IsBombKind(EGimmickKind kind) => kind is EGimmickKind.eBREAK or EGimmickKind.eFREEZE or EGimmickKind.eGROW or EGimmickKind.eWIND;

    public bool CheckEnable(int invNum) => m_bUseOK = !(IsConsumeKind(m_eKind) && invNum < 1);

    public void InitEnableIcon(int num)
    {
        CheckEnable(num);
        ApplyLackNote();
        if (m_goDisableIcon != null)
            m_goDisableIcon.SetActive(!m_bUseOK);
        if (m_sButton != null && m_bUseOK && m_bEnable)
            m_sButton.IsEnabled = true;
    }

    /// <summary>
    /// Has the button, greyed for want of what its action spends, say to a tap what it wants and where that comes from: a bomb by its
    /// name and the craft level that makes it. A button greyed for another reason, such as a lesson that holds it back, says nothing of it.
    /// </summary>
    public void SetLackNote(Game_Gimmick_Base? gmk)
    {
        m_sLackFor = gmk;
        ApplyLackNote();
    }

    [Transient] Game_Gimmick_Base? m_sLackFor;

    void ApplyLackNote()
    {
        if (m_sButton != null)
            LockedNote.On(m_sButton, m_bUseOK ? "" : LackNote(m_sLackFor));
    }

    public static string LackNote(Game_Gimmick_Base? gmk)
    {
        if (gmk is Game_Item_PickUp_Base point)
            return ToolNote(point);
        if (gmk is not Game_Gimmick_UseBombBase obstacle)
            return gmk != null && IsConsumeKind(gmk.GetKind()) ? "身上沒有這裡要用的工具。" : "";
        var bomb = MasterData.Item.Find(obstacle.GetNeedBomb());
        if (bomb == null)
            return "身上沒有能用的炸彈。";
        var made = bomb.ALT.LV > 0 ? $"可以在調合做出來（調合等級{bomb.ALT.LV}）。" : "可以在商店買到。";
        return $"身上沒有{bomb.NAME}。\n{bomb.NAME}{made}";
    }

    /// <summary>The way back to bare hands, which the mode change button beside the action takes.</summary>
    public const string BackToHands = "點一下旁邊的⇄，就能換回徒手採集。";

    /// <summary>
    /// What a gathering point says while the action is greyed in the mode that uses a tool from the bag: the tool that it takes, or that it
    /// takes none, and in either case the way back to bare hands.
    /// </summary>
    public static string ToolNote(Game_Item_PickUp_Base point) =>
        (point.GetToolDF() ?? []).Select(df => MasterData.Item.Find(df)).LastOrDefault(master => master != null) is { } tool
            ? $"身上沒有{tool.NAME}。\n{BackToHands}"
            : $"這裡不用工具就能採集。\n{BackToHands}";

    public void SetInventoryNum(int num, bool active)
    {
        InitEnableIcon(num);
        if (m_sInventoryNum == null)
            return;

        if (num < 0)
        {
            m_sInventoryNum.Owner.SetActive(false);
            return;
        }

        m_sInventoryNum.Text = num.ToString();
        m_sInventoryNum.Owner.SetActive(active);
    }

    public static string GetSpriteName(Game_Gimmick_Base? gmk) => gmk == null ? "" : gmk.GetKind() switch
    {
        EGimmickKind.ePICKUP => "btn_icon_pick_up" + ToolNumber(gmk),
        EGimmickKind.eBREAK => "btn_icon_bom01",
        EGimmickKind.eFREEZE => "btn_icon_bom02",
        EGimmickKind.eGROW => "btn_icon_bom03",
        EGimmickKind.eWIND => "btn_icon_bom04",
        EGimmickKind.eTALK or EGimmickKind.eBOATMAN or EGimmickKind.eTALK_ORDER or EGimmickKind.eTALK_QUEST => "btn_icon_talk1",
        EGimmickKind.eCHECKENEMY or EGimmickKind.ePORTAL_ED or EGimmickKind.eCHECK or EGimmickKind.eD_ENTER or EGimmickKind.eQUEST_AREA
            or EGimmickKind.ePORTAL or EGimmickKind.eSHIP or EGimmickKind.eCLIMB or EGimmickKind.eD_WAYPOINT => "btn_icon_pick_up1",
        EGimmickKind.eRIDE_WIND => "btn_icon_move1",
        _ => "",
    };

    public static string GetActionName(Game_Gimmick_Base? gmk) => gmk == null ? "" : gmk.GetKind() switch
    {
        EGimmickKind.ePICKUP => ToolActionName(ToolOf(gmk)),
        EGimmickKind.eBREAK or EGimmickKind.eFREEZE or EGimmickKind.eGROW or EGimmickKind.eWIND => "炸彈",
        EGimmickKind.eTALK or EGimmickKind.eBOATMAN or EGimmickKind.eTALK_ORDER or EGimmickKind.eTALK_QUEST => "對話",
        EGimmickKind.eCHECKENEMY or EGimmickKind.ePORTAL_ED or EGimmickKind.eCHECK or EGimmickKind.eD_ENTER or EGimmickKind.eQUEST_AREA => "調查",
        EGimmickKind.ePORTAL => "開放",
        EGimmickKind.eSHIP => "乘坐",
        EGimmickKind.eCLIMB => gmk is Game_Gimmick_GrowClimb climb && climb.GetDir() ? "下來" : "攀登",
        EGimmickKind.eD_WAYPOINT => gmk is Game_Gimmick_DungeonWayPoint point && point.IsUnlock() ? "調查" : "開放",
        EGimmickKind.eRIDE_WIND => "跳躍",
        _ => "",
    };

    public static string ToolActionName(ePickUpToolKind tool) => tool switch
    {
        ePickUpToolKind.Hand or ePickUpToolKind.Tree => "採收",
        ePickUpToolKind.Pickaxe => "開採",
        ePickUpToolKind.Fishing => "釣魚",
        ePickUpToolKind.CatchNet => "採集",
        _ => "",
    };

    /// <summary>Only bomb walls have a rarity: that of the best bomb they can use, or of the one they need.</summary>
    public static string GetBombRarity(Game_Gimmick_Base? gmk)
    {
        if (gmk is not Game_Gimmick_UseBombBase wall)
            return "";

        var best = wall.GetBestBomb();
        return BombRarity(best > 0 ? best : wall.GetNeedBomb());
    }

    public static string BombRarity(int bombDF) => bombDF switch
    {
        10420002 or 10430002 or 10480002 or 10790002 => "巨大",
        10420003 or 10430003 or 10480003 or 10790003 => "極大",
        _ => "",
    };

    // The tree counts as the hand, whose picture it shares.
    static int ToolNumber(Game_Gimmick_Base gmk) => ToolOf(gmk) is ePickUpToolKind.Tree ? 1 : (int)ToolOf(gmk);

    static ePickUpToolKind ToolOf(Game_Gimmick_Base gmk) => gmk is Game_Item_PickUp_Base point ? point.GetPickUpToolKind() : ePickUpToolKind.None;

    /// <summary>
    /// A press: ignored while the needed item is missing, or when the player may not act now; otherwise the widget is pressed, its
    /// button disabled and its dismiss tweens played.
    /// </summary>
    protected bool Decide(Game_UI_ActionShortcutManager? manager, UITweenReset? dismiss)
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (!m_bUseOK || manager == null || player == null || !player.SetActionButtonFlag(manager.GetNowGimmick()))
            return false;

        m_bDecide = true;
        if (m_sButton != null)
            m_sButton.IsEnabled = false;
        if (dismiss != null)
            dismiss.ResetTweenForward();
        return true;
    }

    protected static void SetSprite(Sprite? sprite, string name)
    {
        if (sprite != null)
            sprite.SpriteName = name;
    }

    protected static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    protected static void SetShown(SceneObject? part, bool shown)
    {
        if (part != null)
            part.SetActive(shown);
    }
}
