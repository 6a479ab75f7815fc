namespace Greenvine.Game;

/// <summary>The sets that a character has saved, of each kind.</summary>
[WireRecord]
public class EquipFavoList
{
    public int MAX; // Sets are numbered from 1 to this.
    public List<EquipFavoInfo> FAV;
    public List<EquipFavoInfo> CD; // Appearance sets.
    public List<EquipFavoSubInfo> SUB;
}

[WireRecord]
public sealed class PartyEquipFavoListResponse : ResponseData<EquipFavoList>;

[WireRecord]
public sealed class PartyEquipFavoRegisterResponse : ResponseData<EquipFavoList>;

[WireRecord]
public sealed class PartyEquipFavoEraseResponse : ResponseData<EquipFavoList>;
