/*
 * Ties scene objects to lesson progress by polling the finished flags: children are shown or
 * hidden at creation, and each update checks whether to show them or destroy the owner. The
 * spotlight component only moves its spot.
 */
using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>Shows its children only once a tutorial is done, or removes itself once one is.</summary>
public class TutorialObject : Component
{
    public bool m_bActiveChild = true;
    public eTutorialCondition m_eAppearCondition = eTutorialCondition.None;
    public eTutorialCondition m_eDestroyCondition = eTutorialCondition.None;

    static bool IsDone(eTutorialCondition condition) => TutorialManager.Instance.GetFlag(Define.GetConditionTutorial(condition));

    protected override void OnCreate()
    {
        // Without an appear condition the children keep the state they were given.
        if (m_eAppearCondition == eTutorialCondition.None)
            return;
        m_bActiveChild = IsDone(m_eAppearCondition);
        SetChildren(m_bActiveChild);
    }

    protected override void OnUpdate()
    {
        if (m_eAppearCondition != eTutorialCondition.None && !m_bActiveChild && IsDone(m_eAppearCondition))
            SetChildren(true);
        // Checked only in updates, so an object whose condition is already met still goes through
        // OnCreate first.
        if (m_eDestroyCondition != eTutorialCondition.None && IsDone(m_eDestroyCondition))
            Owner.Destroy();
    }

    void SetChildren(bool shown)
    {
        foreach (var child in Owner.Children.ToArray())
            child.SetActive(shown);
    }
}

/// <summary>The hole in the dimming mask that the guide fairy carries.</summary>
public class TutorialSpotLight : Component
{
    public SceneObject m_goSpot;

    public void SetSpotPos(Vector3 localPosition) => m_goSpot.LocalPosition = localPosition;
}
