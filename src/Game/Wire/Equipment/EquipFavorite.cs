namespace Greenvine.Game;

/// <summary>An equipment set that a party member keeps as a favourite.</summary>
[WireRecord]
public class EquipFavorite : EquipData
{
    public int ID;
}
