namespace Greenvine.Game;

/// <summary>The gacha menu of a shop frame. Until it is built it asks its frame to end as soon as it is opened.</summary>
[Unbuilt]
public class ShopMenuGacha : ShopMenuBase
{
    public override void Init() => (m_bInit, m_eNext) = (true, EKind.eSELECT);

    public static void Build(Layout<ShopMenuGacha> ui, ShopMenuGacha menu) => menu.m_eKind = EKind.eGACHA;
}
