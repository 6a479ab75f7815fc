/*
 * Plays the chapter title once, either for a chapter that opens or for one that is cleared, and
 * then reports back. InitUnlock and InitClear both go through Play, which takes the texts from the
 * chapter's first quest, chooses one of three clips and sets m_bPlaying. OnUpdate watches for the
 * clip's end and calls Finish, which invokes the callback and hides the object.
 */
namespace Greenvine.Game;

/// <summary>The chapter title shown when a main chapter starts or is cleared.</summary>
public class QuestMainTitle : Component
{
    const string TemplatePath = "UI/UI_Quest/Dir_MainTitle";
    /// <summary>
    /// These three are positions in exAnimationClip, so they must follow the order in which Build
    /// lists the clips.
    /// </summary>
    const int StartClip = 0;
    const int ClearClip = 1;
    const int ClearNextClip = 2;

    public Label m_sChapter;
    public Label m_sTitle;
    public AnimationController m_sAnim;
    public Label m_sNextChapter;
    [Transient] Action? m_sOnFinishEvent;
    bool m_bPlaying;

    [Template(TemplatePath)]
    static void Build(Layout<QuestMainTitle> ui, QuestMainTitle title)
    {
        ui.InTier(Tier.Performance, above: 1);
        var shade = ui.Shade().Named("Shade");
        var band = ui.Band().Size(1280, 220).Gap(6);
        title.m_sChapter = band.Text(Style.Title, "1章").Centered();
        title.m_sTitle = band.Text(Style.Display).Centered();
        var stamp = band.Text(Style.Heading, "完成！").Centered().Named("Stamp");
        var nextGroup = ui.Pill().At(Pivot.Bottom, y: 180).Padding(20, 6);
        var next = nextGroup.Row(gap: 8);
        next.Text(Style.Strong, "下一章");
        title.m_sNextChapter = next.Text(Style.Quality, "2章");
        title.m_sAnim = ui.InAndOut();
        title.m_sAnim.exAnimationClip =
        [
            ui.Clip("Dir_MainTitle_Start", clip => clip.Fade(ui, (0, 0), (0.3f, 1), (2.2f, 1), (2.6f, 0)).Fade(stamp, (0, 0))
                .For(band).Scale((0, 1.2f), (0.3f, 1))),
            ui.Clip("Dir_MainTitle_Clear", clip => clip.Fade(ui, (0, 0), (0.3f, 1), (2.4f, 1), (2.8f, 0)).Fade(stamp, (0, 0), (0.6f, 0), (0.8f, 1))
                .For(stamp).Scale((0.6f, 2.5f), (0.85f, 1))),
            ui.Clip("Dir_MainTitle_Clear2", clip => clip.Fade(ui, (0, 0), (0.3f, 1), (2.8f, 1), (3.2f, 0)).Fade(stamp, (0, 0), (0.6f, 0), (0.8f, 1))
                .Fade(nextGroup, (0, 0), (1.2f, 0), (1.5f, 1)).For(stamp).Scale((0.6f, 2.5f), (0.85f, 1))),
        ];
        shade.Faded(0.5f);
    }

    public static QuestMainTitle Create(SceneObject root) => Prefab.Spawn<QuestMainTitle>(TemplatePath, root);

    /// <summary>The first quest of the chapter that the quest belongs to; the chapter's texts come from it.</summary>
    static MasterQuestInfo? ChapterRecord(int df) => MasterData.Quest.Find(df) is { } quest
        ? MasterData.Quest.List.Find(other => other.CATEG == quest.CATEG && other.QUEST_NO == 1 && other.CHAPTER == quest.CHAPTER)
        : null;

    public void InitUnlock(int df, Action? onFinish) => Play(df, onFinish, clear: false);

    public void InitClear(int df, Action? onFinish) => Play(df, onFinish, clear: true);

    void Play(int df, Action? onFinish, bool clear)
    {
        Owner.SetActive(true);
        m_sOnFinishEvent = onFinish;
        // An unknown quest, or a chapter without a quest numbered 1, ends the title at once, so
        // the caller still gets its callback.
        if (ChapterRecord(df) is not { } chapter)
        {
            Finish();
            return;
        }
        m_sChapter.Text = chapter.CHAPTER + "章";
        m_sTitle.Text = chapter.NAME;
        // The parent is the row that also holds the words "下一章", so the words and the number
        // appear together.
        var next = m_sNextChapter.Owner.Parent!;
        next.SetActive(clear && !chapter.LAST);
        // The sum is made before the suffix is joined: chapter 2 gives "3章".
        m_sNextChapter.Text = chapter.CHAPTER + 1 + "章";
        // Opening plays clip 0; clearing plays clip 1 for the last chapter and clip 2, which fades
        // in the next chapter, for the others.
        m_sAnim.PlayExAnimation(!clear ? StartClip : chapter.LAST ? ClearClip : ClearNextClip);
        m_bPlaying = true;
        UISound.Play(clear ? eSoundID.menu_050 : eSoundID.menu_051);
    }

    protected override void OnUpdate()
    {
        if (m_bPlaying && m_sAnim.IsAnimationEnd())
            Finish();
    }

    void Finish()
    {
        m_bPlaying = false;
        // The field is emptied before the call, so one Play invokes its callback at most once.
        var finish = m_sOnFinishEvent;
        m_sOnFinishEvent = null;
        finish?.Invoke();
        Owner.SetActive(false);
    }

    public void ClearTest() => InitClear(100001001, null);

    public void UnlockTest() => InitUnlock(100002001, null);
}
