/*
 * Fills the hub's miscellaneous menu from a table of captions and icons and plays it in and out.
 * Init shows the object, stores the caller's callback, builds the entries on its first run and
 * asks for friend requests. OnClose starts the closing animation, whose end calls OnCloseEnd by
 * name to hide the object again. LoginOutSdk is registered as a static callback on creation and
 * leads to the title menu.
 */
using Greenvine.Game.Corvane;

namespace Greenvine.Game;

/// <summary>The hub's window for everything that has no button of its own: profile, friends, cache, account and so on.</summary>
public partial class OtherMenuManager : Component
{
    /// <summary>
    /// Each value before eEND is an index into menuKind, so the two must keep the same order and
    /// length. eEND only bounds the loop in Create.
    /// </summary>
    public enum EMenuKind { eIMPORTANT, ePLAYER_INFO, eCHARA_EDIT, eFRIEND, eTITLE, eCACHE_CLEAR, eUSER_CENTER, eGIFT_CODE, eEND }

    const float DelayPerEntry = 0.01f;

    static readonly MenuKind[] menuKind =
    [
        new("重要物品(財產)", "btn_icon2_menu_01"),
        new("玩家資訊", "btn_icon2_menu_02"),
        new("編輯角色", "btn_icon2_menu_03"),
        new("好友", "btn_icon2_menu_04"),
        new("返回標題", "btn_icon2_menu_07"),
        new("刪除暫存", "btn_icon2_menu_08"),
        new("帳號管理", "btn_icon2_menu_02"),
        new("兌換碼", "btn_icon2_menu_01"),
    ];

    /// <summary>What an entry's button says, which the window it opens takes as its title.</summary>
    public static string NameOf(EMenuKind kind) => menuKind[(int)kind].Name;

    public AnimationController m_sAnim;
    public Grid m_sGrid;
    public SceneObject m_goPrefab;

    [Transient] OtherMenuItem? m_sFriendButton;
    [Transient] Action<bool>? m_sOnEditEvent;
    bool m_bCreate;

    public void Init(Action<bool>? onEditEvent)
    {
        Owner.SetActive(true);
        m_sOnEditEvent = onEditEvent;
        Create();
        m_sAnim.PlayInAnimation();
        Sound_Manager.GetInst().PlaySound(eSoundID.system_005);
        FetchFriends(ShowFriendRequests);
    }

    public void Create()
    {
        // A second Init would otherwise add the entries again. What IsOffered answered on the
        // first run therefore stands for as long as this object lives.
        if (m_bCreate)
            return;

        m_goPrefab.SetActive(false);
        for (var kind = EMenuKind.eIMPORTANT; kind < EMenuKind.eEND; kind++)
        {
            if (IsOffered(kind))
                AddEntry(kind);
        }

        m_sGrid.Reposition();
        m_bCreate = true;
    }

    public void OnClose()
    {
        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation();
        // Entries cannot be pressed while the closing animation runs. OnCloseEnd enables them
        // again before hiding the object, so the next opening finds them usable.
        Util.SetEnableButton(Owner, false);
        Sound_Manager.GetInst().PlaySound(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        m_sFriendList.ReleaseInstance();
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }

    public void LoginOutSdk()
    {
        NetworkManager.Logout(null);
        System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Title, force: true, fadein: true, fadeout: true);
    }

    protected override void OnCreate() => QNSDK_Mgr._loginOutCallback = LoginOutSdk;

    protected override void OnDestroy()
    {
        if (m_sPlayerDetail != null)
            m_sPlayerDetail.Owner.Destroy();
        if (m_sCharaEdit != null)
            m_sCharaEdit.Owner.Destroy();
    }

    static bool IsOffered(EMenuKind kind) => kind switch
    {
        EMenuKind.eCHARA_EDIT => TutorialManager.Instance.GetFlag(eTutorial.First_Unlock_CharaEdit),
        EMenuKind.eFRIEND => TutorialManager.Instance.GetFlag(eTutorial.First_UnlockChapter),
        EMenuKind.eGIFT_CODE => EditCommentWindow.giftIsOpen != 0,
        _ => true,
    };

    void AddEntry(EMenuKind kind)
    {
        var (name, icon) = menuKind[(int)kind];
        var entry = m_sGrid.Owner.AddChild(m_goPrefab).Get<OtherMenuItem>()!;
        // The delay follows the enum value, not the position in the grid: eFRIEND is 3 and gets
        // 0.03, even if eCHARA_EDIT before it was left out.
        entry.Init(icon, name, Handler.Of(OnSelectMenu, kind), (int)kind * DelayPerEntry);
        entry.Owner.SetActive(true);
        if (kind == EMenuKind.eFRIEND)
            m_sFriendButton = entry;
    }

    sealed record MenuKind(string Name, string Icon);
}
