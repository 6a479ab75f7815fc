/*
 * Lists the quest chains of one character in a dialog that is filled anew on each Init. Create
 * spawns the window from its template, then Init loads the picture, builds an item per known quest
 * and plays the opening tween. OnClose plays the same tween backwards, and OnCloseEnd hides the
 * window once it finishes.
 */
namespace Greenvine.Game;

/// <summary>The quest chains of one character beside the character's picture.</summary>
public class QuestCharaWindow : UIListViewBase<QuestCharaListItem>
{
    public const string TemplatePath = "UI/UI_Quest/UI_QuestChara";

    public UITweenReset m_sAnim;
    public Picture m_txCharaPic;
    public SceneObject m_goNoneMark;

    [Template(TemplatePath)]
    static void Build(Layout<QuestCharaWindow> ui, QuestCharaWindow window) =>
        window.m_sAnim = ui.Dialog(1000, 560, title: "角色任務", body: body =>
        {
            var row = body.Row(gap: 20).Tall();
            window.m_txCharaPic = row.Inset().Size(320, 400).Picture();
            var list = row.List(76, 1, 8).Tall().Items(window, QuestCharaListItem.Build);
            window.m_goNoneMark = list.EmptyNote("這位角色沒有任務");
            body.Footer(footer => footer.Button("關閉", Style.Neutral, window.OnClose).Named("Close").AsBackKey());
        });

    public static QuestCharaWindow Create(SceneObject root) => Prefab.Spawn<QuestCharaWindow>(TemplatePath, root);

    public void Init(int charaDF)
    {
        Owner.SetActive(true);
        Util.SetEnableButton(Owner, true);
        UIAssetBundleTexture.Regist(UIDefine.GetCharaImagePath(charaDF, EFeel.eDEFAULT), m_txCharaPic);
        Clear();
        // A character without master data or quests gives an empty list, and entries whose quest
        // is unknown get no item. The note for an empty list therefore depends on UseCount, not on
        // the number of entries.
        foreach (var entry in MasterData.Chara.Load(charaDF)?.QST ?? [])
        {
            if (MasterData.Quest.Find(entry.QUEST_DF) != null)
                GetObject().Init(charaDF, entry);
        }
        Reposition();
        m_sScroll.ResetPosition();
        m_goNoneMark.SetActive(UseCount == 0);
        // OnClose leaves OnCloseEnd as this tween's finish handler, so it is reset before playing
        // forward; otherwise a reopened window would hide itself.
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.UI_Bringin);
    }

    public void OnClose()
    {
        // Input stays off while the window closes, so a second press cannot start the closing
        // again.
        Util.SetEnableButton(Owner, false);
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        UISound.Play(eSoundID.UI_Cancel);
    }

    public void OnCloseEnd()
    {
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }
}
