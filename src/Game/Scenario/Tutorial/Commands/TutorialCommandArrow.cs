/*
 * Hangs guide arrows below named scene objects and keeps them in one static list that all commands
 * of this class share, so a later command can clear what earlier ones made. Exec tries once; while
 * that fails, OnUpdate tries again and the tutorial waits on IsEnd.
 */
using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>Puts a guide arrow on a named object, retrying until it exists, or takes every guide arrow away.</summary>
public class TutorialCommandArrow : TutorialCommandBase
{
    const float RetrySeconds = 0.2f;

    static readonly List<TutorialArrow> s_scrArrowList = [];

    bool m_bEnd;
    string m_strRootName = "";
    float m_fWaitTime;

    public override void Exec(Data clsData)
    {
        m_bEnd = false;
        if (!clsData.GetParamBool(0, true))
        {
            foreach (var arrow in s_scrArrowList)
            {
                if (arrow != null)
                    arrow.Owner.Destroy();
            }

            s_scrArrowList.Clear();
            m_bEnd = true;
            return;
        }

        m_strRootName = clsData.GetParam(1);
        // An empty name ends the command at once, because MakeArrow can never succeed with it and
        // the retries would hold the tutorial for ever.
        m_bEnd = MakeArrow() || m_strRootName.Length == 0;
    }

    bool MakeArrow()
    {
        if (m_strRootName.Length == 0)
            return false;
        var parent = Scenes.Find(m_strRootName);
        if (parent == null)
            return false;
        var arrow = parent.AddChild(BuiltIn.Require<SceneObject>(TutorialButton.ArrowPath)).GetOrAdd<TutorialArrow>();
        s_scrArrowList.Add(arrow);
        return true;
    }

    protected override void OnUpdate()
    {
        if (m_bEnd)
            return;
        m_fWaitTime += Clock.Delta;
        if (m_fWaitTime <= RetrySeconds)
            return;
        // Counting starts anew after each try, so a missing object is searched for about five
        // times a second, not on each frame.
        m_fWaitTime = 0;
        m_bEnd = MakeArrow();
    }

    public override bool IsEnd() => m_bEnd;
}
