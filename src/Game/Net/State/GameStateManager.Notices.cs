/*
 * Queues what the player is still to be told and shows it in a fixed order. RegistPopup sorts an
 * answer's popups into three queues, while quest changes and new members are added to theirs by
 * the merge code. DispAllNotice starts a routine that goes through quest progress, new members,
 * one dialog, legend recipes, guides and information, waiting for most of them to close before the
 * next. The DispAny methods can also be called singly; they return whether they had something to
 * show.
 */
namespace Greenvine.Game;

public sealed partial class GameStateManager
{
    public readonly List<PopupInfo> vPopupList = [];
    public readonly List<PopupInfo> vGuideList = [];
    public readonly List<PopupInfo> vInformationList = [];

    /// <summary>Quests that changed since the last progress performance.</summary>
    public readonly List<QuestDetail> sUpdateQuestList = [];

    /// <summary>Characters who have joined and are not yet announced.</summary>
    public readonly List<int> sMemberDFList = [];

    public List<NoticeInfo> NoticeInfoList = [];

    /// <summary>
    /// How often each notice id has been counted; an id without an entry counts as 0.
    /// </summary>
    readonly Dictionary<int, int> cntNoticeInfo = [];

    [Transient] Routine? sNoticeCoroutine;

    /// <summary>The notice display has announced a new member.</summary>
    public bool IsMemberIn { get; set; }

    /// <summary>Keeps an answer's popups for a quiet moment; those of a failure are shown by the request queue instead.</summary>
    public void RegistPopup(ResponseDataCommon res)
    {
        if (res.ERR < 0)
            return;

        foreach (var popup in res.POP ?? [])
        {
            // LegendRecipeExists is checked first, and the branch relies on it for RSN not being
            // null.
            if (popup.TYPE == NetworkDefine.GuidePopup && popup.LegendRecipeExists())
                AnnounceLegendRecipes(popup.RSN!);
            else
                QueueOnce(popup);
        }
    }

    /// <summary>
    /// The routine's handle doubles as the running mark: it is set at the start and cleared by the
    /// routine's last step or by ResetNotices.
    /// </summary>
    public bool IsDispAllNotice() => sNoticeCoroutine != null;

    public void DispAllNotice(bool achieve)
    {
        if (IsDispAllNotice())
            Log.Info("すでに発行中");
        else
            sNoticeCoroutine = Run(ShowAllNotices(achieve));
    }

    public bool DispAnyQuestAcheive()
    {
        var isSailing = Game_Chara_MA_Player.GetInst() != null && Game_Chara_MA_Player.m_isOnBoat;
        // On the boat the quests stay queued, so a later call can still show them.
        if (isSailing || sUpdateQuestList.Count == 0)
            return false;

        Drain(sUpdateQuestList, QuestAcheiveManager.Regist);
        QuestAcheiveManager.Init();
        return true;
    }

    public bool DispAnyMemberIn()
    {
        if (sMemberDFList.Count == 0)
            return false;

        // The window gets a copy, because the list is cleared right after.
        Gema_UI_MemberIn.Create(Game_UI_Common.Instance.m_trAlwaysRoot).Init([.. sMemberDFList]);
        sMemberDFList.Clear();
        return true;
    }

    /// <summary>Opens only the first queued dialog.</summary>
    public bool DispAnyPopup(Action<EButtonKind>? onExit = null)
    {
        if (vPopupList.Count == 0)
            return false;

        DialogCommon.CreateDialog(vPopupList[0], onExit);
        vPopupList.RemoveAt(0);
        return true;
    }

    public bool DispAnyGuide() => Drain(vGuideList, ShowGuide);

    public bool DispAnyInformation() => Drain(vInformationList, popup => InformationManager.Instance.Init(popup.MSG, 0));

    public void UpdateQuestGuide()
    {
        QuestListWindow.SetUpdateQuestBadge(sQuestStatusList);
        foreach (var guide in Scenes.FindAll<GuideTop>())
            guide.UpdateGuideTop();
    }

    public void SetActiveQuestGuide(bool active)
    {
        foreach (var guide in Scenes.FindAll<GuideTop>())
            guide.UpdateGuideTopTutorial(active);
    }

    public void SetQuestGuideText(EQuestGroup group, string text)
    {
        foreach (var guide in Scenes.FindAll<GuideTop>())
            guide.UpdateGuideTopTutorial(group, text);
    }

    public void PlusCntNoticeInfo(int id) => cntNoticeInfo[id] = GetCntNoticeInfo(id) + 1;

    public int GetCntNoticeInfo(int id) => cntNoticeInfo.GetValueOrDefault(id);

    Steps ShowAllNotices(bool achieve)
    {
        Log.Info("通知を全部表示");
        if (achieve && DispAnyQuestAcheive())
        {
            // Held back until the progress display has ended, so that the member window does not
            // open over it.
            while (!QuestAcheiveManager.IsEnd())
                yield return Wait.Frame;
        }

        var memberJoined = DispAnyMemberIn();
        // Sticky: a pass without new members does not reset it. The waiting and the tutorial below
        // go by this pass's own result instead.
        IsMemberIn |= memberJoined;
        while (memberJoined && Gema_UI_MemberIn.IsDisp())
            yield return Wait.Frame;

        // One dialog a pass: with three queued, one is shown now and two wait for the next call.
        if (DispAnyPopup())
        {
            while (DialogCommon.IsDisp())
                yield return Wait.Frame;
        }

        // Only entries that a level-up has made due are waited for; the others stay registered for a later rise.
        if (LegendRecipeGuideManager.IsExist)
        {
            while (LegendRecipeGuideManager.Instance.HasDue)
                yield return Wait.Frame;
        }

        // Guides and information are handed over without waiting for them to close.
        DispAnyGuide();
        DispAnyInformation();

        var tutorials = TutorialManager.Instance;
        // The party tutorial is tried only when a member joined in this pass and no other tutorial
        // is running.
        if (memberJoined && !tutorials.IsExec() && tutorials.ExecTutorial(eTutorial.First_PartyEdit))
        {
            while (tutorials.IsExec())
                yield return Wait.Frame;
        }

        sNoticeCoroutine = null;
    }

    void ShowGuide(PopupInfo guide)
    {
        // The marker word asks for the recipe guide, which needs a character: the party leader, or
        // the player's own while no party is stored.
        if (guide.MSG == GuideManager.scGET_RECIPE_WORD)
            GuideManager.Instance.InitRecipe(sParty?.GetLeaderID() ?? PlayerCharaID);
        else
            GuideManager.Instance.Init(guide.MSG, eSoundID.system_011);
    }

    void QueueOnce(PopupInfo popup)
    {
        var queue = popup.TYPE switch
        {
            NetworkDefine.InformationPopup => vInformationList,
            NetworkDefine.GuidePopup => vGuideList,
            _ => vPopupList,
        };
        // Compared by text within one queue only, so the same text may still wait both as a guide
        // and as a dialog.
        if (queue.Exists(queued => queued.MSG == popup.MSG))
            Log.Warning("すでに同じワードが登録されている " + popup.MSG);
        else
            queue.Add(popup);
    }

    static void AnnounceLegendRecipes(int[] recipes)
    {
        // An id that the item table lacks yields no type and is skipped like an ordinary recipe.
        foreach (var recipe in recipes.Where(id => MasterData.Item.Load(id)?.RCP_TYPE == eRecipeType.Legend))
            LegendRecipeGuideManager.Instance.Init(recipe, eSoundID.system_011);
    }

    /// <summary>
    /// Empties the queue after showing every entry and returns whether there were any. The show
    /// action must not add to the same queue, since List.ForEach throws when its list changes.
    /// </summary>
    static bool Drain<T>(List<T> queue, Action<T> show)
    {
        var any = queue.Count > 0;
        queue.ForEach(show);
        queue.Clear();
        return any;
    }

    /// <summary>
    /// Part of the return to the title. The notice counts and IsMemberIn are left as they are.
    /// </summary>
    void ResetNotices()
    {
        vPopupList.Clear();
        vGuideList.Clear();
        vInformationList.Clear();
        sUpdateQuestList.Clear();
        sMemberDFList.Clear();
        // A routine left waiting would otherwise resume and show notices after the queues were
        // reset.
        sNoticeCoroutine?.Stop();
        sNoticeCoroutine = null;
    }
}
