/*
 * Finds place names by name id: the first match for one id, every matching row for a list.
 */
namespace Greenvine.Game;

/// <summary>The table of place names.</summary>
public class MasterFieldName : Asset
{
    public List<FieldName> List = [];

    public FieldName? Find(int iAreaNameId) => List.Find(place => place.IsAreaNameId(iAreaNameId));

    public List<FieldName> Find(List<int> iIDList) => List.FindAll(place => iIDList.Contains(place.iAreaNameId));
}
