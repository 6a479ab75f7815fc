/*
 * Holds the item ids of one character's equipment: four parts in fields and the accessories in a
 * list of numbered entries. The indexers, GetArray and SetArray present both in EEquipPart order,
 * while ToDictionary and FromDictionary convert to and from a string-keyed map. An accessory is
 * found by its NO, not by its place in the list, so entries may stand in any order or be absent.
 */
using System.Diagnostics.CodeAnalysis;

namespace Greenvine.Game;

/// <summary>One character's equipment set, as inventory ids; 0 is an empty part.</summary>
[WireRecord]
public class EquipData
{
    private const int AccessoryCount = 3;

    // An accessory's part is its number plus this.

    private const int AccessoryOffset = (int)EEquipPart.eACC1 - 1;

    public long HD; // Helm.
    public long WR; // Weapon.
    public long WL; // Shield.
    public long BD; // Armour.
    public List<Accessory> AC = [];
    public int HD_V = 1;
    public int SD_V = 1;

    /// <summary>The item in an <see cref="EEquipPart"/>; any other index reads as 0 and ignores writes.</summary>
    public long this[int part]
    {
        get
        {
            // Even a read may append entries to AC, and Clone shares that list with its copy.
            InitAccessory();
            return (EEquipPart)part switch
            {
                EEquipPart.eWEAPON => WR,
                EEquipPart.eSHILED => WL,
                EEquipPart.eHELM => HD,
                EEquipPart.eARMOR => BD,
                _ => AccessoryAt(part)?.ID ?? 0,
            };
        }
        set
        {
            InitAccessory();
            switch ((EEquipPart)part)
            {
                case EEquipPart.eWEAPON: WR = value; break;
                case EEquipPart.eSHILED: WL = value; break;
                case EEquipPart.eHELM: HD = value; break;
                case EEquipPart.eARMOR: BD = value; break;
                default: AccessoryAt(part)?.ID = value; break;
            }
        }
    }

    public long this[EEquipPart part]
    {
        get => this[(int)part];
        set => this[(int)part] = value;
    }

    /// <summary>A copy that shares the accessory list.</summary>
    public EquipData Clone() => (EquipData)MemberwiseClone();

    public EquipData DeepCopy()
    {
        var copy = Clone();
        // Entries are rebuilt because the indexer and Remove change them in place; copying only
        // the list would let one set alter the other.
        copy.AC = AC?.ConvertAll(accessory => new Accessory { NO = accessory.NO, ID = accessory.ID }) ?? [];
        return copy;
    }

    /// <summary>Appends an empty entry for each accessory number that has none.</summary>
    public void InitAccessory()
    {
        // A decoded record can hold null here despite the initializer, since nil on the wire gives
        // a null list.
        AC ??= [];
        if (AC.Count >= AccessoryCount)
            return;

        for (var no = 1; no <= AccessoryCount; no++)
        {
            if (AccessoryAt(no + AccessoryOffset) == null)
                AC.Add(new Accessory { NO = no });
        }
    }

    /// <summary>The seven ids in <see cref="EEquipPart"/> order.</summary>
    public long[] GetArray()
    {
        long[] ids = [WR, WL, HD, BD, 0, 0, 0];
        foreach (var accessory in AC ?? [])
        {
            // Accessory 2 lands at index 2 + 3 = 5, which is eACC2. Empty entries are passed over,
            // so they cannot erase an id already placed under the same number; of two filled ones
            // the later wins.
            if (accessory is { ID: > 0 } && IsAccessoryNumber(accessory.NO))
                ids[accessory.NO + AccessoryOffset] = accessory.ID;
        }

        return ids;
    }

    public void SetArray(long[]? ary)
    {
        // Null empties the set. Any other array needs at least four elements, or the indexing
        // below throws; those from index 4 on become accessories numbered from 1.
        ary ??= new long[(int)EEquipPart.eNUM];
        (WR, WL, HD, BD) = (ary[0], ary[1], ary[2], ary[3]);
        AC = [.. ary.Skip((int)EEquipPart.eACC1).Select((id, index) => new Accessory { NO = index + 1, ID = id })];
    }

    public bool IsEquiped(long id) => GetArray().Contains(id);

    /// <summary>Empties the first part that holds the item; false when none does.</summary>
    public bool Remove(long id)
    {
        // Searches helm, armour, shield, weapon, then accessories in list order. A removed
        // accessory keeps its entry and number, with id 0.
        if (HD == id)
            HD = 0;
        else if (BD == id)
            BD = 0;
        else if (WL == id)
            WL = 0;
        else if (WR == id)
            WR = 0;
        else if (AC?.Find(accessory => accessory.ID == id) is { } worn)
            worn.ID = 0;
        else
            return false;

        return true;
    }

    /// <summary>The form in which a set travels in a room's profile message.</summary>
    [return: NotNullIfNotNull(nameof(data))]
    public static Dictionary<string, object>? ToDictionary(EquipData? data)
    {
        if (data == null)
            return null;

        var map = new Dictionary<string, object> { ["HD"] = data.HD, ["WR"] = data.WR, ["WL"] = data.WL, ["BD"] = data.BD };
        foreach (var (i, accessory) in (data.AC ?? []).Index())
        {
            // The key carries the list position and the value the accessory number: a first entry
            // with NO 3 and ID 50 becomes AC_NO0 = 3 and AC_ID0 = 50.
            map[$"AC_NO{i}"] = accessory.NO;
            map[$"AC_ID{i}"] = accessory.ID;
        }

        map["HD_V"] = data.HD_V;
        map["SD_V"] = data.SD_V;
        return map;
    }

    /// <summary>Reads another player's set, so accessory numbers outside 1 to 3 are dropped.</summary>
    [return: NotNullIfNotNull(nameof(map))]
    public static EquipData? FromDictionary(Dictionary<string, object>? map)
    {
        if (map == null)
            return null;

        // A missing or non-numeric id becomes 0, an empty part, while the two flags fall back to 1
        // as in a newly constructed set.
        var data = new EquipData
        {
            HD = NumberMap.Long(map, "HD"),
            WR = NumberMap.Long(map, "WR"),
            WL = NumberMap.Long(map, "WL"),
            BD = NumberMap.Long(map, "BD"),
            HD_V = NumberMap.Int(map, "HD_V", missing: 1),
            SD_V = NumberMap.Int(map, "SD_V", missing: 1),
        };
        // Ends at the first position lacking either key; an entry dropped for its number does not
        // stop the loop.
        for (var i = 0; map.ContainsKey($"AC_NO{i}") && map.ContainsKey($"AC_ID{i}"); i++)
        {
            var no = NumberMap.Int(map, $"AC_NO{i}");
            if (IsAccessoryNumber(no))
                data.AC.Add(new Accessory { NO = no, ID = NumberMap.Long(map, $"AC_ID{i}") });
        }

        return data;
    }

    private static bool IsAccessoryNumber(int no) => no is >= 1 and <= AccessoryCount;

    /// <summary>
    /// Part 4 is accessory 1, as 4 - 3 = 1. Null means a part outside the accessories or a number
    /// without an entry. AC must not be null, so callers run InitAccessory or its null check first.
    /// </summary>
    private Accessory? AccessoryAt(int part) =>
        IsAccessoryNumber(part - AccessoryOffset) ? AC.Find(accessory => accessory.NO == part - AccessoryOffset) : null;

    [WireRecord]
    public class Accessory
    {
        public int NO; // 1 to 3.
        public long ID;
    }
}
