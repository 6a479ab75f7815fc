/*
 * Shows the items in rows of a wrapping list and passes on a yes or no. Init stores the items and
 * the callback and has the list built, and InitItem fills each row with its share of the items.
 * Either button goes through Answer, which records the result before Close reports it and destroys
 * the dialog.
 */
namespace Greenvine.Game;

/// <summary>Lists the protected items that are about to be used up, and asks whether to go on.</summary>
public class DialogFavWarning : UIWrapListBase
{
    const string TemplatePath = "UI/Dialog/Dialog_Lock_Warning";
    const int PerRow = DialogFavWarningItem.ciITEM_MAX;

    [Transient] List<InventoryInfo> m_vInventories = [];
    [Transient] Action<EButtonKind>? m_sResultEvent;
    EButtonKind m_eResult;

    public static DialogFavWarning Create(SceneObject root) => Prefab.Spawn<DialogFavWarning>(TemplatePath, root);

    public void Init(List<InventoryInfo> items, Action<EButtonKind> onResult)
    {
        (m_vInventories, m_sResultEvent) = (items, onResult);
        // Rounds up so that a part-filled row counts: 13 items at 6 a row give 18 / 6 = 3 rows,
        // and none give 0.
        m_iItemNum = (items.Count + PerRow - 1) / PerRow;
        CreateList();
        UISound.Play(eSoundID.system_010);
    }

    public void OnOK() => Answer(EButtonKind.eDECIDE, eSoundID.UI_Decide);

    public void OnNG() => Answer(EButtonKind.eCANCEL, eSoundID.UI_Cancel);

    public void Close()
    {
        m_sResultEvent?.Invoke(m_eResult);
        Owner.Destroy();
    }

    /// <summary>
    /// Row 2 of 13 items skips 12 and takes the one left.
    /// </summary>
    protected override void InitItem(int index, SceneObject target) =>
        target.Get<DialogFavWarningItem>()!.Init([.. m_vInventories.Skip(index * PerRow).Take(PerRow)]);

    void Answer(EButtonKind result, eSoundID sound)
    {
        m_eResult = result;
        UISound.Play(sound);
        Close();
    }

    [Template(TemplatePath)]
    static void Build(Layout<DialogFavWarning> ui, DialogFavWarning dialog) => ui.Dialog(800, 556, title: "注意", body: window =>
    {
        // Goes to the list and to the grid in each row, so both sizes change together.
        const float Cell = 104;
        window.Text(Style.Bad, "選擇的道具中包含受保護的道具，確定要繼續嗎？").Centered();
        window.Inset().WrapList<DialogFavWarningItem>(dialog, Cell, (row, item) => item.m_sGrid = row.Grid(Cell, Cell, gap: 11));
        var footer = window.Footer();
        footer.Button("取消", Style.Neutral, dialog.OnNG).AsBackKey();
        footer.Button("確定", Style.Decide, dialog.OnOK);
    }).m_onActive = true;
}
