/*
 * Shows a character's next meal and gathers the dishes for it. TrainingManager opens the window
 * with Init; UpdateInfo finds the step, fills one TrainingFoodItem slot per request and puts a
 * first fitting dish for each into m_vFoodList, which the screen reads back through Feeds. The
 * player changes that list through FoodSelectWindow or by cooking, which ends in OnAlterResult and
 * Refill. After a meal, Execute plays the effects and UpdateFoodMenu waits for
 * FoodDirectionManager to close before it loads the next step. m_sInfo holds the step on show and
 * is null when there is nothing to eat.
 */
namespace Greenvine.Game;

/// <summary>The next food step of a character: one fitting dish for each request, chosen, cooked or missing.</summary>
public partial class TrainingFoodWindow : Component
{
    const string LimitTint = "[c][FF5C5CFF]";

    public AnimationController m_sAnim;
    public SpawnPrefabData m_sDirection = new();
    public Button m_sExecuteButton;
    public TrainingParam m_sParam;
    public Label m_sNow;
    public Label m_sMaxNum;
    public SceneObject m_goInfo;
    public SceneObject m_trItemDetailRoot;
    public SceneObject m_goFoodItemPrefab;
    public SceneObject[] m_atrFoodRoot = [];
    public FoodSelectWindow m_sSelectWindow;
    public SceneObject m_goExecuteEffect;
    public SceneObject[] m_agoExecuteFoodEffect = [];

    [Transient] GrowCharaData? m_sTarget;
    [Transient] Action? m_sOnExit;
    [Transient] MasterChara.Fdm? m_sInfo;
    [Transient] List<InventoryInfo> m_vInventoryList = [];
    /// <summary>
    /// Dishes to be eaten. They are matched to requests by DF and not by position, as a request
    /// without a dish adds no entry.
    /// </summary>
    [Transient] List<InventoryInfo> m_vFoodList = [];
    /// <summary>
    /// Slots in request order: the slot at index i shows m_sInfo.FD[i], and its NO leads back to
    /// that request.
    /// </summary>
    [Transient] List<TrainingFoodItem> m_vFoodInfoList = [];
    bool m_bLack;
    bool m_bLock;
    /// <summary>
    /// Up from the moment the select window is told to close until OnChooseMaterial runs, so a
    /// second tap does not dismiss it again.
    /// </summary>
    bool m_bCloseMaterialNow;
    ItemDetailWindow? m_sItemDetailWindow;

    public bool IsLack => m_bLack;
    public bool IsLock => m_bLock;
    public int NowMissionID => m_sInfo?.NO ?? 0;
    public bool IsEnableExecute => m_sInfo != null;
    public List<long> Feeds => m_vFoodList.ConvertAll(item => item.ID);
    public List<InventoryInfo> FeedInventory => m_vFoodList;

    public void Init(GrowCharaData target, ResponseDataCommon common, FoodInfo info, Action onExit)
    {
        Owner.SetActive(true);
        m_sTarget = target;
        m_goExecuteEffect.SetActive(false);
        foreach (var effect in m_agoExecuteFoodEffect)
            effect.SetActive(false);
        // Filled before the in animation starts, so the window does not come in showing an earlier
        // step.
        UpdateInfo(target, common, info);
        m_sAnim.PlayInAnimation();
        m_sOnExit = onExit;
        UISound.Play(eSoundID.system_005);
    }

    public void UpdateInfo(GrowCharaData target, ResponseDataCommon common, FoodInfo info, bool anim)
    {
        // The animated way only starts a coroutine: when this call returns, the window still holds
        // the old step.
        if (anim)
            Run(UpdateFoodMenu(target, common, info));
        else
            UpdateInfo(target, common, info);
    }

    public void UpdateInfo(GrowCharaData target, ResponseDataCommon common, FoodInfo info)
    {
        m_sTarget = target;
        // Slots are made once and reused, shown or hidden to suit each step.
        if (m_vFoodInfoList.Count == 0)
            Create();
        // Cleared first, so that leaving without a step makes IsEnableExecute false.
        m_sInfo = null;
        m_vInventoryList = [];

        var ch = target.CH;
        var master = MasterData.Chara.Load(ch.DF);
        var steps = master?.FDM ?? [];
        // A missing info.FDM gives a null number that matches no entry, so past the null check
        // below both info.FDM and master are known to exist.
        var step = steps.Find(entry => entry.NO == info.FDM?.NO);
        m_sNow.Text = ch.STT.FDM.ToString();
        var limit = TrainingManager.FoodLimit(ch.DF, ch.STT.GRD).ToString();
        // The limit turns red once the steps eaten equal the steps in the master list, for example
        // FDM 12 with 12 entries.
        m_sMaxNum.Text = ch.STT.FDM == steps.Count ? LimitTint + limit : limit;
        if (step == null)
        {
            InitNone(target);
            return;
        }

        // Sets the present stats beside those one step further: at FDM 3, the row for 4.
        m_sParam.Init(ch, master!.GetParam(ch.STT.LV, ch.STT.FDM + 1));
        m_sInfo = step;
        m_vInventoryList = (common.INV ?? new InventoryList()).AllAndContainerConditional;
        // Step number 0 locks the whole meal: the slots are disabled, and TrainingManager refuses
        // it even when no dish is missing.
        m_bLock = info.FDM!.NO == 0;
        m_goInfo.SetActive(false);
        m_bLack = false;
        m_vFoodList = [];
        foreach (var (i, request) in step.FD.Index())
        {
            // The answer must offer each request of the master step. One that it does not offer
            // counts as lacking, which keeps the execute button off.
            var offered = info.FDM.RQ?.Find(entry => entry.DF == request.DF);
            if (offered == null)
            {
                Log.Warning("リクエストとマスタが一致しない " + request.DF);
                m_bLack = true;
                continue;
            }
            var candidates = Candidates(request);
            // A request beyond the last slot is not shown, but it still gets a dish and still
            // counts towards m_bLack.
            if (i < m_vFoodInfoList.Count)
            {
                var slot = m_vFoodInfoList[i];
                slot.Owner.SetActive(true);
                slot.Init(i, request.QTY, candidates.Count, MasterData.Item.Load(request.DF), m_bLock || offered.IS_UNLOCK_RCP < 1);
            }
            // Candidates come in ascending quality, so the preset dish is the weakest that will
            // do. With 45, 60 and 80 held for a request of 50, it is the 60.
            if (candidates.Count == 0)
                m_bLack = true;
            else
                m_vFoodList.Add(candidates[0]);
        }
        // A step can have fewer requests than there are slots: with 2 requests and 4 slots,
        // indices 2 and 3 are hidden.
        for (var i = step.FD.Count; i < m_vFoodInfoList.Count; i++)
            m_vFoodInfoList[i].Owner.SetActive(false);
        m_sExecuteButton.IsEnabled = !m_bLack;
        LockedNote.On(m_sExecuteButton, "料理不夠，無法餵食");
        UIWidgetUpdateColor.Regist(m_sExecuteButton.Owner);
    }

    /// <summary>
    /// Sets the window for a character with no step to eat. It relies on UpdateInfo having set
    /// m_sInfo to null, as it does not clear the step itself.
    /// </summary>
    public void InitNone(GrowCharaData target)
    {
        m_bLack = false;
        m_bLock = true;
        m_sParam.Init(target.CH);
        foreach (var slot in m_vFoodInfoList)
            slot.Owner.SetActive(false);
        m_goInfo.SetActive(false);
        m_sExecuteButton.IsEnabled = false;
        LockedNote.On(m_sExecuteButton, "這個角色現在不能再吃料理了");
        UIWidgetUpdateColor.Regist(m_sExecuteButton.Owner);
    }

    public void Create()
    {
        // The order of m_atrFoodRoot decides where each request appears, since slots are later
        // found by index.
        m_vFoodInfoList = [.. m_atrFoodRoot.Select(SlotIn)];
    }

    TrainingFoodItem SlotIn(SceneObject root)
    {
        // A slot already under the root is taken even if inactive; the prefab is copied only when
        // there is none.
        var slot = root.GetBelow<TrainingFoodItem>(includeInactive: true);
        return slot != null ? slot : Util.InstantiateInChildren<TrainingFoodItem>(m_goFoodItemPrefab, root, false, false, true);
    }

    /// <summary>
    /// Keeps the dishes of the requested kind whose quality is at least the request's. An empty
    /// list means that the request can't be met from what is held.
    /// </summary>
    List<InventoryInfo> Candidates(MasterChara.RequestInfo request) => SortUtil.GetSortingConsumableItemList(
        ESortKind.eQUALITY, m_vInventoryList.FindAll(item => item.DF == request.DF && item.QTY >= request.QTY), EOrder.eASC);

    public void Execute()
    {
        // Switching off and on gives a fresh activation even if the effect is still active from
        // the last meal.
        m_goExecuteEffect.SetActive(false);
        m_goExecuteEffect.SetActive(true);
        // The count comes from the step just eaten, so Execute must run before UpdateInfo replaces
        // m_sInfo. With 2 dishes, effects 0 and 1 are shown and the others stay off.
        var count = m_sInfo?.FD.Count ?? 0;
        foreach (var (i, effect) in m_agoExecuteFoodEffect.Index())
        {
            effect.SetActive(false);
            effect.SetActive(i < count);
        }
    }

    public Steps UpdateFoodMenu(GrowCharaData target, ResponseDataCommon common, FoodInfo info)
    {
        // Off until UpdateInfo below decides again, so the button can't send the eaten dishes a
        // second time while the scene plays.
        m_sExecuteButton.IsEnabled = false;
        var direction = m_sDirection.GetObject<FoodDirectionManager>();
        direction.Init(target.CH);
        // FoodDirectionManager.OnCloseEnd deactivates its owner, which is the signal awaited here.
        while (direction.Owner.IsActive)
            yield return Wait.Frame;

        GameStateManager.Instance.DispAnyQuestAcheive();
        // An end method left by OnClose would run OnCloseEnd after this out animation and shut the
        // window, so it is removed first.
        m_sAnim.ClearOutEndMethod();
        m_sAnim.PlayOutAnimation();
        // Gives the animation a frame to start before its end is asked for.
        yield return Wait.Frame;
        while (!m_sAnim.IsAnimationEnd())
            yield return Wait.Frame;
        // The step is swapped after the out animation and before the in animation, so the slots
        // don't change in view.
        UpdateInfo(target, common, info);
        m_sAnim.PlayInAnimation();
    }

    // Choosing and cooking dishes.

    public void OnMaterialSelect(TrainingFoodItem item)
    {
        // With no step, or an index past its requests, the pattern fails and the tap does nothing.
        if (m_sInfo?.FD.ElementAtOrDefault(item.NO) is not { } request)
            return;
        var candidates = Candidates(request);
        if (candidates.Count == 0)
        {
            // With nothing to choose from, the tap shows how to get the dish instead. The detail
            // window is made at the first need and kept for later taps.
            NetworkManager.FairyItem(request.DF, res =>
            {
                if (res.ERR != 0)
                    return;
                if (m_sItemDetailWindow == null)
                    m_sItemDetailWindow = ItemDetailWindow.Create(m_trItemDetailRoot);
                m_sItemDetailWindow.InitHowto(request.DF, res.API, null);
            });
            return;
        }
        m_sSelectWindow.Init(candidates, m_vFoodList.FindAll(food => food.DF == request.DF), m_trItemDetailRoot, OnChooseMaterial);
    }

    public void OnChangeMaterial()
    {
        if (m_bCloseMaterialNow)
            return;
        m_bCloseMaterialNow = true;
        m_sSelectWindow.Dismiss();
    }

    public void OnChooseMaterial(List<InventoryInfo> select)
    {
        m_bCloseMaterialNow = false;
        // An empty choice keeps the present dish. Otherwise the new one replaces the dishes with
        // the same DF, and those of other requests stay.
        if (select.Count > 0)
        {
            m_vFoodList.RemoveAll(food => food.DF == select[0].DF);
            m_vFoodList.AddRange(select);
        }
        m_sSelectWindow.Owner.SetActive(false);
    }

    public void OnAlterMaterial(TrainingFoodItem item)
    {
        if (m_sInfo?.FD.ElementAtOrDefault(item.NO) is not { } request)
            return;
        NetworkManager.AlchemyRecipeInfo(request.DF, res =>
        {
            if (res.ERR == 0)
                Game_UI_Common.Alter.Disp(request.DF, (res.INV ?? new InventoryList()).AllAndContainerConditional, null, OnAlterResult, false);
        });
    }

    public void OnAlterResult(bool alter, List<InventoryInfo> create, List<InventoryInfo> use)
    {
        if (!alter || m_sInfo is not { } step || m_sTarget is not { } target)
            return;
        // The Contains test keeps a dish from entering twice, whether it is already held or two
        // requests ask for the same DF.
        foreach (var request in step.FD)
            m_vInventoryList.AddRange(create.Where(made => made.DF == request.DF && made.QTY >= request.QTY && !m_vInventoryList.Contains(made)));
        // A dish can itself serve as an ingredient, so used items leave both lists; a chosen dish
        // that was used up leaves its request open for Refill.
        var used = use.Select(item => item.ID).ToHashSet();
        m_vInventoryList.RemoveAll(item => used.Contains(item.ID));
        m_vFoodList.RemoveAll(item => used.Contains(item.ID));
        // Refill only ever raises this flag, so it has to be taken down before.
        m_bLack = false;
        Refill(step);
    }

    /// <summary>Fills again the slots whose dish was missing or used, from the items held now in the order they came.</summary>
    void Refill(MasterChara.Fdm step)
    {
        foreach (var (i, request) in step.FD.Index())
        {
            // A request that still has its dish is skipped, which keeps the player's choice and
            // can't make the step lacking.
            if (m_vFoodList.Exists(food => food.DF == request.DF))
                continue;
            var candidates = m_vInventoryList.FindAll(item => item.DF == request.DF && item.QTY >= request.QTY);
            if (i < m_vFoodInfoList.Count)
                m_vFoodInfoList[i].Init(i, request.QTY, candidates.Count, MasterData.Item.Load(request.DF), m_bLock);
            if (candidates.Count == 0)
                m_bLack = true;
            else
                m_vFoodList.Add(candidates[0]);
        }
        m_sExecuteButton.IsEnabled = !m_bLack;
    }

    public void OnClose()
    {
        // The real closing happens in OnCloseEnd, called by name when the out animation ends. The
        // buttons are off until then, so that no tap lands on a leaving window.
        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation();
        Util.SetEnableButton(Owner, false);
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        m_sOnExit?.Invoke();
        // Undoes the switch-off in OnClose. Init does not enable the buttons, so without this the
        // next opening would not respond.
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }
}

/// <summary>One dish that a food step asks for.</summary>
public partial class TrainingFoodItem : Component
{
    public Picture m_txItemPic;
    public Label m_sNeedNum;
    public Label m_sLackMark;
    public SceneObject m_goLockMark;
    public Button m_sSelectButton;
    public Button? m_sAlterButton;
    public Label m_sQualityNum;
    public Label? m_sItemName;
    public SceneObject m_goSetOKMark;
    int m_iNO;

    public int NO => m_iNO;

    /// <summary>
    /// Here quality is the lowest quality the request accepts, shown as stars, and have is the
    /// number of held dishes that meet it.
    /// </summary>
    public void Init(int no, int quality, int have, MasterItem? master, bool disable)
    {
        m_iNO = no;
        if (master != null)
            m_txItemPic.Show(UIDefine.GetItemMiniPicturePath(master.DF));
        if (m_sItemName != null)
            m_sItemName.Text = master?.NAME ?? "";
        m_sQualityNum.Text = new string('★', GameUtil.GetQualityStarNum(GameUtil.GetQualityRank(quality)));
        SetNeedNum(1, have);
        // A slot needs one dish, so the mark shows only at have 0. On a disabled slot it stays
        // hidden and the lock mark appears instead.
        m_sLackMark.Owner.SetActive(have < 1 && !disable);
        m_goSetOKMark.SetActive(!disable);
        m_sSelectButton.IsEnabled = !disable;
        LockedNote.On(m_sSelectButton, "這道料理現在還不能用");
        if (m_sAlterButton != null)
        {
            m_sAlterButton.IsEnabled = !disable;
            LockedNote.On(m_sAlterButton, "這道料理現在還不能調合");
        }
        m_goLockMark.SetActive(disable);
    }

    public void SetNeedNum(int need, int have)
    {
        // Only the needed number is tinted: need 1 with have 3 gives a green 1 followed by /3. The
        // lack text then reads -2, but Init keeps its mark hidden from one dish upwards.
        var colour = have < need ? "[FF4A4AFF]" : "[00897BFF]";
        m_sNeedNum.Text = $"{colour}[c]{need}[-][/c]/{have}";
        m_sLackMark.Text = $"缺少{need - have}個";
    }
}

/// <summary>Picks one other dish for a request.</summary>
public partial class FoodSelectWindow : Component
{
    public Button m_sDecideButton;
    public ItemSelectWindow m_sWindow;

    public void Init(List<InventoryInfo> list, List<InventoryInfo> select, SceneObject detailRoot, Action<List<InventoryInfo>> onChoose)
    {
        Owner.SetActive(true);
        m_sWindow.DetailRoot = detailRoot;
        // onChoose goes straight to the inner window, so the choice reaches the food window
        // without passing through this class.
        m_sWindow.Init(false, list, select, 1, onChoose);
    }

    public void Dismiss() => m_sWindow.Dismiss();

    protected override void OnUpdate()
    {
        if (m_sWindow.Owner.IsActiveInHierarchy)
        {
            // Read anew on each update while the list is visible, so the button follows the
            // selection without a callback.
            m_sDecideButton.IsEnabled = m_sWindow.Selection.Count > 0;
            LockedNote.On(m_sDecideButton, "請先選擇料理");
        }
    }
}

/// <summary>The character eating the dishes of a step, and its stats before and after.</summary>
public partial class FoodDirectionManager : Component
{
    public AnimationController m_sAnim;
    public Label m_sName;
    public Picture m_txCharaPic;
    public TrainingParam m_sParam;
    public SceneObject m_sOKButton;
    public Picture[] m_atxFoodPic = [];
    public int m_iCharaID;

    public void Init(CharaDetail target)
    {
        Owner.SetActive(true);
        m_sName.Text = Markup.Plain(GameUtil.GetCharacterName(target.DF));
        m_iCharaID = target.DF;
        m_txCharaPic.Show(UIDefine.GetCharaImagePath(target.DF, EFeel.eDEFAULT));
        var master = MasterData.Chara.Load(target.DF);
        // The meal is already counted in target.STT, so FDM - 1 is the state before it and FDM the
        // one after. With FDM now 4, the stats for 3 and 4 are compared and the step with NO 4
        // supplies the dishes.
        m_sParam.Init(master?.GetParam(target.STT.LV, target.STT.FDM - 1), master?.GetParam(target.STT.LV, target.STT.FDM));
        var step = master?.FDM.Find(entry => entry.NO == target.STT.FDM);
        foreach (var (i, picture) in m_atxFoodPic.Index())
        {
            var dish = step?.FD.ElementAtOrDefault(i);
            picture.Owner.SetActive(dish != null);
            // The var pattern also matches null, hence the second test. The frame goes with its
            // picture, as an empty one would remain otherwise.
            if (picture.Owner.Parent is var frame && frame != null)
                frame.SetActive(dish != null);
            if (dish != null)
                picture.Show(UIDefine.GetItemPicturePath(dish.DF));
        }
        Sound_Manager.GetInst().PlayVoice(target.DF, ESystemVoiceID.ePOWERUP);
        // Off until OnFinish, so the player can't use it to leave the scene before then.
        m_sOKButton.SetActive(false);
        m_sAnim.PlayInAnimation();
    }

    public void OnFinish() => m_sOKButton.SetActive(true);

    public void OnClose()
    {
        m_sOKButton.SetActive(false);
        UISound.Play(eSoundID.system_003);
        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation();
    }

    public void OnCloseEnd() => Owner.SetActive(false);
}
