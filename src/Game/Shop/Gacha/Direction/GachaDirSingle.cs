/*
 * Presents one drawn entry at full size, from the suspense effect to the player's confirmation.
 * Play, PlayAfterDirection and PlayDirection activate the screen, call Init and hand over to
 * Play(float), which waits in turn for the suspense clip, the character model, the entrance clip
 * and the player. Init clears what the previous entry left, so it must run before Play(float). The
 * inherited m_bNext ends the last wait, and m_bDecompose holds the player's choice, which
 * GetDecomposeList reports.
 */
namespace Greenvine.Game;

/// <summary>One drawn entry in full: its card, the item with its skills and materials or the character with its model, and its effects.</summary>
public partial class GachaDirSingle : GachaDirBase
{
    public const string InClip = "DirGacha_Result_Once_In";
    public const string InClipRare = "DirGacha_Result_Once_In_Lv3";

    public CommonInfo m_sCommon = new();
    public ItemInfo m_sItem = new();
    public CharaInfo m_sChara = new();
    public SceneObject[] m_agoRareEffect = [];
    public SceneObject[] m_agoRareEffect2 = [];
    public SceneObject[] m_agoRareEffectUzu = [];
    public ClipPlayer m_sCertainAnim;
    bool m_bCertain;
    int m_iUzuKind;
    [Transient] ShopGachaLotResponse? m_sResult;
    [Transient] ShopGachaLot.LotResult m_sData = new();
    bool m_bDecompose;
    bool m_bDirectionOnly;
    bool m_bRare;
    /// <summary>
    /// These two lists hold the direct children that were inactive and active at creation; Init
    /// puts them back to that state, undoing what an earlier entry changed.
    /// </summary>
    [Transient] List<SceneObject> m_vgoDefaultDisableObj = [];
    [Transient] List<SceneObject> m_vgoDefaultEnableObj = [];
    // The single-draw presentation's progress text for developers, at each stage of its play.
#pragma warning disable CS0414, IDE0052
    [Transient] string m_sDebugLog = "";
#pragma warning restore CS0414, IDE0052

    public bool IsDecompose => m_bDecompose;

    /// <summary>What the draw gave, as the card shows it.</summary>
    public ShopGachaLot.LotResult Shown => m_sData;
    public bool IsInitAnimEnd => !m_bCertain;

    /// <summary>The name that the first draw's lesson waits for, reported when the draw has been shown.</summary>
    public const string FinishButton = "GachaDirFinish";

    public Steps Play(ShopGachaLotResponse data, ShopGachaLot.LotResult result, EGachaResultKind kind)
    {
        Owner.SetActive(true);
        Init(data, result, kind, false);
        // Start point 0 runs the entrance clip from its beginning.
        yield return Wait.For(Play(0));
    }

    public Steps PlayAfterDirection(ShopGachaLotResponse data, ShopGachaLot.LotResult result, EGachaResultKind kind)
    {
        Owner.SetActive(true);
        Init(data, result, kind, false);
        // Start point 1 puts the entrance clip at its end, so the finished result shows almost at
        // once.
        yield return Wait.For(Play(1));
    }

    public Steps PlayDirection(ShopGachaLotResponse data, ShopGachaLot.LotResult result, EGachaResultKind kind)
    {
        Owner.SetActive(true);
        Init(data, result, kind, true);
        // Must follow Init, which clears this flag. While set, it keeps the benefits dialog and
        // the question about rare items out of the play.
        m_bDirectionOnly = true;
        yield return Wait.For(Play(0));
    }

    public void Init(ShopGachaLotResponse data, ShopGachaLot.LotResult result, EGachaResultKind kind, bool certainDisable)
    {
        m_sButton.Init(false);
        (m_sResult, m_sData, m_iUzuKind) = (data, result, GachaDirUtil.GetUzuKind(kind));
        (m_bDecompose, m_bDirectionOnly, m_bNext) = (false, false, false);
        // certainDisable suppresses the suspense effect even for a kind that has one;
        // PlayDirection passes true.
        m_bCertain = GachaDirUtil.IsCertain(kind) && !certainDisable;
        m_bRare = GameUtil.GetQualityRank(result.QTY) == EQuality.eS;
        // The previous model is destroyed here, before InitChara can overwrite the field that
        // refers to it.
        DropModel();
        m_sCommon.Init(result);

        var isChara = result.IsChara();
        m_sItem.goRoot.SetActive(!isChara);
        m_sItem.goRoot2.SetActive(!isChara);
        m_sChara.goInfoRoot.SetActive(isChara);
        foreach (var hidden in m_vgoDefaultDisableObj)
            hidden.SetActive(false);
        foreach (var shown in m_vgoDefaultEnableObj)
            shown.SetActive(true);
        // Keeps the grid in step with m_bDecompose, which was reset above.
        ShowMaterials(false);
        if (isChara)
            InitChara(result);
        else
            InitItem(result);

        var effect = GachaDirUtil.GetEffectKind(result);
        foreach (var (index, shown) in m_agoRareEffect.Index())
            shown.SetActive(index == effect);
        foreach (var (index, shown) in m_agoRareEffect2.Index())
            shown.SetActive(index == effect);

        if (m_bCertain)
        {
            UISound.Play(eSoundID.popy_023);
            m_sCertainAnim.Stop();
            m_sCertainAnim.Play();
            // Whirl 0 hides the real kind during the suspense; OnCertainty swaps in m_iUzuKind.
            ShowWhirl(0);
        }
        else
        {
            ShowWhirl(m_iUzuKind);
        }
    }

    /// <summary>
    /// Plays the entry that Init prepared and finishes when the player goes on. animationStartPoint
    /// is the normalised time, 0 to 1, at which the entrance clip begins.
    /// </summary>
    public Steps Play(float animationStartPoint)
    {
        if (m_bCertain)
        {
            m_sDebugLog = "確定演出";
            // Init has already started this clip; it is restarted so the wait below covers its
            // whole length.
            m_sCertainAnim.Stop();
            m_sCertainAnim.Play();
            yield return Wait.Frame;
            while (m_sCertainAnim.IsPlaying)
                yield return Wait.Frame;
        }

        var model = m_sChara.sModel;
        if (model != null)
        {
            m_sDebugLog = "モデル読み込み";
            // OnDisable may drop the model during this wait, hence the null test on each pass and
            // again afterwards.
            while (model != null && !model.IsLoaded())
                yield return Wait.Frame;
            if (model != null)
            {
                // Until now the model stood far away at x 9999. Once loaded it is moved under the
                // display root, turned by 180 degrees and put on that root's layer.
                model.Owner.SetParent(m_sChara.trModelRoot);
                (model.Owner.LocalPosition, model.Owner.LocalEuler) = (Vector3.Zero, new Vector3(0, 180, 0));
                model.PlayWait();
                Util.SetLayerRecursively(model.Owner, m_sChara.trModelRoot.Layer);
            }
        }

        m_sDebugLog = "入場待ち";
        var clip = m_bRare ? InClipRare : InClip;
        if (m_sAnim[clip] is { } state)
            state.NormalizedTime = animationStartPoint;
        m_sAnim.Play(clip);
        yield return Wait.Frame;
        while (m_sAnim.IsPlaying)
            yield return Wait.Frame;

        if (model != null)
            model.Play((int)ESystemVoiceID.eINTRODUCTION, false);
        m_sButton.InitSingle(m_sData, m_bDirectionOnly);
        if (!TutorialManager.Instance.GetFlag(eTutorial.Main07_Gacha001))
            TutorialManager.Instance.ClickedButton(FinishButton);
        if (!m_bDirectionOnly && m_sResult != null)
            OpenBenefits(m_sResult);

        m_sDebugLog = "決定ボタン待ち";
        // Each round waits for m_bNext. Most entries then leave at once; a rare item switched to
        // materials raises the question first, and a refusal sets m_bNext back to false, so the
        // loop waits for the player again.
        while (true)
        {
            while (!m_bNext)
                yield return Wait.Frame;
            if (!IsRareDecompose)
                break;
            yield return Wait.For(ConfirmRareDecompose());
            if (m_bNext)
                break;
        }
        UISound.Play(eSoundID.system_002);
    }

    /// <summary>The stars from which a drawn item is rare: one so rare is not turned into materials without a question.</summary>
    public const int RareStars = 3;

    // A rare item switched to materials, outside a lesson, whose draw would turn it into them at once.
    bool IsRareDecompose => m_bDecompose && !m_bDirectionOnly && !m_sData.IsChara() && !TutorialManager.Instance.IsExec()
        && GameUtil.GetQualityStarNum(GameUtil.GetQualityRank(m_sData.QTY)) >= RareStars;

    /// <summary>Whether the player means to turn a rare item into materials: yes goes on, no goes back to the result.</summary>
    Steps ConfirmRareDecompose()
    {
        // Captured by the dialog's callback, which ends the wait below. eDECIDE leaves m_bNext
        // true; any other answer clears it.
        var answered = false;
        var stars = new string('★', GameUtil.GetQualityStarNum(GameUtil.GetQualityRank(m_sData.QTY)));
        var name = MasterData.Item.Load(m_sData.DF)?.NAME ?? "";
        DialogCommon.CreateYesNODialog($"「{name}」是{stars}的稀有道具。\r\n確定要分解成材料嗎？\r\n分解後無法復原。", result =>
        {
            answered = true;
            if (result != EButtonKind.eDECIDE)
                m_bNext = false;
        });
        while (!answered)
            yield return Wait.Frame;
    }

    /// <summary>The bonus presents that the draw earned, as the answer lists them.</summary>
    public static void OpenBenefits(ShopGachaLotResponse answer)
    {
        var presents = answer.PNT?.LIST ?? [];
        if (presents.Count == 0)
            return;
        // Follows the order of the bonuses, not of the presents. An id with no matching present
        // gives null from Find and is dropped by OfType: ids 5 and 9 with only present 5 listed
        // leave one reward.
        var rewards = (answer.API?.BEN ?? [])
            .SelectMany(bonus => bonus.REWARDLIST ?? [])
            .Select(id => presents.Find(present => present.ID == id))
            .OfType<PresentInfo>()
            .ToList();
        DialogGachaBenefits.Create().Init(rewards);
    }

    /// <summary>
    /// Gives a list with this entry when it is switched to materials, otherwise an empty list
    /// rather than null.
    /// </summary>
    public override List<ShopGachaLot.LotResult> GetDecomposeList() => m_bDecompose ? [m_sData] : [];

    public void OnSwitchMaterial()
    {
        m_bDecompose = !m_bDecompose;
        // The choice flips even when MAT is null; the grid then stays hidden, because InitItem has
        // filled no bars for this entry.
        ShowMaterials(m_bDecompose && m_sData.MAT != null);
        UISound.Play(eSoundID.system_001);
    }

    public void OnCertainty() => ShowWhirl(m_iUzuKind);

    /// <summary>
    /// Whirl kind 1 plays id 167. GachaDirMultiItem adds the kind to the same base, so the two must
    /// change together.
    /// </summary>
    public void PlayUzuSound() => UISound.Play((eSoundID)(166 + m_iUzuKind));

    public void OnDetail(ItemBar target)
    {
        m_sDetailWindow = ItemDetailWindow.Create(m_trDetailRoot);
        m_sDetailWindow.Init(target.ItemDF, 1, target.ItemQuality, target.ItemSpecialSkill);
    }

    protected override void OnCreate()
    {
        TutorialManager.Presents(FinishButton, this);
        // This snapshot defines what Init restores, so it must be taken before Init changes
        // anything.
        foreach (var child in Owner.Children)
            (child.IsActive ? m_vgoDefaultEnableObj : m_vgoDefaultDisableObj).Add(child);
        // The whirls' group may lie deeper than the direct children, so it is added by hand to be
        // switched on with them.
        var whirls = m_agoRareEffectUzu.Length > 0 ? m_agoRareEffectUzu[0].Parent : null;
        if (whirls != null)
            m_vgoDefaultEnableObj.Add(whirls);
    }

    /// <summary>
    /// The model is cloned without a parent, so one still loading would not be hidden along with
    /// this screen.
    /// </summary>
    protected override void OnDisable() => DropModel();

    // The grid shows with its caption, which shares its parent.
    void ShowMaterials(bool shown)
    {
        // A grid without a parent is switched on its own.
        var area = m_sItem.sItemBarGrid.Owner.Parent;
        (area != null ? area : m_sItem.sItemBarGrid.Owner).SetActive(shown);
        m_sItem.sItemBarGrid.Owner.SetActive(shown);
    }

    void ShowWhirl(int shown)
    {
        foreach (var (index, whirl) in m_agoRareEffectUzu.Index())
            whirl.SetActive(index == shown);
    }

    void DropModel()
    {
        // Having nothing to drop is normal, as for items and candy, or when Init follows
        // OnDisable.
        if (m_sChara.sModel == null)
            return;
        m_sChara.sModel.Owner.SetParent(null);
        m_sChara.sModel.Owner.Destroy();
        m_sChara.sModel = null;
    }

    void InitItem(ShopGachaLot.LotResult lot)
    {
        UIAssetBundleTexture.Regist(UIDefine.GetItemPicturePath(lot.DF), m_sItem.txIcon, true);
        var master = MasterData.Item.Load(lot.DF);
        var trait = lot.TRT > 0 ? MasterData.Skill.Find(lot.TRT) : null;
        m_sItem.goSkillRoot.SetActive(lot.TRT > 0);
        if (trait != null)
            m_sItem.sSkillMark.Init(trait);
        m_sItem.sSkillList.Init(master?.GetSkillList(lot.QTY));
        m_sItem.sParamList.Init(master?.GetParam(lot.LV));

        // An entry without materials ends here and leaves the bars as they were; OnSwitchMaterial
        // tests MAT too and keeps them out of view.
        if (lot.MAT == null)
        {
            Log.Error("分解できないアイテム : " + lot.DF);
            return;
        }

        var bars = m_sItem.vItemBarList;
        // Runs to the larger of the two counts. With 2 bars and 3 materials a bar is created at
        // index 2; with 3 bars and 1 material the bars at 1 and 2 are hidden and skipped.
        for (var index = 0; index < Math.Max(lot.MAT.Count, bars.Count); index++)
        {
            if (index == bars.Count)
                bars.Add(ItemBar.Create(m_sItem.sItemBarGrid.Owner));
            var bar = bars[index];
            bar.Owner.SetActive(index < lot.MAT.Count);
            if (index >= lot.MAT.Count)
                continue;
            // The entry's trait goes to the first material alone; the others get 0.
            bar.Init(lot.MAT[index].DF, lot.QTY, index == 0 ? lot.TRT : 0, 1, 0, forceDispNum: false, place: 0);
            bar.SetEnableSelect(true);
            bar.InitSelectEvent(OnDetail);
            bar.InitDetailEvent(OnDetail);
        }

        // Must be set before Reposition, or hidden bars would take up cells in the grid.
        m_sItem.sItemBarGrid.SkipInactive = true;
        m_sItem.sItemBarGrid.Reposition();
    }

    void InitChara(ShopGachaLot.LotResult lot)
    {
        UIAssetBundleTexture.Regist(UIDefine.GetCharaImagePath(lot.DF, EFeel.eDEFAULT), m_sChara.txCharaAll, true);
        m_sChara.goLimitbreakItemRoot.SetActive(lot.WTH > 0);
        m_sChara.go3DRoot.SetActive(lot.WTH < 1);
        // Candy needs no model: with WTH 3 the label reads ×3 and the method returns with sModel
        // still null, so Play skips the model steps.
        if (lot.WTH >= 1)
        {
            UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(lot.DF, true), m_sChara.txLimitbreakItem, true);
            m_sChara.sLimitbreakNum.Text = "×" + lot.WTH;
            return;
        }

        var build = MakeCharaData.MakeDefaultData(lot.DF, "");
        build.rollKind = ERollKind.ePLAYABLE;
        var copy = Util.InstantiateInChildren(m_sChara.goModelPrefab, null, orgSize: true, orgPosition: false, changeLayer: false);
        copy.SetActive(true);
        var model = copy.Get<GachaModel>()!;
        model.MakeCharaObject(build, false, false, Game_Chara_Base.eAnimator.EnumMax);
        // Parks the clone out of view while it loads; Play moves it into place once IsLoaded is
        // true.
        copy.Position = new Vector3(9999, 0, 0);
        m_sChara.sModel = model;
    }
}
