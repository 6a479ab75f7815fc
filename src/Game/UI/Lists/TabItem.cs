namespace Greenvine.Game;

/// <summary>One tab of a bar whose tabs are named by <typeparamref name="T"/>.</summary>
public class TabItem<T> : Component where T : Enum
{
    internal const string CoverName = "CharaMake_Tab_1_Btn_Disable";

    public T m_eKind;

    /// <summary>Shown while the tab is disabled.</summary>
    public SceneObject? m_goDisable;

    public T Kind => m_eKind;

    // Looked up on use, because a screen may set up its tabs before they have ever been active.
    public Toggle Toggle => Get<Toggle>()!;

    /// <summary>Sets the tab's state without running the toggle's change handlers.</summary>
    public void Init(bool enable, bool select)
    {
        var cover = Owner.FindBelow(CoverName);
        if (cover != null)
            m_goDisable = cover;
        if (m_goDisable != null)
            m_goDisable.SetActive(!enable);
        Get<Button>()!.IsEnabled = enable;
        Toggle.Set(select, notify: false);
    }
}
