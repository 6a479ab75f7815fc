/*
 * Draws one material position and passes taps to FreeAlterManager.OnSelectMaterial, which reads
 * Index. Init sets the index and the family icon, and FreeAlterExecute calls Show again and again
 * to follow the record.
 */
namespace Greenvine.Game;

/// <summary>One material position of a room alchemy, and who has claimed it.</summary>
public class FreeAlterMaterialInfo : Component
{
    SceneObject m_goSelect;
    SceneObject m_goReady;
    Sprite m_sCategoryIcon;
    FreeAlterUserInfo m_sCharaRoot;
    int m_iIndex;

    public int Index => m_iIndex;

    public void Build(Node ui, FreeAlterManager alter)
    {
        var card = ui.Size(170, 160).OnTap(alter.OnSelectMaterial, this).Card().Cover().Padding(10).Gap(4);
        m_sCategoryIcon = card.Icon(size: 96).Align(Pivot.Center);
        m_sCharaRoot = card.Child<FreeAlterUserInfo>(FreeAlterUserInfo.Build);
        m_goSelect = ui.Badge("挑選中").At(Pivot.Top, y: -10);
        m_goReady = ui.Icon("check_mark", 48).At(Pivot.TopRight, -8, -8);
    }

    public void Init(int index) =>
        (m_iIndex, m_sCategoryIcon.SpriteName) = (index, UIDefine.GetCategoryIconName(AlterKeywordDefine.caiSubcategoryList[index]));

    /// <summary>
    /// Without an enabled claim neither sign shows. An enabled claim with InventoryID 0 shows the
    /// member and the picking badge, and one with InventoryID 7 the member and the check mark.
    /// </summary>
    public void Show(MultiPlay_AlchemyMaterialData? claim)
    {
        m_sCharaRoot.Init(claim is { IsEnabled: true } ? claim.CharaData : null);
        m_goReady.SetActive(claim is { IsEnabled: true, InventoryID: > 0 });
        m_goSelect.SetActive(claim is { IsEnabled: true, InventoryID: <= 0 });
    }
}
