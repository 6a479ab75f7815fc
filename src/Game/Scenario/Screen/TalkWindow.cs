namespace Greenvine.Game.ADV;

/// <summary>The window of spoken lines: the speaker's name, an optional face picture and the line typed out letter by letter.</summary>
public class TalkWindow : Component
{
    public SceneObject[] m_atrRoot = [];
    public SceneObject[] m_atrWidRoot = [];
    public SceneObject m_goWindow;
    public SceneObject[] m_agoNameRoot = [];
    public Label[] m_asName = [];
    public Label m_sContent;
    public Typewriter m_sTypewriter;
    public Picture m_txFaceIcon;
    public SceneObject m_goNextIcon;
    public UITweenReset m_sAnim;
    public UITweenReset? m_sTapAnim;

    /// <summary>Windows of the scene that stand in the middle, such as a lesson's picture, and where each stands beside the face instead.</summary>
    public SceneObject[] m_agoBesideFace = [];
    public float[] m_afBesideFaceX = [];

    bool m_bBringin;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The talk window keeps its current alignment.")]
    EPosition m_eAlign;
    int m_iCharaID;
    EFeel m_eFeel;
    bool m_hide;

    // The world's figures of the speaker whose face the window shows, hidden while it shows it: the face stands for them, and two of
    // one person would face the player at once.
    [Transient] readonly List<Game_Chara_Base> m_hiddenSpeakers = [];

    public bool IsAnimEnd => m_sAnim.IsAnimEnd || !m_goWindow.IsActive;
    public bool IsBringin => m_bBringin;
    public bool IsHide { get => m_hide; set => m_hide = value; }
    public bool IsActive => m_goWindow.IsActive;
    public int CharaID => m_iCharaID;
    public bool IsTextMove => m_sTypewriter.IsRunning;

    public void Init()
    {
        SetAlign(EPosition.eLEFT);
        SetPos(0);
        m_hide = false;
        m_bBringin = false;
        m_iCharaID = 0;
        ShowSpeakers();
        m_goWindow.SetActive(false);
    }

    public void Init(string name, int charaID, EFeel feel, EPosition pos)
    {
        foreach (var label in m_asName)
            label.Text = name;
        m_sContent.Text = "";
        SetFace(charaID, feel, charaID != m_iCharaID);
        HideSpeaker(charaID);
        SetAlign(pos);
        m_goNextIcon.SetActive(false);
        m_iCharaID = charaID;
        m_eFeel = feel;
    }

    public void Bringin()
    {
        m_goWindow.SetActive(true);
        if (m_bBringin)
            return;
        m_sAnim.ResetTweenForward();
        m_bBringin = true;
        UISound.Play(eSoundID.system_006);
    }

    public void Dismiss()
    {
        if (!m_bBringin)
            return;
        m_sAnim.TweenReverse();
        m_bBringin = false;
        m_iCharaID = 0;
        ShowSpeakers();
        UISound.Play(eSoundID.system_003);
    }

    protected override void OnDisable()
    {
        Game_Chara_Base.Arrived -= OnArrived;
        ShowSpeakers();
    }

    /// <summary>Hides the people of the field who are the character whose face the window shows, and shows again any hidden before.</summary>
    void HideSpeaker(int charaID)
    {
        ShowSpeakers();
        if (charaID < 1)
            return;
        foreach (var person in Scenes.FindAll<Game_Chara_Base>())
            KeepHidden(person, charaID);
    }

    /// <summary>
    /// Keeps out of sight a figure of the speaker who comes into the field while the face shows, as one who climbs out in the scene, and
    /// one whose model has stood since: a figure's own updates, as a crowd's person near the player, draw it no more while it is kept.
    /// </summary>
    void KeepHidden(Game_Chara_Base person, int charaID)
    {
        // The player's own character speaks from the field, where it is played; anyone else, a person of the field or of the academy,
        // is the face.
        if (person is Game_Chara_MA_Player || !person.Owner.IsActiveInHierarchy || person.GetMakeCharaData().charaId != charaID)
            return;
        person.KeepOutOfSight(true);
        if (!m_hiddenSpeakers.Contains(person))
            m_hiddenSpeakers.Add(person);
    }

    // The face is set from the line's start, before the window has come in.
    internal bool HasFace => m_iCharaID >= 1 && m_txFaceIcon.Owner.Parent!.IsActive;

    void OnArrived(Game_Chara_Base person)
    {
        if (HasFace)
            KeepHidden(person, m_iCharaID);
    }

    protected override void OnEnable()
    {
        Game_Chara_Base.Arrived += OnArrived;
        if (HasFace)
            HideSpeaker(m_iCharaID);
    }

    /// <summary>Whether the window shows its speaker's face now.</summary>
    public bool ShowsFace => m_iCharaID >= 1 && m_goWindow.IsActiveInHierarchy && m_txFaceIcon.Owner.Parent!.IsActive;

    protected override void OnLateUpdate()
    {
        var face = ShowsFace;
        // A picture that the scene shows while someone speaks stands beside their face, not behind it.
        for (var i = 0; i < m_agoBesideFace.Length && i < m_afBesideFaceX.Length; i++)
        {
            var window = m_agoBesideFace[i];
            var x = face ? m_afBesideFaceX[i] : 0;
            if (window != null && window.LocalPosition.X != x)
                window.LocalPosition = window.LocalPosition.WithX(x);
        }
    }

    void ShowSpeakers()
    {
        foreach (var person in m_hiddenSpeakers)
        {
            if (person != null)
                person.KeepOutOfSight(false);
        }

        m_hiddenSpeakers.Clear();
    }

    public void SetFinish()
    {
        if (m_bBringin)
            m_sAnim.SetFinish(false);
        else
            m_sAnim.SetStart(false);
    }

    /// <summary>A line without any blank gets a line break, so that a short line sits where a long one starts.</summary>
    public void SetContent(string content, bool end)
    {
        if (!content.Any(char.IsWhiteSpace))
            content += "\r\n";
        m_sContent.Text = content;
        if (end)
            m_sTypewriter.Finish();
        else
            m_sTypewriter.Restart();
        m_goNextIcon.SetActive(end);
    }

    public void Tap()
    {
        m_sTypewriter.Finish();
        if (m_sTapAnim != null)
            m_sTapAnim.ResetTweenForward();
        m_goNextIcon.SetActive(true);
    }

    public void SetPos(int index)
    {
        if (index < 0 || index >= m_atrRoot.Length)
            return;
        Owner.SetParent(m_atrRoot[index], keepWorld: false);
    }

    public void SetAlign(EPosition align)
    {
        var index = Math.Clamp((int)align, 0, m_atrWidRoot.Length - 1);
        // A line that nobody speaks, as a sound told, has no name plate: an empty plate reads as someone whose name is missing.
        var named = m_asName.Any(label => label != null && label.Text.Length > 0);
        for (var i = 0; i < m_agoNameRoot.Length; i++)
            m_agoNameRoot[i].SetActive(i == index && named);
        m_eAlign = (EPosition)index;
    }

    public void SetEmotion(EFeel feel) => SetEmotion(m_iCharaID, feel);

    public void SetEmotion(int charaID, EFeel feel)
    {
        SetFace(charaID, feel, false);
        m_eFeel = feel;
    }

    public void SetContentSkip() => m_sTypewriter.Finish();

    // Pressed while the window moves, the window stays, and so does the flag: a window shown but marked hidden would take the next tap
    // to bring itself back, and leave the line it shows waiting.
    public void OnHide()
    {
        if (ADVManager.Instance.HideWindow())
            m_hide = true;
    }

    void SetFace(int charaID, EFeel feel, bool loadIcon)
    {
        if (charaID >= 1 && (charaID != m_iCharaID || feel != m_eFeel))
            UIAssetBundleTexture.Regist(UIDefine.GetCharaImagePath(charaID, feel), m_txFaceIcon, loadIcon);
        m_txFaceIcon.Owner.Parent!.SetActive(charaID >= 1);
    }
}
