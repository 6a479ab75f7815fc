namespace Greenvine.Game;

/// <summary>Switches all the active buttons under a root on or off.</summary>
public class UIEnableButtonSwitcher : Component
{
    /// <summary>This object when there is none.</summary>
    public SceneObject? m_goRoot;

    public void Set(bool enable)
    {
        foreach (var button in (m_goRoot != null ? m_goRoot : Owner).GetAllBelow<Button>())
            button.Enabled = enable;
    }
}
