namespace Greenvine.Game;

public partial class AlterExecuteWindow
{
    /// <summary>The alchemy level from which each unlock lesson is offered.</summary>
    public static readonly (int Level, eTutorial Kind)[] Unlocks =
    [
        (5, eTutorial.First_Unlock_Cooking),
        (7, eTutorial.First_Unlock_CompositeForge),
        (7, eTutorial.First_Unlock_ChangeSPSkill),
        (10, eTutorial.First_Unlock_CompositeItem),
    ];

    List<InventoryInfo> Consumed => m_sExtraIngredient != null ? [.. m_vIngredients, m_sExtraIngredient] : [.. m_vIngredients];

    public void OnExecute()
    {
        if (NetworkManager.IsExec() || !m_bExecute) return;

        var favourites = Consumed.FindAll(item => item.HLD > 0);
        if (favourites.Count == 0)
        {
            ExecuteAlter();
            return;
        }

        DialogFavWarning.Create(Owner).Init(favourites, result =>
        {
            if (result == EButtonKind.eDECIDE) ExecuteAlter();
        });
    }

    static void Cheer(bool isGreat)
    {
        var (sound, leader) = (Sound_Manager.GetInst(), GameStateManager.Instance.sParty.GetLeaderID());
        if (isGreat) sound.PlaySound(eSoundID.menu_006);
        sound.PlaySound(eSoundID.menu_017);
        var hasCheer = isGreat && sound.IsExistVoice(leader, ESystemVoiceID.eALTER_SUCCESS);
        sound.PlayVoice(leader, hasCheer ? ESystemVoiceID.eALTER_SUCCESS : ESystemVoiceID.eALTER_COMPLETE);
    }

    void ExecuteAlter()
    {
        m_bAlter = true;
        NetworkManager.AlchemyAlter(m_sItemMaster.DF, IngredientIDs, ExtraID, answer =>
        {
            if (answer is { ERR: 0, INV_ADD.AllAndContainer: [var created, ..] }) Present(created, answer.API);
            else OnCancel();
        });
    }

    void Present(InventoryInfo created, AlchemyAlter result)
    {
        var (isGreat, product) = (result.GRT > 0, MasterData.Item.Find(created.DF)!);
        m_sExecuteEffect.Action(m_sItemMaster.RSP.Count, m_sExtraIngredient != null, isGreat);
        m_sExecuteIcon.Init(product.GEN, isGreat);
        Exchange(created);
        Cheer(isGreat);
        if (System_MenuManager.IsField()) Game_Manager.GetInst()!.UpdateHealItemCount();

        m_vTraitList = null;
        m_sResultWindow = m_sResult.GetObject<AlterResultManager>();
        m_sResultWindow.Init(created, product.ALT.LV, result.RNK_PT, OnCloseResult);
        Run(RefillOnceCovered());
    }

    // The page behind the result shows through while the cauldron is at work: until the result has come in over it, its slots keep
    // what went into the cauldron rather than telling what is left for another craft.
    Steps RefillOnceCovered()
    {
        while (m_sResultWindow is { IsComingIn: true })
            yield return Wait.Frame;
        InitIngredients();
    }

    void Exchange(InventoryInfo created)
    {
        var consumed = Consumed;
        m_vInventoryList.Add(created);
        m_vInventoryList.RemoveAll(item => consumed.Exists(used => used.ID == item.ID));
        m_vCreateList.Add(created);
        m_vUseList.AddRange(consumed);
        m_sExtraIngredient = null;
    }

    /// <summary>
    /// The gauge shows the experience just earned; a new level is announced, and what it opens taught, only once the guided start is
    /// over.
    /// </summary>
    public void OnCloseResult()
    {
        if (TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear)) m_AlchemyInfo.StartUpdateStatus(OnUpdateStatus);
        else m_AlchemyInfo.UpdateStatus();
    }

    void OnUpdateStatus()
    {
        foreach (var (level, kind) in Unlocks)
            if (GameStateManager.Instance.sAlchemyInfo.LV >= level && TutorialManager.Instance.ExecTutorial(kind, EndTutorial, false)) return;

        if (m_bOnceQuit) OnCancel();
        GameStateManager.Instance.DispAllNotice(true);
    }

    void EndTutorial(eTutorial kind, bool success, bool skip)
    {
        if (!success) return;
        foreach (var launcher in Scenes.FindAll<LauncherBase>()) launcher.UpdateUIActive();
        OnUpdateStatus();
    }
}
