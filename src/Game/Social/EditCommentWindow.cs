using System.Text;

namespace Greenvine.Game;

/// <summary>A small window to write in: the profile's comment, which the server saves, or a gift code for the gift-code service.</summary>
public partial class EditCommentWindow : Component
{
    public const string CommentTemplatePath = "UI/Dialog/Dialog_EditComment";
    public const string GiftCodeTemplatePath = "UI/Dialog/Dialog_GiftCode";

    /// <summary>Set from the home entry each time the player enters the hub.</summary>
    public static string? giftAppId;
    public static string? giftClientUrl;
    public static int giftIsOpen;

    public TextField m_sInput;
    public UITweenReset m_sTween;

    /// <summary>The gift-code window's receive button, which waits for a code.</summary>
    public Button? m_sGiftCodeDecide;
    [Transient] Action<string>? m_sOnCloseEvent;
    [Transient] string m_sDefaultComment = "";

    public void Init(string comment, Action<string>? closeEvent)
    {
        Owner.SetActive(true);
        m_sDefaultComment = comment;
        m_sInput.Set(comment);
        m_sOnCloseEvent = closeEvent;
        ChangeButtonEnabled(true);
        OnChangeGiftCode();
        m_sTween.ResetOnFinish();
        m_sTween.ResetTweenForward();
        UISound.Play(eSoundID.system_005);
    }

    public void ChangeButtonEnabled(bool sw) => Util.SetEnableButton(Owner, sw);

    public void OnDecide()
    {
        UISound.Play(eSoundID.system_002);
        // Blanks typed before or after the comment are no part of it: the world takes no comment padded with them.
        var text = WordRules.Trimmed(m_sInput.Value);
        NetworkManager.SetProfileComment(text, res =>
        {
            if (res.ERR != 0)
                return;
            m_sDefaultComment = text;
            OnClose();
        });
    }

    /// <summary>A code of nothing but blanks is no code: it would only be refused.</summary>
    public void OnChangeGiftCode()
    {
        if (m_sGiftCodeDecide != null)
        {
            m_sGiftCodeDecide.IsEnabled = !string.IsNullOrWhiteSpace(m_sInput.Value);
            LockedNote.On(m_sGiftCodeDecide, "請先輸入兌換碼");
        }
    }

    public void OnDecideGiftCode()
    {
        if (string.IsNullOrWhiteSpace(m_sInput.Value))
            return;
        UISound.Play(eSoundID.system_002);
        Run(Post());
    }

    /// <summary>The form of the gift-code service: who asks, for which application, and the code.</summary>
    public static HttpCall GiftCodeRequest(string code)
    {
        (string Name, string Value)[] fields =
            [("userId", Preferences.GetString(AcademyLauncher.UserIdKey)), ("appId", giftAppId ?? ""), ("code", code)];
        var body = string.Join("&", fields.Select(field => $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(field.Value)}"));
        var call = HttpCall.Post(giftClientUrl ?? "", Encoding.UTF8.GetBytes(body), "application/x-www-form-urlencoded;charset=UTF-8");
        return Preferences.GetString(CookieJar.PreferenceKey) is not "" and var cookie ? call.WithHeader("Cookie", cookie) : call;
    }

    Steps Post()
    {
        var call = GiftCodeRequest(m_sInput.Value).Send();
        while (!call.IsDone)
        {
            ConnectingIcon.DispRequest("加   載   中");
            yield return Wait.Frame;
        }

        if (call.IsNetworkError)
        {
            DialogCommon.CreateYesNODialog("無法連線伺服器\r\n確定返回標題嗎？", OnRetryConfirm);
            yield break;
        }
        if (!Json.TryRead<GiftCodeData>(call.Text, out var answer) || answer == null)
            yield break;

        switch (answer.status)
        {
            case "success":
                GuideManager.Instance.Init("領取成功", eSoundID.system_011);
                OnClose();
                break;
            case "fail":
                DialogCommon.CreateOKDialog(answer.message ?? "");
                break;
        }
    }

    /// <summary>Bound to the comment's 取消: a comment changed and not yet decided is not dropped without a word.</summary>
    [AsksBeforeDropping]
    public void OnCancel() => DropChanges.Ask(WordRules.Trimmed(m_sInput.Value) != m_sDefaultComment, this, OnClose);

    public void OnRetryConfirm(EButtonKind answer)
    {
        if (answer == EButtonKind.eDECIDE)
            System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Title, true, true, true);
    }

    public void OnClose()
    {
        ChangeButtonEnabled(false);
        m_sTween.SetOnFinish(OnCloseEnd);
        m_sTween.TweenReverse();
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        m_sTween.ResetOnFinish();
        m_sOnCloseEvent?.Invoke(m_sDefaultComment);
        Owner.SetActive(false);
    }
}
