/*
 * Adds two panels to the item view, stats and element values, which share one place and are
 * swapped by a button. The override of Init is reached from each of the base's shorter overloads,
 * so both panels are filled however the item was given. ShowPanel alone changes which one is
 * visible and keeps m_eStatusKind in step with it.
 */
namespace Greenvine.Game;

/// <summary>The view of a piece of equipment, which adds its stats and element values.</summary>
public class ItemDetailEquipment : ItemDetailBase
{
    public enum EStatusKind { ePARAM, eELEMENT }

    public EquipParamList m_sParam;
    public EquipParamList m_sElement;
    EStatusKind m_eStatusKind;
    public Picture m_DesignatedEquCharaIcon;

    public override void Init(int itemID, int lv, int quality, int trt, bool recipe, int fav, bool exist)
    {
        base.Init(itemID, lv, quality, trt, recipe, fav, exist);
        var master = MasterData.Item.Load(itemID)!;
        var param = master.GetParam(lv);
        m_sParam.Init(param);
        m_sElement.InitElement(param);
        // A newly shown item starts on its stats, whichever panel was open before.
        ShowPanel(EStatusKind.ePARAM);
        m_DesignatedEquCharaIcon.ShowDedication(master);
    }

    public void OnChangeStatus()
    {
        ShowPanel(m_eStatusKind == EStatusKind.ePARAM ? EStatusKind.eELEMENT : EStatusKind.ePARAM);
        UISound.Play(eSoundID.system_001);
    }

    internal static void Build(Node ui, ItemDetailEquipment view, Action onClose)
    {
        Write(ui, view, onClose, height: 640, stats: plate =>
        {
            var row = plate.Row(gap: 4);
            // The panels overlap in one group, and the elements start hidden to match the default
            // kind, ePARAM.
            var panels = row.Group();
            (view.m_sParam, view.m_sElement) = (panels.StatRows(columns: 3), panels.ElementRows().Hidden());
            row.IconButton(Glyph.Swap, view.OnChangeStatus, size: 46).Named("Switch");
        });
        view.m_DesignatedEquCharaIcon = ui.Picture().Size(52).At(Pivot.TopLeft, 122, 116).Hidden();
    }

    void ShowPanel(EStatusKind kind)
    {
        m_eStatusKind = kind;
        m_sParam.Owner.SetActive(kind == EStatusKind.ePARAM);
        m_sElement.Owner.SetActive(kind == EStatusKind.eELEMENT);
    }
}
