namespace Greenvine.Game;

/// <summary>Lets the material selection be decided only with exactly as many items as are needed.</summary>
public class AlterExecuteMaterialSelect : Component
{
    Button m_sDecideButton;
    ItemSelectWindow? m_sSelectWindow;

    /// <summary>Writes a hidden selection window whose decide button is guarded.</summary>
    public static ItemSelectWindow AddPicker(Node screen, Action onDecide)
    {
        var guard = screen.Add<AlterExecuteMaterialSelect>();
        ItemSelectWindow window = screen.ItemPicker(footer => guard.m_sDecideButton = footer.Button("確定", Style.Decide, onDecide));
        guard.Init(window);
        return window;
    }

    public void Init(ItemSelectWindow wnd) => m_sSelectWindow = wnd;

    protected override void OnUpdate()
    {
        if (m_sSelectWindow != null && m_sSelectWindow.Owner.IsActiveInHierarchy)
        {
            m_sDecideButton.IsEnabled = m_sSelectWindow.NeedNum < 1 || m_sSelectWindow.Selection.Count == m_sSelectWindow.NeedNum;
            if (!m_sDecideButton.IsEnabled)
                LockedNote.On(m_sDecideButton, $"請選擇{m_sSelectWindow.NeedNum}個材料");
        }
    }
}
