namespace Greenvine.Game;

/// <summary>What one item heals when it is used on the field.</summary>
public class FieldItem
{
    public int iItemId;
    public eFieldItemUse eUse;
    public eFieldItemRange eRange;
    public List<EAbnormalState> eStateList = [];
    public bool bOthers;
}
