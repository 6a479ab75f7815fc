/*
 * Names a category's tab and sets whether it can be tapped and is chosen; the longer Init does the
 * first and hands the rest to the shorter, which can also be called alone.
 */
namespace Greenvine.Game;

/// <summary>One category's tab in the goods shop; an empty category's tab is covered and takes no taps.</summary>
public class ShopComTab : Component
{
    public Label m_sName;
    public int m_iKind;
    public Toggle m_sToggle;
    public ToggledObjects? m_sToggleObj;
    public Button m_sButton;
    public SceneObject m_goDisable;
    public SceneObject m_goEventMark;

    public int Kind => m_iKind;

    public void Init(int id, bool enable, bool select, bool hasEvent)
    {
        m_iKind = id;
        var category = MasterData.ShopCategory.Find(id);
        m_sName.Text = category?.sName ?? "※未定義";
        // Padded so that names compare like numbers, "007" before "012"; an unknown category takes
        // "999".
        Owner.Name = category != null ? category.iPrio.ToString("D3") : "999";
        m_goEventMark.SetActive(hasEvent);
        Init(enable, select);
    }

    public void Init(bool enable, bool select)
    {
        m_goDisable.SetActive(!enable);
        m_sButton.IsEnabled = enable;
        LockedNote.On(m_sButton, "這一類目前沒有商品");
        // Set without notifying, so the objects that follow the toggle are switched by hand below.
        m_sToggle.Set(select, notify: false);
        if (m_sToggleObj != null)
            m_sToggleObj.Show(select);
    }
}
