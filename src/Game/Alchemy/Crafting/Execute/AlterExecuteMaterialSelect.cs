namespace Greenvine.Game;

/// <summary>Lets the material selection be decided only with exactly as many items as are needed.</summary>
public class AlterExecuteMaterialSelect : Component
{
    Button? m_sDecideButton;
    ItemSelectWindow? m_sSelectWindow;

    public void Init(ItemSelectWindow wnd) => (m_sSelectWindow, m_sDecideButton) = (wnd, wnd.DecideButton);

    protected override void OnUpdate()
    {
        if (m_sSelectWindow == null || m_sDecideButton == null || !m_sSelectWindow.Owner.IsActiveInHierarchy) return;
        m_sDecideButton.IsEnabled = m_sSelectWindow.NeedNum < 1 || m_sSelectWindow.SelectList?.Count == m_sSelectWindow.NeedNum;
    }
}
