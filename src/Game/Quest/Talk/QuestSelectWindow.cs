/*
 * Shows a list of quests and reports one choice through a callback. Create spawns the window
 * hidden, and Init fills, shows and animates it. A tap on a row or on close stores the answer and
 * calls Dismiss, and the callback runs when the reverse tween has finished. The window then hides
 * but is not destroyed; QuestTalker, which creates it, does that.
 */
namespace Greenvine.Game;

/// <summary>Lets the player choose which of a character's quests to talk about.</summary>
public class QuestSelectWindow : Component
{
    const string TemplatePath = "UI/UI_Quest/UI_Quest_Select_Wid";

    public UITweenReset m_scrTween;
    public QuestSelectBarList m_scrBarList;
    [Transient] Action<EButtonKind, int>? m_acCallback;
    EButtonKind m_eButtonKind;
    int m_iSelectDF;

    [Template(TemplatePath)]
    static void Build(Layout<QuestSelectWindow> ui, QuestSelectWindow window) =>
        window.m_scrTween = ui.Dialog(660, 460, title: "要談哪個任務？", body: body =>
        {
            window.m_scrBarList = body.Child<QuestSelectBarList>((node, list) =>
                node.List(72, 1, 8).Tall().Items(list, (row, bar) => QuestSelectBar.Build(row, bar, window.OnClickBar))).Tall();
            body.Footer(row => row.Button("關閉", Style.Neutral, window.OnClose).Named("Close").AsBackKey());
        });

    /// <summary>Made closed: it opens with <see cref="Init"/>.</summary>
    public static QuestSelectWindow Create(SceneObject trRoot)
    {
        var window = Prefab.Spawn<QuestSelectWindow>(TemplatePath, trRoot);
        window.Owner.SetActive(false);
        return window;
    }

    protected override void OnCreate()
    {
        if (m_scrTween != null)
            Owner.SetActive(false);
    }

    public void Init(List<int> iDFList, Action<EButtonKind, int> acCallback)
    {
        m_scrBarList.MakeObject(iDFList);
        m_acCallback = acCallback;
        Owner.SetActive(true);
        Util.SetEnableButton(Owner, true);
        // A former Dismiss leaves OnEndDismiss on the tween; uncleared, it would hide the window
        // as soon as it had opened.
        m_scrTween.ResetOnFinish();
        m_scrTween.ResetTweenForward();
        UISound.Play(eSoundID.system_005);
    }

    public void OnClickBar(QuestSelectBar scrBar)
    {
        (m_eButtonKind, m_iSelectDF) = (EButtonKind.eDECIDE, scrBar.DF);
        UISound.Play(eSoundID.system_002);
        Dismiss();
    }

    public void OnClose()
    {
        (m_eButtonKind, m_iSelectDF) = (EButtonKind.eCANCEL, 0);
        Dismiss();
    }

    /// <summary>
    /// The buttons are disabled first, so that a second tap during the closing tween can't replace
    /// the stored answer.
    /// </summary>
    void Dismiss()
    {
        Util.SetEnableButton(Owner, false);
        m_scrTween.SetOnFinish(OnEndDismiss);
        m_scrTween.ResetTweenReverse();
        UISound.Play(eSoundID.system_003);
    }

    public void OnEndDismiss()
    {
        Owner.SetActive(false);
        m_acCallback?.Invoke(m_eButtonKind, m_iSelectDF);
    }
}
