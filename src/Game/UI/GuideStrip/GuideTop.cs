/*
 * Gathers what the strip has to say and restarts the scrolling with it. UpdateGuideTop runs on
 * enabling and on the first frame: it puts the present quest's condition and the notices that are
 * due into m_noticeInfoList, sorts them and calls RestartScrolling. The tutorial's overload fills
 * the same list with a single text instead, and the next UpdateGuideTop replaces it once the strip
 * is unlocked. The scrolling takes entries out of this list as they are used up.
 */
namespace Greenvine.Game;

/// <summary>The strip that tells the player what to do next: the present quest's condition and the server's notices.</summary>
public partial class GuideTop : Component
{
    const string s_buttonSpriteNormal = "btn_nomal02_01_S";
    const string s_buttonSpriteOrder = "btn_nomal02_02_S";

    /// <summary>Seconds that the first entry stands still.</summary>
    public float m_waitTime = 4;

    /// <summary>A single entry narrower than this does not scroll.</summary>
    public float m_width = 618;

    public string m_notOrderMessage = "沒有進行中的任務。請在【任務】中接受任務";
    public SceneObject m_guideObj;
    public Label m_text1;
    public Label m_text2;
    public Sprite m_icon1;
    public Sprite m_icon2;
    public SceneObject m_detailButton;
    public Sprite? m_buttonSprite;
    public UITweenReset? m_buttonTween;
    public Panel m_TextArea;
    /// <summary>
    /// While true, RestartScrolling only stops the routine, and the texts stay where they were.
    /// </summary>
    public bool m_TextAreaFoldFlag;
    public Vector4 m_TextAreaSizeIcon;
    public Vector4 m_TextAreaSizeNotIcon;
    public Vector3 m_forwardTextPosIcon;
    public Vector3 m_forwardTextPosNotIcon;
    public Vector3 m_backwardTextPos;

    /// <summary>
    /// The running scroll keeps an index into this list, so whoever refills it must call
    /// RestartScrolling afterwards.
    /// </summary>
    [Transient] readonly List<NoticeInfo> m_noticeInfoList = [];
    [Transient] QuestDetail? m_orderQuest;

    static bool IsUnlocked => TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear);

    public void UpdateGuideTop()
    {
        if (!IsUnlocked)
            return;
        Show(strip: true, button: true);
        m_noticeInfoList.Clear();
        SetUpQuestInfo();
        SetUpNoticeInfo();
        RestartScrolling();
    }

    /// <summary>
    /// Works before the strip is unlocked, as it does not ask IsUnlocked, and hides the detail
    /// button.
    /// </summary>
    public void UpdateGuideTopTutorial(EQuestGroup icon, string text)
    {
        Show(strip: true, button: false);
        m_noticeInfoList.Clear();
        m_noticeInfoList.Add(new NoticeInfo { MSG = text, ICO = UIDefine.QuestCategoryName(icon) });
        RestartScrolling();
    }

    public void UpdateGuideTopTutorial(bool show) => m_guideObj.SetActive(show);

    public void OnSwitchOpen()
    {
        UISound.Play(eSoundID.UI_Change);
        m_TextAreaFoldFlag = !m_TextAreaFoldFlag;
        RestartScrolling();
    }

    public void ResizeTextArea(bool withIcon) => ScreenStretch.SetClip(m_TextArea, withIcon ? m_TextAreaSizeIcon : m_TextAreaSizeNotIcon);

    protected override void OnEnable() => UpdateGuideTop();

    protected override void OnFirstFrame()
    {
        UpdateGuideTop();
        // UpdateGuideTop returns early while the strip is locked and hides nothing, so the hiding
        // is done here.
        if (!IsUnlocked)
            Show(strip: false, button: false);
    }

    void Show(bool strip, bool button)
    {
        m_guideObj.SetActive(strip);
        m_detailButton.SetActive(button);
    }

    void SetUpQuestInfo()
    {
        var taken = GameStateManager.Instance.sQuestStatusList?.Where(quest => quest.IsOrder());
        // Takes the quest that QuestDetail.Compare puts first. Without a list, or with no taken
        // quest in it, the result is null and the strip shows m_notOrderMessage.
        m_orderQuest = taken?.Min(Comparer<QuestDetail>.Create(QuestDetail.Compare));
        ShowQuestTaken(m_orderQuest != null);

        var master = m_orderQuest != null ? MasterData.Quest.Find(m_orderQuest.DF) : null;
        m_noticeInfoList.Add(master != null
            ? new NoticeInfo { MSG = master.CONDITION, ICO = UIDefine.QuestCategoryName((EQuestGroup)master.GROUP), PRIO = 0 }
            : new NoticeInfo { MSG = m_notOrderMessage, PRIO = 0 });
    }

    void ShowQuestTaken(bool taken)
    {
        if (m_buttonSprite != null)
            m_buttonSprite.SpriteName = taken ? s_buttonSpriteOrder : s_buttonSpriteNormal;
        if (m_buttonTween == null)
            return;
        if (taken)
            m_buttonTween.ResetTweenForward();
        else
            m_buttonTween.Reset();
    }

    void SetUpNoticeInfo()
    {
        m_noticeInfoList.AddRange(GameStateManager.Instance.NoticeInfoList?.Where(IsDue) ?? []);
        // Sorts the quest's entry among the notices too, so its place depends on its PRIO of 0.
        // List.Sort does not keep the order of entries that compare as equal.
        m_noticeInfoList.Sort(NoticeInfo.CompPRIO);
    }

    static bool IsDue(NoticeInfo notice) => !string.IsNullOrEmpty(notice.MSG) && IsInPeriod(notice) && !IsUsedUp(notice);

    static bool IsInPeriod(NoticeInfo notice)
    {
        // A period counts only when both ends can be read; if either cannot, the notice is shown
        // at any time. Both ends belong to the period, and the server's time decides, not the
        // device's.
        if (!DateTime.TryParse(notice.STRT, out var start) || !DateTime.TryParse(notice.END, out var end))
            return true;
        var now = GameStateManager.Instance.sServerTime;
        return start <= now && now <= end;
    }

    /// <summary>
    /// A CNT of zero or less sets no limit. With a CNT of 3 the notice is still due after two
    /// counted showings and used up after the third; CountShowing asks this right after it has
    /// counted one.
    /// </summary>
    static bool IsUsedUp(NoticeInfo notice) => notice.CNT > 0 && GameStateManager.Instance.GetCntNoticeInfo(notice.ID) >= notice.CNT;
}
