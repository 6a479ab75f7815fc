/*
 * Plays one of two tween groups on a shared UITweenReset, showing the object before the bring-in,
 * while m_bFinish records whether the last started play has ended.
 */
namespace Greenvine.Game;

/// <summary>The banner that names the skill being used, one for each side.</summary>
public class Game_UI_SkillName : Component
{
    public enum ETweenKind { eBRINGIN = 1, eDISMISS = 2 }

    public Label m_sName;
    public Sprite? m_sElementIcon;
    public UITweenReset m_sTween;
    public bool m_bFinish;

    public bool IsFinished => m_bFinish;

    protected override void OnCreate() => Owner.SetActive(false);

    public void SetInfo(string skillName) => m_sName.Text = skillName;

    public void Bringin()
    {
        Owner.SetActive(true);
        StartTween(ETweenKind.eBRINGIN);
    }

    public void Dismiss() => StartTween(ETweenKind.eDISMISS);

    public void StartTween(ETweenKind kind)
    {
        // Compared before the new group is stored: going from 1 to 2 clears, while a second
        // Bringin replays group 1 without clearing.
        if (m_sTween.m_tweenGroup != (int)kind)
            m_sTween.Clear();
        m_sTween.m_tweenGroup = (int)kind;
        m_sTween.ResetTweenForward();
        m_bFinish = false;
    }

    public void OnFinished() => m_bFinish = true;
}
