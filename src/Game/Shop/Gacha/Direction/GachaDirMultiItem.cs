/*
 * Shows one entry of a multiple draw and remembers whether the player wants it turned into
 * materials. Init must come first: it stores the entry, chooses the item or character face, picks
 * the effects and leaves the card closed. CertainPlay then runs the suspense effect where the slot
 * has one, OnCertainty or SkipCertainAnim reveals the true whirl, and Play or SetAnimEnd opens the
 * card. IsCertainAnimEnd and IsInAnimEnd tell when those two animations are over.
 */
namespace Greenvine.Game;

/// <summary>One slot of a multiple draw: the entry's small picture or character, its effects, and its material switch.</summary>
public partial class GachaDirMultiItem : Component
{
    public const string BarClip = "Get_Item_Bar";
    public const string BarClipRare = "Get_Item_Bar_Lv3";

    public ClipPlayer m_sAnim;
    public CommonAnimationEvent? m_sAnimEvent;
    public Button m_sDetailButton;
    public ItemInfo m_sItem = new();
    public CharaInfo m_sChara = new();
    public SceneObject m_goNewMark;
    public SceneObject[] m_agoRareEffect = [];
    public SceneObject[] m_agoRareEffectUzu = [];
    public ClipPlayer m_sCertainAnim;
    public SceneObject m_goItemInfo;
    public SceneObject m_goCertain;
    public ParticleEmitter? m_sPanParticle;
    public Toggle m_sDecomposeToggle;
    public ToggledObjects? m_sDecomposeToggleObj;
    bool m_bCertain;
    int m_iUzuKind;
    [Transient] ShopGachaLot.LotResult? m_sData;
    bool m_bDecompose;
    EGachaResultKind m_eResultKind;
    bool m_bRare;
    [Transient] Sound_OneShot? m_sCertainVoice;

    public Button DetailButton => m_sDetailButton;
    public bool HasData => m_sData != null;
    /// <summary>
    /// Before Init this gives a new, empty result at each read, so a change made to it is lost;
    /// HasData tells the two cases apart.
    /// </summary>
    public ShopGachaLot.LotResult Data => m_sData ?? new ShopGachaLot.LotResult();
    public bool IsDecompose => m_bDecompose;
    public EGachaResultKind ResultKind => m_eResultKind;
    public bool IsCertainAnimEnd => !m_bCertain || !m_sCertainAnim.IsPlaying;
    /// <summary>
    /// The particle burst can outlive the clip, so both must be over; a slot without an emitter
    /// waits for the clip alone.
    /// </summary>
    public bool IsInAnimEnd => !m_sAnim.IsPlaying && (m_sPanParticle == null || !m_sPanParticle.IsAlive);

    public void Init(ShopGachaLot.LotResult data, EGachaResultKind kind)
    {
        (m_sData, m_eResultKind) = (data, kind);
        // This compares enum order, so moving members of EGachaResultKind across eSRARE changes
        // which slots get the suspense effect.
        m_bCertain = kind > EGachaResultKind.eSRARE;
        m_bRare = GameUtil.GetQualityRank(data.QTY) == EQuality.eS;
        m_sDetailButton.IsEnabled = !data.IsLimitbreak();
        LockedNote.On(m_sDetailButton, "已經轉為突破材料");
        SetDecompose(false);
        m_sCertainAnim.Owner.SetActive(true);
        m_goCertain.SetActive(false);
        m_goItemInfo.SetActive(false);
        m_sItem.goRoot.SetActive(!data.IsChara());
        m_sChara.goRoot.SetActive(data.IsChara());
        m_sDecomposeToggle.Owner.SetActive(!data.IsChara());
        if (data.IsChara())
        {
            // With WTH 5 the picture and stars are hidden and the candy label reads ×5.
            var duplicate = data.WTH > 0;
            m_sChara.goLimitbreakRoot.SetActive(duplicate);
            m_sChara.sLimitBreakMark.Owner.SetActive(!duplicate);
            m_sChara.txCharaAll.Owner.SetActive(!duplicate);
            if (duplicate)
            {
                UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(data.DF, true), m_sChara.txLimitbreakItem, true);
                m_sChara.candyNumLab.Text = "×" + data.WTH;
            }
            else
            {
                m_sChara.sLimitBreakMark.InitGrade(data.GRD);
                UIAssetBundleTexture.Regist(UIDefine.GetCharaImagePath(data.DF, EFeel.eDEFAULT), m_sChara.txCharaAll, true);
            }
        }
        else
        {
            UIAssetBundleTexture.Regist(UIDefine.GetItemMiniPicturePath(data.DF), m_sItem.txIcon, true);
            m_sItem.sSkillMark.Owner.SetActive(data.TRT > 0);
            if (data.TRT > 0)
                m_sItem.sSkillMark.Init(MasterData.Skill.Find(data.TRT));
            m_sItem.sLimitBreakMark.Init(GameUtil.GetQualityRank(data.QTY));
        }

        var effect = GachaDirUtil.GetEffectKind(data);
        foreach (var (index, shown) in m_agoRareEffect.Index())
            shown.SetActive(index == effect);
        m_iUzuKind = GachaDirUtil.GetUzuKind(kind);
        // While the suspense effect is pending, whirl 0 is shown so the true kind is not given
        // away; OnCertainty later shows m_iUzuKind.
        ShowWhirl(m_bCertain ? 0 : m_iUzuKind);
        m_goNewMark.SetActive(data.NEW > 0);
        // Rewinds the plain clip and leaves it stopped, so a slot used again does not start from
        // the end of its last reveal.
        m_sAnim.Stop();
        if (m_sAnim[BarClip] is { } state)
            state.NormalizedTime = 0;
        m_sAnim.Play(BarClip);
        m_sAnim.Stop();
    }

    /// <summary>
    /// Returns false and plays nothing for a slot with no suspense effect, so the caller can tell
    /// whether there is anything to wait for.
    /// </summary>
    public bool CertainPlay()
    {
        if (!m_bCertain)
            return false;
        m_sCertainVoice = Sound_Manager.GetInst().PlaySound(eSoundID.popy_023);
        m_goCertain.SetActive(true);
        m_sCertainAnim.Stop();
        m_sCertainAnim.Play();
        return true;
    }

    public void SkipCertainAnim()
    {
        if (!m_bCertain)
            return;
        m_goCertain.SetActive(false);
        if (m_sCertainVoice != null)
            m_sCertainVoice.Owner.Destroy();
        // The whirls share one parent group, reached through the first of them; a single whirl
        // would stay invisible while that parent is inactive.
        var whirls = m_agoRareEffectUzu.Length > 0 ? m_agoRareEffectUzu[0].Parent : null;
        if (whirls != null)
            whirls.SetActive(true);
        OnCertainty();
    }

    public void OnCertainty() => ShowWhirl(m_iUzuKind);

    public void Play()
    {
        m_goItemInfo.SetActive(true);
        m_sAnim.Play(m_bRare ? BarClipRare : BarClip);
        if (m_sPanParticle != null)
            m_sPanParticle.Play();
    }

    /// <summary>
    /// Jumps to the opened card: the time is set to 1 before Play, and the particle burst is left
    /// out.
    /// </summary>
    public void SetAnimEnd()
    {
        m_goItemInfo.SetActive(true);
        var name = m_bRare ? BarClipRare : BarClip;
        if (m_sAnim[name] is { } state)
            state.NormalizedTime = 1;
        m_sAnim.Play(name);
    }

    public void SetDecompose(bool sw)
    {
        // The toggle is set without notifying, since OnSwitchMaterial flips the flag and would
        // undo a value set from code; its followers are therefore updated by hand.
        m_sDecomposeToggle.Set(sw, notify: false);
        if (m_sDecomposeToggleObj != null)
            m_sDecomposeToggleObj.Show(sw);
        m_bDecompose = sw;
    }

    public void OnSwitchMaterial()
    {
        // Flips the flag without reading the toggle, so other changes must go through SetDecompose
        // to keep the two in step.
        m_bDecompose = !m_bDecompose;
        UISound.Play(eSoundID.system_001);
    }

    /// <summary>
    /// Ignores the sound id it is given, which is there to fit the event's callback, and derives
    /// its own: whirl kind 2 plays id 168.
    /// </summary>
    public void PlayUzuSound(eSoundID defSound) => UISound.Play((eSoundID)(166 + m_iUzuKind));

    public void SetEnableButton(bool sw) => Util.SetEnableButton(Owner, sw);

    protected override void OnFirstFrame()
    {
        if (m_sAnimEvent != null)
            m_sAnimEvent.Init(PlayUzuSound);
    }

    void ShowWhirl(int shown)
    {
        foreach (var (index, whirl) in m_agoRareEffectUzu.Index())
            whirl.SetActive(index == shown);
    }
}
