/*
 * Carries out the entry chosen in the other menu. OnSelectMenu is the way in: entries that need
 * server data send a request and open their window from the answer if ERR is 0, while returning to
 * the title and clearing the cache ask for confirmation first. The player detail and character
 * edit windows are created on first use and kept in fields, then filled again with each new
 * answer.
 */
using Greenvine.Game.Corvane;

namespace Greenvine.Game;

public partial class OtherMenuManager
{
    public UIScrollListArrow? m_sArrow;
    public SpawnPrefabData m_sFriendList;
    public EditCommentWindow m_sCommentEditWindow;

    // The window does not drive these two; its template may leave them empty.
    public PhoneBindWindow? m_sPhoneBindingWindow;
    public AllAssetDownloadManager? m_sDownloadWindow;
    public ImportantListManager m_sImportantList;

    [Transient] CharaEditManager? m_sCharaEdit;
    [Transient] PlayerDetailManager? m_sPlayerDetail;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The other menu keeps the friend lists of the last friend-list answer.")]
    [Transient] FriendList m_sFriendInfo;

    public void OnSelectMenu(EMenuKind kind)
    {
        switch (kind)
        {
            case EMenuKind.eIMPORTANT:
                NetworkManager.WealthInfo(OpenImportantList);
                break;
            case EMenuKind.ePLAYER_INFO:
                NetworkManager.GetMyProfile(OpenPlayerDetail);
                break;
            case EMenuKind.eCHARA_EDIT:
                NetworkManager.SalonInfo(OpenCharaEdit);
                break;
            case EMenuKind.eFRIEND:
                FetchFriends(OpenFriendList);
                break;
            case EMenuKind.eTITLE:
                Confirm("確定返回標題嗎？", LoginOutSdk);
                break;
            case EMenuKind.eCACHE_CLEAR:
                Confirm("準備清除暫存。\r\n確定執行嗎？\r\n(※遊戲數據不會被刪除)", ClearCache);
                break;
            case EMenuKind.eUSER_CENTER:
                QNSDK_Mgr.ShowUserCenter();
                break;
            case EMenuKind.eGIFT_CODE:
                OpenGiftCode();
                break;
            default:
                Log.Error("まだないメニュー:" + kind);
                break;
        }
    }

    /// <summary>
    /// Runs onYes for eDECIDE alone; any other answer leaves everything as it was.
    /// </summary>
    static void Confirm(string question, Action onYes) => DialogCommon.CreateYesNODialog(question, answer =>
    {
        if (answer == EButtonKind.eDECIDE)
            onYes();
    });

    static void ClearCache()
    {
        LocalDirectory.DeleteCacheDirectory();
        DialogCommon.CreateOKDialog("已刪除暫存。");
        // The stored download entry is removed along with the cache, so that it does not outlast
        // the files it was kept beside.
        Preferences.Delete(GameDefine.sKEY_ALL_ASSET_DOWNLOAD);
    }

    void OpenImportantList(ResponseDataCommon res)
    {
        if (res.ERR == 0)
            m_sImportantList.Init();
    }

    void OpenPlayerDetail(ProfileInfoResponse res)
    {
        if (res.ERR != 0)
            return;

        // Created only when there is none yet; Init below runs each time, so a reused window shows
        // the profile just received.
        if (m_sPlayerDetail == null)
            m_sPlayerDetail = PlayerDetailManager.Create(Game_UI_Common.Instance.Owner);
        m_sPlayerDetail.Init(res.API!, null);
    }

    void OpenCharaEdit(SalonInfoResponse res)
    {
        if (res.ERR != 0)
            return;

        if (m_sCharaEdit == null)
            m_sCharaEdit = CharaEditManager.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
        m_sCharaEdit.Init(res.API!, m_sOnEditEvent, true);
    }

    void FetchFriends(Action<FriendList> then) => NetworkManager.FriendList(res =>
    {
        // The assignment also yields its value, so the answer is stored and the same object is
        // handed to the callback. On an error neither happens, and the list does not open.
        if (res.ERR == 0)
            then(m_sFriendInfo = res.API!);
    });

    void OpenFriendList(FriendList friends) =>
        m_sFriendList.GetObject<FriendListManager>().Init(friends, _ => ShowFriendRequests(GameStateManager.Instance.sFriend));

    void ShowFriendRequests(FriendList? friends)
    {
        // With no button, no friend data or no APLD list the badge is left alone, whereas an empty
        // list sets it to 0.
        if (m_sFriendButton != null && friends?.APLD is { } requests)
            m_sFriendButton.SetBadge(requests.Count);
    }

    void OpenGiftCode()
    {
        // The window opens at once, without waiting for the profile request below.
        m_sCommentEditWindow.Init("", _ => { });
        // A user id that is already stored needs no request. Otherwise the UID from the profile is
        // saved as text; a failed answer saves nothing, so the next opening asks again.
        if (Preferences.GetString(AcademyLauncher.UserIdKey) != "")
            return;

        NetworkManager.GetMyProfile(res =>
        {
            if (res.ERR == 0)
                Preferences.SetString(AcademyLauncher.UserIdKey, res.API!.UID.ToString());
        });
    }
}
