using System.Diagnostics.CodeAnalysis;

namespace Greenvine.Game;

/// <summary>One of the player's characters in full: equipment, looks, growth and blaze arts.</summary>
[WireRecord]
public class CharaDetail
{
    public int DF;
    public string? ICON;
    public EquipData EQU = new();
    public List<SubEquip> SUB = [];
    public ElementInfo[]? ELM;
    public AppearanceInfo MK;
    public CharaStatus STT = new();
    public EquipData CD_EQU; // Appearance equipment.
    public int[] CD_V; // By EEquipVisualPart, shown when above 0.
    public List<BlazeArtsStatus>? BAL;

    /// <summary>The ids that count for the stats: the seven main parts, empty ones included, then the sub-equipment.</summary>
    public List<long> GetAllEquip4Status() => [.. EQU.GetArray(), .. (SUB ?? []).Select(sub => sub.ID).Where(id => id > 0)];

    /// <summary>As <see cref="GetAllEquip4Status"/>, followed by the seven parts of the appearance equipment.</summary>
    public List<long> GetAllEquip() => [.. GetAllEquip4Status(), .. (CD_EQU ?? new EquipData()).GetArray()];

    public long GetSubEquip(int no) => SUB?.Find(sub => sub.NO == no)?.ID ?? 0;

    public bool RemoveMainEquip(long inv) => EQU.Remove(inv);

    public bool RemoveVisualEquip(long inv) => CD_EQU != null && CD_EQU.Remove(inv);

    public bool RemoveSubEquip(long inv) => SUB?.Find(sub => sub.ID == inv) is { } worn && SUB.Remove(worn);

    public bool RemoveEquip(long inv) => RemoveMainEquip(inv) || RemoveVisualEquip(inv) || RemoveSubEquip(inv);

    /// <summary>Moves an item into a sub-equipment slot, or empties the slot for null.</summary>
    public void SetSubEquip(int index, InventoryInfo? inventory)
    {
        SUB ??= [];
        if (inventory != null)
            RemoveSubEquip(inventory.ID);

        var slot = SUB.Find(sub => sub.NO == index);
        if (slot == null)
            SUB.Add(slot = new SubEquip { NO = index });

        if (inventory == null)
            SUB.Remove(slot);
        else
            slot.ID = inventory.ID;
    }

    /// <summary>A copy whose equipment and status can be edited; the looks, elements and blaze arts stay shared.</summary>
    public CharaDetail Clone()
    {
        var copy = (CharaDetail)MemberwiseClone();
        copy.STT = STT?.Clone() ?? new CharaStatus();
        copy.EQU = EQU?.DeepCopy() ?? new EquipData();
        copy.CD_EQU = CD_EQU?.DeepCopy() ?? new EquipData();
        copy.CD_V = CD_V?.ToArray() ?? new int[(int)EEquipVisualPart.eNUM];
        copy.SUB = SUB?.ConvertAll(sub => new SubEquip { ID = sub.ID, NO = sub.NO }) ?? [];
        return copy;
    }

    [MemberNotNullWhen(true, nameof(BAL))]
    public bool HasBlazeArts() => BAL is { Count: > 0 };

    /// <summary>Only the first blaze art is looked at.</summary>
    public bool CanUpgreadeBlazeArts() => HasBlazeArts() && BAL[0].LV < BAL[0].LVCAP;
}
