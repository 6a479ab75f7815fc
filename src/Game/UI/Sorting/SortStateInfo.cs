namespace Greenvine.Game;

/// <summary>Shows a list's sort kind, with an arrow for its order.</summary>
public class SortStateInfo : Component
{
    public Label m_sName;
    public Sprite? m_sIcon;
    public Sprite m_sOrder;

    public void Init(EOrder order, ESortKind sort)
    {
        m_sName.Text = SortDefine.GetSortName(sort);
        m_sOrder.Owner.LocalEuler = new Vector3(0, 0, order == EOrder.eASC ? 180 : 0);
    }
}
