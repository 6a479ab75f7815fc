/*
 * Runs a talk as a state machine: Init picks the first step, OnUpdate calls the method of the
 * current step, and NextStep moves on to the step it returns. One quest goes straight to the talk,
 * while two or more go through the choice window. The owner polls IsEnd and then reads IsComplete,
 * which stays false when the talk was broken off.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

/// <summary>One talk with a hub character about a running quest: the choice, the scene, then the report or the delivery, and the performances.</summary>
public partial class QuestTalker : Component
{
    public enum EStep
    {
        eNONE,
        eSELECT,
        eTALK,
        eTALKEND,
        eDELIVERY,
        eACHIEVE,
        eEND,
    }

    public enum ESubStep
    {
        eINIT,
        eWAIT,
        eNEXT,
    }

    public enum EDeliveryStep
    {
        eINIT,
        eSHOW,
        eSELECT_WINDOW,
        eDELIVERY_WAIT,
        eNEXT,
    }

    EStep m_eStep;
    /// <summary>
    /// Read as ESubStep or, in the delivery step, as EDeliveryStep: 2 is eNEXT in one and
    /// eSELECT_WINDOW in the other. Both need eINIT at 0, the value NextStep writes.
    /// </summary>
    int m_iSubStep;
    bool m_bExit;
    bool m_bComplete;
    [Transient] List<int> m_vQuestList = [];
    [Transient] QuestSelectWindow? m_sQuestSelectWindow;
    [Transient] QuestDeliveryManager? m_sDeliveryWindow;
    int m_iTargetQuest;
    [Transient] QuestDetail? m_sQuestInfo;
    [Transient] MasterQuestInfo? m_sMaster;
    [Transient] List<InventoryInfo> m_vDeliveryCandidacy = [];

    // The scene of the quest's step, and whether the player was told instead that too few items are held for it.
    [Transient] string m_sScene = "";
    bool m_bShortfall;

    public bool IsEnd => m_bExit || m_eStep == EStep.eEND;
    public bool IsComplete => m_bComplete;

    /// <summary>
    /// The list must hold at least one id. It is copied for the choice, so later changes by the
    /// caller don't reach the window.
    /// </summary>
    public void Init(List<int> questList)
    {
        if (questList.Count < 2)
        {
            SetQuest(questList[0]);
            m_vQuestList = [];
            NextStep(EStep.eTALK);
            return;
        }
        m_vQuestList = [.. questList];
        m_iTargetQuest = 0;
        NextStep(EStep.eSELECT);
    }

    public void Init(int quest)
    {
        m_vQuestList = [];
        SetQuest(quest);
        NextStep(EStep.eTALK);
    }

    public void SetQuest(int questDF)
    {
        m_iTargetQuest = questDF;
        m_sQuestInfo = GameStateManager.Instance.sQuestStatusList.Find(quest => quest.DF == questDF);
        m_sMaster = MasterData.Quest.Find(questDF);
    }

    public void NextStep(EStep step) => (m_eStep, m_iSubStep) = (step, 0);

    /// <summary>
    /// Both windows are made under a shared UI root, not under this object, so they have to be
    /// destroyed here.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_sQuestSelectWindow != null)
            m_sQuestSelectWindow.Owner.Destroy();
        if (m_sDeliveryWindow != null)
            m_sDeliveryWindow.Owner.Destroy();
        (m_sQuestSelectWindow, m_sDeliveryWindow) = (null, null);
    }

    protected override void OnUpdate()
    {
        if (m_bExit || NetworkManager.IsExec())
            return;
        EStep? next = m_eStep switch
        {
            EStep.eSELECT => Select(),
            EStep.eTALK => Talk(),
            EStep.eTALKEND => TalkEnd(),
            EStep.eDELIVERY => Delivery(),
            EStep.eACHIEVE => Achieve(),
            EStep.eEND => End(),
            _ => null,
        };
        if (next is { } step && step != m_eStep)
            NextStep(step);
    }
}
