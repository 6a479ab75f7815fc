namespace Greenvine.Game;

/// <summary>The table of items that can be used on the field.</summary>
public class MasterFieldItem : Asset
{
    public List<FieldItem> List = [];

    public FieldItem? Find(int iItemId) => List.Find(item => item.iItemId == iItemId);

    public List<FieldItem> FindList(eFieldItemUse eUse) => List.FindAll(item => item.eUse == eUse);
}
