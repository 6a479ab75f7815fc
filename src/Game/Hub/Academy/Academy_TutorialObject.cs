namespace Greenvine.Game;

/// <summary>Keeps its object hidden until a tutorial is done.</summary>
public class Academy_TutorialObject : Component
{
    public eTutorial m_eKind;

    public void UpdateInfo() => Owner.SetActive(TutorialManager.Instance.GetFlag(m_eKind));

    protected override void OnFirstFrame() => UpdateInfo();
}
