/*
 * Runs a talk as a state machine: after Init supplies the spot, OnUpdate hands the current step to
 * Step once per update and stores the step it returns. Steps named Init start a scenario, window
 * or request, and the matching Wait steps poll until it has finished. Windows and network answers
 * never move the machine themselves; their callbacks store a result and raise a flag that the Wait
 * step reads. The owner starts the talk with Init and can poll IsEnd.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

/// <summary>
/// One conversation with a townsperson: their own scenario when they offer no quest; otherwise the choice of a quest, its scenario,
/// and its talk report or delivery.
/// </summary>
public class Game_TownMap_Talk : Component
{
    public enum eTalkStep
    {
        First, DefaultADV_Init, DefaultADV_Wait, SelectQuest_Init, SelectQuest_Wait, Adventure_Init, Adventure_Wait, Shortfall_Wait, Network_Init,
        Network_Wait, QuestShow_Init, QuestShow_Wait, Delivery_Init, Delivery_Wait, QuestDelivery_Init, QuestDelivery_Wait,
        DispAcheive_Init, DispAcheive_Wait, End,
    }

    [Transient] eTalkStep m_eTalkStep;
    /// <summary>
    /// Stays false until Init has run. Without this gate the first update would find no spot, and
    /// Begin would end the talk at once.
    /// </summary>
    [Transient] bool m_bUpdateOK;
    [Transient] Game_TownMap_Manager? m_scrManager;
    [Transient] Game_PaperMap_SpotData? m_scrSpot;
    [Transient] SceneObject? m_goWindowRoot;
    /// <summary>
    /// True means no request is outstanding. Send lowers it and the answer callbacks raise it; the
    /// selection, delivery and shortfall flags follow the same pattern for their windows.
    /// </summary>
    [Transient] bool m_bAPIEnd = true;
    [Transient] bool m_bAPIError;
    [Transient] List<int>? m_iQuestDFList;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The town talk keeps the quest that the talk report returned.")]
    [Transient] QuestDetail? m_clsDetail;
    /// <summary>
    /// Must be set before Adventure_Init, as the later steps dereference it unchecked. Both ways
    /// into that step test it for null first.
    /// </summary>
    [Transient] MasterQuestInfo? m_clsMaster;
    [Transient] EButtonKind m_eSelectResult;
    [Transient] bool m_bEndSelect = true;
    [Transient] InventoryList? m_clsDeliInv;
    [Transient] QuestDeliveryManager? m_scrDelivery;
    [Transient] bool m_bEndDelivery = true;
    [Transient] long[]? m_lItemIdList;
    [Transient] string m_sScene = "";
    [Transient] bool m_bShortfallRead;

    public void Init(Game_TownMap_Manager scrManager, Game_PaperMap_SpotData? scrSpot, SceneObject goWindowRoot)
    {
        (m_scrManager, m_scrSpot, m_goWindowRoot) = (scrManager, scrSpot, goWindowRoot);
        m_bUpdateOK = true;
    }

    /// <summary>
    /// End has no arm of its own in Step, so the default arm returns it unchanged and a finished
    /// talk stays finished.
    /// </summary>
    public bool IsEnd() => m_eTalkStep == eTalkStep.End;

    protected override void OnUpdate()
    {
        if (m_bUpdateOK)
            m_eTalkStep = Step(m_eTalkStep);
    }

    /// <summary>
    /// One arm runs per update, so a step change takes effect on the next update. A lone talk quest
    /// whose scenario is new passes First, SelectQuest_Init, Adventure_Init, Adventure_Wait,
    /// Network_Init, Network_Wait, DispAcheive_Init, DispAcheive_Wait and End.
    /// </summary>
    eTalkStep Step(eTalkStep step) => step switch
    {
        eTalkStep.First => Begin(),
        eTalkStep.DefaultADV_Init => Play(m_scrSpot!.GetTalkFile(true, 0), eTalkStep.DefaultADV_Wait),
        eTalkStep.DefaultADV_Wait => ADVManager.IsEnd ? eTalkStep.End : step,
        eTalkStep.SelectQuest_Init => ChooseQuest(),
        eTalkStep.SelectQuest_Wait => !m_bEndSelect ? step : m_eSelectResult == EButtonKind.eDECIDE && m_clsMaster != null ? eTalkStep.Adventure_Init : eTalkStep.End,
        eTalkStep.Adventure_Init => PlayQuestScenario(),
        eTalkStep.Adventure_Wait => !ADVManager.IsEnd ? step : Heard(),
        eTalkStep.Shortfall_Wait => m_bShortfallRead ? eTalkStep.End : step,
        eTalkStep.Network_Init => Send(() => NetworkManager.QuestTalk(m_clsMaster!.DF, OnAPITalk, false, false), eTalkStep.Network_Wait),
        eTalkStep.Network_Wait => !m_bAPIEnd ? step : m_bAPIError ? eTalkStep.End : eTalkStep.DispAcheive_Init,
        eTalkStep.QuestShow_Init => Send(() => NetworkManager.QuestShow(m_clsMaster!.DF, OnAPIQuestShow, true, true), eTalkStep.QuestShow_Wait),
        eTalkStep.QuestShow_Wait => m_bAPIEnd ? eTalkStep.Delivery_Init : step,
        eTalkStep.Delivery_Init => AskForItems(),
        eTalkStep.Delivery_Wait => !m_bEndDelivery ? step : m_lItemIdList != null ? eTalkStep.QuestDelivery_Init : NotYet(),
        eTalkStep.QuestDelivery_Init =>
            Send(() => NetworkManager.QuestDeliver(m_clsMaster!.DF, m_lItemIdList!, 1, OnAPIDelivery, false, false), eTalkStep.QuestDelivery_Wait),
        eTalkStep.QuestDelivery_Wait => m_bAPIEnd ? eTalkStep.DispAcheive_Init : step,
        eTalkStep.DispAcheive_Init => ShowProgress(),
        eTalkStep.DispAcheive_Wait => QuestAcheiveManager.IsEnd() ? eTalkStep.End : step,
        _ => step,
    };

    /// <summary>
    /// A missing spot, or one that is no NPC, ends the talk without a scenario. A null or empty
    /// quest list leads to the person's default scenario.
    /// </summary>
    eTalkStep Begin()
    {
        if (m_scrSpot == null || m_scrSpot.m_spotKind != Town.eSpot.NPC)
            return eTalkStep.End;

        m_iQuestDFList = m_scrSpot.GetQuestDFList();
        return m_iQuestDFList is { Count: > 0 } ? eTalkStep.SelectQuest_Init : eTalkStep.DefaultADV_Init;
    }

    static eTalkStep Play(string scenario, eTalkStep next)
    {
        ADVManager.Load(scenario);
        return next;
    }

    eTalkStep ChooseQuest()
    {
        // A single quest needs no window and is taken directly; if the master data lacks it, the
        // talk ends. With two or more, the list window decides.
        if (m_iQuestDFList is [var only])
        {
            m_clsMaster = MasterData.Quest.Find(only);
            return m_clsMaster != null ? eTalkStep.Adventure_Init : eTalkStep.End;
        }

        // Lowered before the window exists, so that a choice reported during its Init is not
        // overwritten.
        m_bEndSelect = false;
        QuestSelectWindow.Create(m_goWindowRoot!).Init(m_iQuestDFList!, OnEndSelect);
        return eTalkStep.SelectQuest_Wait;
    }

    /// <summary>
    /// Stores the master entry whatever button was pressed. SelectQuest_Wait goes on only if the
    /// button is eDECIDE and the entry was found; otherwise the talk ends.
    /// </summary>
    public void OnEndSelect(EButtonKind eResult, int iQuestDF) =>
        (m_eSelectResult, m_bEndSelect, m_clsMaster) = (eResult, true, MasterData.Quest.Find(iQuestDF));

    /// <summary>
    /// Checks in order: a shortfall is told and ends the talk once read; a scenario already heard
    /// is skipped; otherwise it plays. The scene name is kept in a field because Heard needs the
    /// same name later to mark it.
    /// </summary>
    eTalkStep PlayQuestScenario()
    {
        m_sScene = m_scrSpot!.GetTalkFile(false, m_clsMaster!.DF);
        if (QuestHandIn.Shortfall(m_clsMaster) is { } shortfall)
        {
            m_bShortfallRead = false;
            QuestHandIn.Tell(shortfall, () => m_bShortfallRead = true);
            return eTalkStep.Shortfall_Wait;
        }

        if (QuestHandIn.Heard(m_clsMaster, m_sScene))
            return AfterTalk();
        FieldHud.Hide(immediate: false);
        if (m_sScene == "")
            Log.Warning("ADVが設定されていません。");
        else
            ADVManager.Load(m_sScene);
        return eTalkStep.Adventure_Wait;
    }

    /// <summary>
    /// Marks the scenario only after ADVManager reports its end, so one that is still running does
    /// not yet count as heard.
    /// </summary>
    eTalkStep Heard()
    {
        QuestHandIn.MarkHeard(m_clsMaster, m_sScene);
        return AfterTalk();
    }

    /// <summary>
    /// Talk quests are reported straight to the server. Any other type first fetches the quest's
    /// inventory and then asks for items.
    /// </summary>
    eTalkStep AfterTalk() => m_clsMaster!.TYPE == EQuestType.Talk ? eTalkStep.Network_Init : eTalkStep.QuestShow_Init;

    /// <summary>
    /// The flag goes down before the request is made; in the reverse order, an answer arriving
    /// during the call would be lost and the Wait step would never finish.
    /// </summary>
    eTalkStep Send(Action request, eTalkStep next)
    {
        m_bAPIEnd = false;
        request();
        return next;
    }

    public void OnAPITalk(QuestTalkResponse answer)
    {
        (m_bAPIEnd, m_bAPIError) = (true, answer.ERR != 0);
        if (answer.ERR == 0)
            m_clsDetail = answer.API?.QST;
    }

    public void OnAPIQuestShow(QuestShowResponse answer)
    {
        // Cleared first so that a failed answer cannot leave an earlier inventory behind. The
        // delivery step follows even on an error, and then offers an empty candidate list.
        m_clsDeliInv = null;
        (m_bAPIEnd, m_bAPIError) = (true, answer.ERR != 0);
        if (answer.ERR == 0)
            m_clsDeliInv = answer.INV;
    }

    /// <summary>
    /// Asks for exactly as many of the first delivery target's item as it wants. The choice opens over the town's own screen: the
    /// field's HUD, whose slot it takes on the field, stays away from a town.
    /// </summary>
    eTalkStep AskForItems()
    {
        // Only the first entry of DLV is used. A null or empty DLV gives a null target, which ends
        // the talk with a warning, as does a missing window root.
        var target = m_clsMaster!.DLV?.FirstOrDefault();
        var candidates = target != null && m_clsDeliInv?.RCK is { } bag ? bag : [];
        if (target == null || m_goWindowRoot == null)
        {
            Log.Warning("No delivery window for quest " + m_clsMaster.DF);
            return eTalkStep.End;
        }

        m_bEndDelivery = false;
        HidePeople();
        m_scrDelivery = QuestDeliveryManager.Create(m_goWindowRoot);
        m_scrDelivery.Owner.SetActive(true);
        // The wanted count is passed twice, as both bounds of the choice: a BDR of 3 gives 3 and
        // 3.
        m_scrDelivery.Init(target.DF, candidates, target.BDR, target.BDR, OnSelectDeliveryItem, false);
        return eTalkStep.Delivery_Wait;
    }

    eTalkStep NotYet()
    {
        QuestHandIn.SayNotYet(m_clsMaster);
        return eTalkStep.End;
    }

    /// <summary>
    /// Turns the choice into the id list that Delivery_Wait tests: null, from a cancel or a missing
    /// selection, leads to NotYet, and any other list is sent. The window is destroyed here, so
    /// each delivery creates a new one.
    /// </summary>
    public void OnSelectDeliveryItem(bool bExecute, List<InventoryInfo>? clsSelectList, bool tenTimes)
    {
        m_bEndDelivery = true;
        if (m_scrDelivery != null)
            m_scrDelivery.Owner.Destroy();
        m_lItemIdList = bExecute && clsSelectList != null ? [.. clsSelectList.Select(item => item.ID)] : null;
    }

    // The town's people are models, which would stand in front of the item choice and the quest's result; the town shows them again
    // when the talk is over.
    void HidePeople()
    {
        if (m_scrManager != null)
            m_scrManager.ShowPeople(false);
    }

    public void OnAPIDelivery(QuestDeliverResponse answer) => (m_bAPIEnd, m_bAPIError) = (true, answer.ERR != 0);

    eTalkStep ShowProgress()
    {
        // Needed here too, since a talk quest arrives without passing through AskForItems.
        HidePeople();
        QuestAcheiveManager.AutoUpdateQuest(false);
        GameStateManager.Instance.DispAnyQuestAcheive();
        return eTalkStep.DispAcheive_Wait;
    }
}
