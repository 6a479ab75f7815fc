/*
 * Presents one quest's details on one of three pages and reports through a callback when that page
 * has played out. Each Init method goes through Open, which puts a fresh detail into the page's
 * slot, shows that page alone and plays it in. A button then plays it out, and the end of that
 * animation calls OnEndDismiss, which reports and destroys the detail. The object itself stays and
 * can be opened again, but it holds one detail and one callback, so a page must end before the
 * next opens.
 */
namespace Greenvine.Game;

/// <summary>The full presentation of one quest: cleared, started, or a challenge that has appeared and can be taken at once.</summary>
public partial class QuestAcheiveClearStart : Component
{
    const string TemplatePath = "UI/UI_Quest/Dir_Quest_Clear_Start";
    const string DetailsSlot = "(UI_QuestDetails)";
    const string ItemDetailsSlot = "(UI_ItemDetails)";
    /// <summary>
    /// How long after the clear page opens the stamp sound is due.
    /// </summary>
    const float StampSeconds = 1.5f;

    public AnimationController m_aClearAnimation;
    public AnimationController m_aStartAnimation;
    public AnimationController m_aChallengeStartAnimation;
    public SceneObject m_oClear;
    public SceneObject m_oStart;
    public SceneObject m_oChallengeStart;
    public Label m_uChallengeTitle;
    /// <summary>What the clear paid, under the clear page's headline.</summary>
    public Label m_uClearPaid;
    public SceneObject m_oQuestDetailPrefab;
    /// <summary>
    /// Made by Open and destroyed by OnEndDismiss; null while no page is up.
    /// </summary>
    [Transient] SceneObject? m_oQuestDetailObj;
    /// <summary>
    /// Lets only the first button press count, and also tells StampSE that the player has moved on.
    /// </summary>
    bool m_bClicked;
    [Transient] Action? m_sOnFinishEvent;
    /// <summary>
    /// The quest on the open page, kept for the moment a challenge is accepted.
    /// </summary>
    int m_questDF;

    public static QuestAcheiveClearStart Create(SceneObject root) => Prefab.Spawn<QuestAcheiveClearStart>(TemplatePath, root);

    protected override void OnCreate()
    {
        if (m_aStartAnimation == null)
            return;
        m_aStartAnimation.StopAnimation();
        m_aClearAnimation.StopAnimation();
        Owner.SetActive(false);
    }

    public bool IsActive() => Owner.IsActive;

    public void SetActive(bool active) => Owner.SetActive(active);

    public void InitClear(QuestDetail? quest, Action? onFinish)
    {
        // For a null quest Open has already called onFinish, so there is nothing left to fill in.
        if (!Open(quest, onFinish, m_oClear, m_aClearAnimation, queued: true))
            return;
        string[] paid = MasterData.Quest.Find(quest!.DF) is { } master ? QuestPay.Cleared(master) : [];
        m_uClearPaid.Text = string.Join('\n', ["獲得了：", .. paid]);
        // The list stands on a plate of its own, which goes with it.
        m_uClearPaid.Owner.Parent!.SetActive(paid.Length > 0);
        // Has to follow Open, which clears m_bClicked; a click left from an earlier page would end
        // the stamp at once.
        Run(StampSE());
    }

    public void InitStart(QuestDetail? quest, Action? onFinish) => Open(quest, onFinish, m_oStart, m_aStartAnimation, queued: false);

    public void InitChallengeStart(QuestDetail? quest, Action? onFinish)
    {
        if (Open(quest, onFinish, m_oChallengeStart, m_aChallengeStartAnimation, queued: false))
            m_uChallengeTitle.Text = quest!.NAME + "　出現";
    }

    bool Open(QuestDetail? quest, Action? onFinish, SceneObject page, AnimationController animation, bool queued)
    {
        // Stored before the null check, so that OnEndDismiss can release a caller who waits for
        // the end.
        m_sOnFinishEvent = onFinish;
        if (quest == null)
        {
            OnEndDismiss();
            return false;
        }

        (m_bClicked, m_questDF) = (false, quest.DF);
        // Each page has its own slot of that name, made distinct by a number.
        var slot = page.FindBelow(node => node.Name.StartsWith(DetailsSlot, StringComparison.Ordinal), includeInactive: true)!;
        m_oQuestDetailObj = Util.InstantiateInChildren(m_oQuestDetailPrefab, slot, false, false, true);
        var detail = m_oQuestDetailObj.Get<QuestDetailWindow>()!;
        // The detail takes no presses while the page comes in; InEndDismiss enables its buttons.
        detail.SetBuutonEnable(false);
        detail.SetTargetDetailRoot(Owner.FindBelow(ItemDetailsSlot, includeInactive: true)!);
        if (queued)
            detail.RequestInit(quest.DF, quest, null, true, false);
        else
            detail.Init(quest.DF, quest, null, true, false);

        Owner.SetActive(true);
        foreach (var other in (SceneObject[])[m_oClear, m_oStart, m_oChallengeStart])
            other.SetActive(other == page);
        animation.SetInEndMethod(Owner, nameof(InEndDismiss));
        animation.PlayInAnimation();
        UISound.Play(eSoundID.menu_051);
        return true;
    }

    public void InEndDismiss()
    {
        // The detail is gone if the page was dismissed before this call.
        if (m_oQuestDetailObj != null)
            Util.SetEnableButton(m_oQuestDetailObj, true);
        Log.Info("有効");
    }

    /// <summary>The stamp lands with a thud, unless the player has already moved on.</summary>
    Steps StampSE()
    {
        var elapsed = 0f;
        while (true)
        {
            // Time is added up frame by frame: with frames of 0.5 seconds the checks see 0, 0.5,
            // 1.0 and 1.5, and the fourth plays the sound.
            if (elapsed >= StampSeconds)
            {
                UISound.Play(eSoundID.battle_035);
                yield break;
            }
            if (m_bClicked)
                yield break;
            elapsed += Clock.Delta;
            yield return Wait.Frame;
        }
    }

    public void OnClickedOK() => Leave(m_aClearAnimation, eSoundID.system_002);

    public void OnClickedStart() => Leave(m_aStartAnimation, eSoundID.system_002);

    public void OnClickedNoChallengeStart() => Leave(m_aChallengeStartAnimation, eSoundID.system_003);

    /// <summary>
    /// The way out for the buttons that need no answer from the server; the first press wins.
    /// </summary>
    void Leave(AnimationController animation, eSoundID sound)
    {
        if (m_bClicked)
            return;
        UISound.Play(sound);
        PlayOut(animation);
        m_bClicked = true;
    }

    void PlayOut(AnimationController animation)
    {
        // A button can be pressed while the page is still coming in, so that animation is stopped
        // before the other starts.
        animation.StopAnimation();
        animation.SetOnEndMethod(Owner, nameof(OnEndDismiss));
        animation.PlayOutAnimation();
    }

    /// <summary>
    /// Takes the challenge at once if no side quest is running. Otherwise the page stays up while
    /// the player is asked to give up the running one.
    /// </summary>
    public void OnClickedYesChallengeStart()
    {
        if (m_bClicked)
            return;
        // Set first, because the page remains on screen behind the question and must not take
        // another press.
        m_bClicked = true;
        var running = GameStateManager.Instance.sQuestStatusList.Find(quest => quest.IsOrder() && quest.CATEG == (int)EQuestCategory.Side);
        if (running == null)
        {
            UISound.Play(eSoundID.system_002);
            NetworkManager.QuestReceive(m_questDF, null, false, true);
            // The page leaves without waiting for the server's answer.
            PlayOut(m_aChallengeStartAnimation);
            return;
        }
        UISound.Play(eSoundID.system_000);
        // The answer goes to the manager, which comes back through AcceptChallengeAfterGiveup.
        GameUtil.CreateQuestOrderLimitConfirm(running.DF, result => QuestAcheiveManager.OnChallengeGiveupConfirmed(this, running.DF, result));
    }

    /// <summary>Accepts the challenge once the running side quest has been given up; any other outcome plays the page out.</summary>
    public void AcceptChallengeAfterGiveup(bool givenUp)
    {
        if (givenUp)
            NetworkManager.QuestReceive(m_questDF, null, true, true);
        PlayOut(m_aChallengeStartAnimation);
    }

    public void OnEndDismiss()
    {
        var finish = m_sOnFinishEvent;
        // Cleared before the call, so one opening reports only once. The callback should do no
        // more than note the end: a page opened from inside it would lose its new detail just
        // below.
        m_sOnFinishEvent = null;
        finish?.Invoke();
        if (m_oQuestDetailObj != null)
            m_oQuestDetailObj.Destroy();
        m_oQuestDetailObj = null;
        m_bClicked = false;
    }
}
