/*
 * Plays the level-up screen from the rise to its own removal. Init fills in the levels and stats,
 * makes one entry per new skill or blaze art and starts the intro clip; AwaitIntro then hands over
 * to Execute, which pages through the entries and ends in ShowOK. OnSkip cuts that short. OnOK
 * clears the entries, reports the rise to LegendRecipeGuideManager and plays the closing clip,
 * after which AwaitOut destroys the object, so each rise needs a new instance from Create.
 */
using Greenvine.Game.Corvane;

namespace Greenvine.Game;

/// <summary>Shows a character's rise: the levels, the stats at the new level, and each skill or blaze art learnt on the way.</summary>
public partial class LevelUpManager : Component
{
    public const string TemplatePath = "UI/UI_CharaTraining/UI_Chara_LevelUP_Root";
    const string InClip = "in";
    const string OutClip = "out";
    const string SkillHeading = "新技能";
    const string BlazeHeading = "新閃光技藝";
    const float SoundDelay = 1.2f;
    const float EntryPause = 0.5f;

    public ClipPlayer m_sAnim;
    public Label m_sCharaName;
    public Picture m_sCharaIcon;
    public Label m_sBeforeLevel;
    public Label m_sAfterLevel;
    public SceneObject m_sStatus;
    public TrainingParam m_sParam;
    public SceneObject m_sNewSkillRoot;
    public SceneObject m_sNewSkill;
    public Label m_sNewLab;
    public SceneObject m_goOKButton;
    public SceneObject m_goSkipButton;
    public UIPageGrid m_sPage;
    public List<SceneObject> m_sSkillAndBlazeList = [];
    /// <summary>
    /// Index of the blaze art's entry in m_sSkillAndBlazeList, or -1 if there is none.
    /// </summary>
    public int m_iBlazePage = -1;
    public int m_iCharaDF;
    public int m_iAfterLevel;
    public int m_iShownPage;

    bool m_bSkipped;

    public static LevelUpManager Create(SceneObject root) => Prefab.Spawn<LevelUpManager>(TemplatePath, root);

    public void Init(CharaDetail before, int afterLevel)
    {
        m_sPage.Owner.SetActive(false);
        Owner.SetActive(true);
        m_goSkipButton.SetActive(true);
        m_goOKButton.SetActive(false);
        (m_iCharaDF, m_iAfterLevel, m_bSkipped) = (before.DF, afterLevel, false);

        var master = MasterData.Chara.Load(before.DF);
        if (before.DF is 1 or 2)
        {
            m_sCharaName.Text = Markup.Plain(GameStateManager.Instance.UserName);
            QNSDK_Mgr.Levelup(afterLevel.ToString());
        }
        else
        {
            m_sCharaName.Text = master?.NAME ?? "";
        }
        m_sCharaIcon.Show(UIDefine.GetCharaImagePath(before.DF, EFeel.eDEFAULT));
        m_sBeforeLevel.Text = before.STT.LV.ToString();
        m_sAfterLevel.Text = afterLevel.ToString();
        m_sParam.Init(before, master?.GetParam(afterLevel, before.STT.FDM));

        // Without a master record both lists are empty, so no entries are made.
        var old = master?.GetSkillList(before.STT.LV) ?? [];
        var learnt = master?.GetSkillList(afterLevel) ?? [];
        m_iBlazePage = -1;
        m_sNewSkillRoot.SetActive(false);
        foreach (var id in learnt.Where(id => !old.Contains(id)))
            MakeEntry(MasterData.Skill.Find(id)?.name ?? "");
        var blazes = NewBlazeArts(master, before.STT.LV, afterLevel);
        if (m_sSkillAndBlazeList.Count == 0 && blazes.Count > 0)
            m_sNewLab.Text = BlazeHeading;
        foreach (var id in blazes)
            MakeEntry(MasterData.Skill.Find(id)?.name ?? "").GetBelow<Label>()!.Color = new Color(0, 0, 1, 1);
        // NewBlazeArts gives one id at most and its entry is made last: after two new skills it is
        // page 2.
        if (blazes.Count > 0)
            m_iBlazePage = m_sSkillAndBlazeList.Count - 1;
        if (m_sSkillAndBlazeList.Count > 1)
        {
            m_sPage.Init(m_sSkillAndBlazeList.Count);
            m_sPage.Change(0);
            m_sPage.Owner.SetActive(true);
        }
        SetCenter(0);

        m_sAnim.Play(InClip);
        Run(LevelUpSound());
        // Goes by the counts: 4 skills before and after with no blaze art give eLEVELUP, while 5
        // after, or a blaze art on top, gives eSKILLGET.
        var voice = old.Count == learnt.Count + blazes.Count ? ESystemVoiceID.eLEVELUP : ESystemVoiceID.eSKILLGET;
        Sound_Manager.GetInst().PlayVoice(before.DF, voice);
        Run(AwaitIntro());
    }

    static List<int> NewBlazeArts(MasterChara? master, int before, int after)
    {
        if (master == null || !master.HasBlazeArts())
            return [];
        var art = master.BA[0];
        // The art counts as new only if the rise reaches its level from below: for one at 30, 29
        // to 30 does, while 30 to 35 and 25 to 29 do not.
        if (before >= art.LV || after < art.LV)
            return [];
        return MasterData.BlazeArts.Find(art.DF)?.LV.FirstOrDefault() is { } first ? [first.SKILL_DF] : [];
    }

    SceneObject MakeEntry(string skillName)
    {
        m_sNewSkillRoot.SetActive(true);
        // m_sNewSkill is a hidden pattern; the copy goes beside it and must be switched on. An
        // entry's place in the list is its page number, so entries have to be made in the order of
        // display.
        var entry = m_sNewSkill.Clone(m_sNewSkill.Parent);
        entry.SetActive(true);
        entry.Name = m_sSkillAndBlazeList.Count.ToString();
        m_sSkillAndBlazeList.Add(entry);
        entry.GetBelow<Label>()!.Text = skillName;
        return entry;
    }

    Steps LevelUpSound()
    {
        // A skip within this delay stops the routine, so the sound is then not heard.
        yield return Wait.Seconds(SoundDelay);
        UISound.Play(eSoundID.menu_046);
    }

    Steps AwaitIntro()
    {
        while (m_sAnim.IsClipPlaying(InClip))
            yield return Wait.Frame;
        if (!m_bSkipped)
            SetCoroutine();
    }

    public void SetCoroutine() => Run(Execute());

    // Each entry is shown in turn, for as long as its own motion lasts and a moment more.
    Steps Execute()
    {
        // With no entries the loop is passed over and the OK button comes up at once.
        for (var i = 0; i < m_sSkillAndBlazeList.Count; i++)
        {
            SetCenter(i);
            var motion = m_sSkillAndBlazeList[i].Get<UITweenReset>();
            if (motion != null)
            {
                motion.ResetTweenForward();
                while (!motion.IsAnimEnd)
                    yield return Wait.Frame;
            }
            yield return Wait.Seconds(EntryPause);
        }
        ShowOK();
    }

    /// <summary>Shows one entry: the others step aside, the page dot follows, and the heading says what kind it is.</summary>
    public void SetCenter(int page)
    {
        m_iShownPage = page;
        foreach (var (index, entry) in m_sSkillAndBlazeList.Index())
            entry.SetActive(index == page);
        // Init sets the dots up only for two or more entries.
        if (m_sSkillAndBlazeList.Count > 1)
            m_sPage.Change(page);
        if (m_sSkillAndBlazeList.Count > 0)
            m_sNewLab.Text = page == m_iBlazePage ? BlazeHeading : SkillHeading;
    }

    void ShowOK()
    {
        m_goSkipButton.SetActive(false);
        m_goOKButton.SetActive(true);
        // Only a run to its natural end confirms itself; OnSkip swaps the buttons on its own and
        // waits for a tap.
        if (Game_UI_MA_Manager.IsAutoPick())
            OnOK();
    }

    public void OnSkip()
    {
        m_bSkipped = true;
        // Ends the sound's delay, the wait for the intro and the paging in one go, so none of them
        // can change the screen after the skip.
        StopRoutines();
        m_sAnim.Stop();
        // Stopping the clip alone could leave the window half faded in, so it is started again and
        // set to its last moment.
        if (m_sAnim[InClip] is { } intro)
        {
            m_sAnim.Play(InClip);
            intro.NormalizedTime = 1;
        }
        foreach (var entry in m_sSkillAndBlazeList)
        {
            var motion = entry.Get<UITweenReset>();
            if (motion != null)
                motion.SetFinish(false);
        }
        m_goSkipButton.SetActive(false);
        m_goOKButton.SetActive(true);
    }

    public void OnOK()
    {
        if (m_sSkillAndBlazeList.Count > 1)
            m_sPage.Change(0);
        m_sPage.Owner.SetActive(false);
        m_sNewSkillRoot.SetActive(false);
        m_goOKButton.SetActive(false);
        for (var i = m_sSkillAndBlazeList.Count - 1; i >= 0; i--)
            m_sSkillAndBlazeList[i].Destroy();
        m_sSkillAndBlazeList.Clear();
        // Reported only now, so that a recipe's banner does not come up before the rise is
        // confirmed.
        LegendRecipeGuideManager.Instance.Play(m_iCharaDF, m_iAfterLevel);
        m_sAnim.Play(OutClip);
        Run(AwaitOut());
    }

    Steps AwaitOut()
    {
        // Clear destroys the object, so it has to wait for the fade to finish.
        while (m_sAnim.IsClipPlaying(OutClip))
            yield return Wait.Frame;
        Clear();
    }

    public void Clear()
    {
        Owner.SetActive(false);
        Owner.Destroy();
    }

    /// <summary>A developer's hook: character 3 rising from level 12 to 15.</summary>
    public void Test() => Init(new CharaDetail { DF = 3, STT = new CharaStatus { LV = 12 } }, 15);
}
