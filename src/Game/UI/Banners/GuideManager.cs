namespace Greenvine.Game;

/// <summary>Shows achievement banners one after another, each with a sound or a character's voice.</summary>
public partial class GuideManager : SingletonBase<GuideManager>
{
    public const string scGET_RECIPE_WORD = "新配方已解鎖";

    public SceneObject m_goPrefab;

    /// <summary>Banners appear in the first slot; the number of slots limits how many one batch may queue.</summary>
    public SceneObject[] m_atrRoot;

    public Grid m_sGrid;

    readonly List<Guide> m_vContentList = [];
    EStep m_eStep;
    GuideInfo? m_sInfo;

    public enum EStep
    {
        eWAIT,
        eDISP,
    }

    public bool IsMove => m_vContentList.Count > 0 && Owner.IsActive;

    /// <summary>
    /// Whether the banner that shows now lies over a box of world space, as a mark that follows the world, such as a name over a member
    /// of a battle, would lie under it: the marks give way to a banner while it shows, and come back as it goes.
    /// </summary>
    public static bool LiesOn(Box box) => Shown() != null && Spaces.DrawnBounds(Shown()!).Overlaps(box);

    /// <inheritdoc cref="LiesOn(Box)"/>
    /// <remarks>The mark's bounds are measured only while a banner shows.</remarks>
    public static bool LiesOn(SceneObject mark) => Shown() != null && Spaces.DrawnBounds(Shown()!).Overlaps(Spaces.DrawnBounds(mark));

    // The banner that shows now, if one does.
    static SceneObject? Shown() =>
        IsExist && s_sInstance!.Owner.IsActiveInHierarchy && s_sInstance.m_eStep == EStep.eDISP && s_sInstance.m_sInfo != null
        && s_sInstance.m_sInfo.Owner.IsActiveInHierarchy ? s_sInstance.m_sInfo.Owner : null;

    public void Init(string message, eSoundID sound) => Enqueue([message], sound);

    public void Init(IEnumerable<string> messages, eSoundID sound) => Enqueue(messages.Take(m_atrRoot.Length), sound);

    public void Init(IEnumerable<string> clearedTexts) => Init(clearedTexts, eSoundID.menu_021);

    public void Init(IEnumerable<QuestComplete> cleared) => Init(cleared.Select(quest => $"『{quest.QST.NAME}』已完成！"));

    public void Init(QuestComplete cleared, QuestDetail? detail) => Init($"『{cleared.QST.NAME}』已達成！", eSoundID.menu_021);

    public void Init(IEnumerable<MasterQuestInfo> quests) => Enqueue(quests.Select(quest => $"『{quest.NAME}』已接受！"), eSoundID.menu_010);

    public void Init(MasterQuestInfo quest) => Init([quest]);

    public void InitRecipe(int leader)
    {
        Owner.SetActive(true);
        m_vContentList.Add(new Guide { mes = scGET_RECIPE_WORD, voice = leader });
    }

    public T RegistItem<T>(SceneObject parent) where T : Component =>
        Util.InstantiateInChildren(m_goPrefab, parent, false, false, true).Get<T>()!;

    public void Reset()
    {
    }

    protected override void OnUpdate()
    {
        if (m_eStep == EStep.eDISP)
            DropEndedBanner();
        else if (m_vContentList.Count > 0)
            Show(m_vContentList[0]);
        else
            Owner.SetActive(false);
    }

    void Enqueue(IEnumerable<string> messages, eSoundID sound)
    {
        Owner.SetActive(true);
        m_vContentList.AddRange(messages.Select(message => new Guide { mes = message, se = sound }));
    }

    void Show(Guide guide)
    {
        m_sGrid.Reposition();
        m_sInfo = RegistItem<GuideInfo>(m_atrRoot[0]);
        m_sInfo.Init(guide.mes, false);
        if (guide.voice < 1)
            UISound.Play(guide.se);
        else
            Sound_Manager.GetInst().PlayWhoVoice(guide.voice, ESystemVoiceID.eRECIPE_DISCOVERY);
        m_eStep = EStep.eDISP;
    }

    void DropEndedBanner()
    {
        if (!m_sInfo!.IsEnd)
            return;
        m_sInfo.Owner.Destroy();
        m_vContentList.RemoveAt(0);
        m_eStep = EStep.eWAIT;
    }

    /// <summary>A waiting banner.</summary>
    public class Guide
    {
        public string mes = "";
        public eSoundID se = eSoundID.None;

        /// <summary>The character whose voice replaces the sound, or 0.</summary>
        public int voice;
    }
}
