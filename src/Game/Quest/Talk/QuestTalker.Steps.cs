/*
 * Holds the steps of a talk, each a small state machine that OnUpdate calls again and again. A
 * step returns null to stay, or the step to go to next; its progress is in m_iSubStep, which
 * callbacks move on. The path is Select, Talk, then TalkEnd or Delivery, then Achieve and End. A
 * refusal or an error sets m_bExit instead, which stops the updates and leaves m_bComplete false.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

public partial class QuestTalker
{
    EStep? Select()
    {
        switch ((ESubStep)m_iSubStep)
        {
            case ESubStep.eINIT:
                m_sQuestSelectWindow = QuestSelectWindow.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
                m_sQuestSelectWindow.Init(m_vQuestList, OnSelected);
                m_iSubStep = (int)ESubStep.eWAIT;
                return null;
            case ESubStep.eNEXT:
                return EStep.eTALK;
            default:
                return null;
        }
    }

    /// <summary>
    /// Called when the window has finished closing. The quest is set before the substep moves on,
    /// because Talk reads m_sMaster and m_sQuestInfo in its first pass.
    /// </summary>
    void OnSelected(EButtonKind result, int questDF)
    {
        if (result != EButtonKind.eDECIDE)
        {
            m_bExit = true;
            return;
        }
        SetQuest(questDF);
        m_iSubStep = (int)ESubStep.eNEXT;
    }

    EStep? Talk()
    {
        switch ((ESubStep)m_iSubStep)
        {
            case ESubStep.eINIT:
                m_sScene = m_sMaster?.GetNPCInfo((EQuestSTP)(m_sQuestInfo?.STP ?? 0))?.ADV ?? "";
                // Set before the branches, since the one for a scene already heard overwrites it
                // with eNEXT. A quest without a status entry takes its scene from step 0.
                m_iSubStep = (int)ESubStep.eWAIT;
                if (QuestHandIn.Shortfall(m_sMaster) is { } shortfall)
                {
                    m_bShortfall = true;
                    QuestHandIn.Tell(shortfall, () => m_bExit = true);
                }
                else if (QuestHandIn.Heard(m_sMaster, m_sScene))
                    m_iSubStep = (int)ESubStep.eNEXT;
                else if (m_sScene.Length == 0)
                    Log.Warning("ADVが設定されていない。Quest:" + m_iTargetQuest);
                else
                    ADVManager.Load(m_sScene);
                return null;
            case ESubStep.eWAIT:
                // No scene was loaded in this case, so ADVManager is not asked; the talk ends when
                // the player closes the message.
                if (m_bShortfall)
                    return null;
                if (ADVManager.IsError)
                {
                    // With m_bExit set, OnUpdate no longer reaches End, so the failed talk is not
                    // counted as complete. The scene is not marked as heard either.
                    m_bExit = true;
                    return EStep.eEND;
                }
                if (ADVManager.IsEnd)
                {
                    QuestHandIn.MarkHeard(m_sMaster, m_sScene);
                    m_iSubStep = (int)ESubStep.eNEXT;
                }
                return null;
            default:
                // A missing master also goes to eDELIVERY, whose first check ends the talk.
                // TalkEnd can therefore rely on m_sMaster being set.
                return m_sMaster?.TYPE == EQuestType.Talk ? EStep.eTALKEND : EStep.eDELIVERY;
        }
    }

    EStep? TalkEnd()
    {
        switch ((ESubStep)m_iSubStep)
        {
            case ESubStep.eINIT:
                m_iSubStep = (int)ESubStep.eWAIT;
                NetworkManager.QuestTalk(m_sMaster!.DF, res =>
                {
                    if (res.ERR != 0)
                        m_bExit = true;
                    else
                        m_iSubStep = (int)ESubStep.eNEXT;
                }, false, false);
                return null;
            case ESubStep.eNEXT:
                return EStep.eACHIEVE;
            default:
                return null;
        }
    }

    /// <summary>A quest offered for delivery without a delivery target ends as a cancelled talk, without any delivery.</summary>
    EStep? Delivery()
    {
        switch ((EDeliveryStep)m_iSubStep)
        {
            case EDeliveryStep.eINIT:
                // The pattern fails for a missing master, a null list and an empty one alike; from
                // here on the first target is the one used.
                if (m_sMaster?.DLV is not [_, ..])
                {
                    m_bExit = true;
                    return null;
                }
                m_iSubStep = (int)EDeliveryStep.eSHOW;
                NetworkManager.QuestShow(m_sMaster.DF, res =>
                {
                    if (res.ERR != 0)
                    {
                        m_bExit = true;
                        return;
                    }
                    m_vDeliveryCandidacy = res.INV?.All ?? [];
                    m_iSubStep = (int)EDeliveryStep.eSELECT_WINDOW;
                });
                return null;
            case EDeliveryStep.eSELECT_WINDOW:
                var target = m_sMaster!.DLV![0];
                m_sDeliveryWindow = QuestDeliveryManager.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
                m_sDeliveryWindow.Owner.SetActive(true);
                // Minimum and maximum are both BDR, so a target of 3 asks for exactly 3 items. The
                // substep is written after Init returns, so a refusal given inside Init still ends
                // the talk through m_bExit, while an eNEXT set there would be overwritten.
                m_sDeliveryWindow.Init(target.DF, m_vDeliveryCandidacy, target.BDR, target.BDR, OnDeliverySelected, false);
                m_iSubStep = (int)EDeliveryStep.eDELIVERY_WAIT;
                return null;
            case EDeliveryStep.eNEXT:
                return EStep.eACHIEVE;
            default:
                return null;
        }
    }

    void OnDeliverySelected(bool decided, List<InventoryInfo>? selection, bool tenTimes)
    {
        if (!decided || selection == null)
        {
            QuestHandIn.SayNotYet(m_sMaster);
            m_bExit = true;
            return;
        }
        NetworkManager.QuestDeliver(m_sMaster!.DF, [.. selection.Select(item => item.ID)], 1, res =>
        {
            if (res.ERR != 0)
                m_bExit = true;
        }, false, false);
        // Moves on without waiting for the reply; OnUpdate runs no step while
        // NetworkManager.IsExec() is true, and an error reply ends the talk.
        m_iSubStep = (int)EDeliveryStep.eNEXT;
    }

    EStep? Achieve()
    {
        var state = GameStateManager.Instance;
        switch ((ESubStep)m_iSubStep)
        {
            case ESubStep.eINIT:
                QuestAcheiveManager.AutoUpdateQuest(false);
                state.DispAnyQuestAcheive();
                m_iSubStep = (int)ESubStep.eWAIT;
                return null;
            case ESubStep.eWAIT:
                if (QuestAcheiveManager.IsEnd())
                {
                    state.DispAllNotice(false);
                    m_iSubStep = (int)ESubStep.eNEXT;
                }
                return null;
            default:
                if (state.IsDispAllNotice())
                    return null;
                // IsEnd turns true as soon as OnUpdate takes over eEND, before End has run, so a
                // caller that checks IsComplete at that moment needs it set here.
                m_bComplete = true;
                return EStep.eEND;
        }
    }

    EStep? End()
    {
        m_bComplete = true;
        return null;
    }
}
