/*
 * Opens one of two shop frames and passes its closing on to the caller. Init spawns the frame and
 * gives it OnClose as its exit; when the frame ends, OnClose reports and hides this object, and
 * OnDisable then releases both frames.
 */
namespace Greenvine.Game;

/// <summary>The hub's way into the shops: the goods shop and the gacha each have a frame, made afresh at every opening.</summary>
public class ShopHomeManager : Component
{
    public const string TemplatePath = "UI/UI_Shop/ShopHome";

    public SpawnPrefabData m_sShopTop;
    public SpawnPrefabData m_sGachaTop;
    [Transient] Action<bool>? m_sCloseEvent;

    public void Init(ShopMenuBase.EKind kind, Action<bool>? onClose, bool isRestart)
    {
        Owner.SetActive(true);
        // Every kind other than eGACHA opens the goods shop.
        var frame = (kind == ShopMenuBase.EKind.eGACHA ? m_sGachaTop : m_sShopTop).GetObject<ShopManager>();
        frame.Init(OnClose, isRestart);
        m_sCloseEvent = onClose;
    }

    public void OnClose(bool dispBadge)
    {
        // Reports before hiding, since hiding releases the frames.
        m_sCloseEvent?.Invoke(dispBadge);
        Owner.SetActive(false);
    }

    protected override void OnDisable()
    {
        m_sShopTop.ReleaseInstance();
        m_sGachaTop.ReleaseInstance();
    }

    [Template(TemplatePath)]
    static void Build(Layout<ShopHomeManager> ui, ShopHomeManager home)
    {
        ui.Cover();
        home.m_sShopTop = ui.Spawner(ShopTop.TemplatePath);
        home.m_sGachaTop = ui.Spawner(ShopTop.GachaTemplatePath);
    }
}
