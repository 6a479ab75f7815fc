namespace Greenvine.Game;

/// <summary>What the parts of the draw presentation share: their clip player, the button set, and the decide flag.</summary>
public class GachaDirBase : Component
{
    public ClipPlayer m_sAnim;
    public GachaDirButton m_sButton;
    public SceneObject m_trDetailRoot;
    protected bool m_bNext;
    [Transient] protected ItemDetailWindow? m_sDetailWindow;

    public virtual void OnNext()
    {
        if (Owner.IsActiveInHierarchy)
            m_bNext = true;
    }

    public virtual List<ShopGachaLot.LotResult> GetDecomposeList() => [];
}
