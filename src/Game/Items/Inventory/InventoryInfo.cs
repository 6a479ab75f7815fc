using System.Diagnostics.CodeAnalysis;

namespace Greenvine.Game;

/// <summary>One item that the player owns.</summary>
[WireRecord]
public class InventoryInfo
{
    private static readonly int[] TutorialItems = [10710001, 10730001, 10220001, 10200001];

    public long ID; // Unique among the player's items.
    public int DF; // Key of the item master.
    public int CATEG; // An ECategory value.
    public int QTY; // Quality.
    public int QUA; // Uses left.
    public InventoryStatus STT = new() { LV = 1 };
    public int TRT; // Trait: a skill id, or 0.
    public int HLD; // 1 when protected.
    public int EC; // The character who wears it, or 0.
    public int PLC; // An EStorageKind value.
    public int NEW;
    public int QTEXP; // Quality experience.

    /// <summary>1 for sub-equipment; writing any other value clears the place.</summary>
    public int SUB
    {
        get => PLC == (int)EStorageKind.eSUBEQUIP ? 1 : 0;
        set => PLC = (int)(value == 1 ? EStorageKind.eSUBEQUIP : EStorageKind.eNONE);
    }

    public bool IsEquip() => EC != 0;

    public bool IsSubEquip() => IsEquip() && SUB > 0;

    /// <summary>A copy that shares the status.</summary>
    public InventoryInfo Clone() => (InventoryInfo)MemberwiseClone();

    public InventoryInfo DeepCopy()
    {
        var copy = Clone();
        copy.STT = STT?.Clone() ?? new InventoryStatus();
        return copy;
    }

    /// <summary>Becomes the item that the tutorial's gathering spot of that number gives.</summary>
    public void MakeTutorialData(int no)
    {
        if (no >= 1 && no <= TutorialItems.Length)
            (ID, DF, QTY, TRT) = (no, TutorialItems[no - 1], 50, 0);
    }

    /// <summary>The form in which an item travels in a room's profile message; an item without a status gets an empty one.</summary>
    [return: NotNullIfNotNull(nameof(info))]
    public static Dictionary<string, object>? ToDictionary(InventoryInfo? info)
    {
        if (info == null)
            return null;

        info.STT ??= new InventoryStatus();
        return new Dictionary<string, object>
        {
            ["ID"] = info.ID,
            ["DF"] = info.DF,
            ["CATEG"] = info.CATEG,
            ["QTY"] = info.QTY,
            ["QUA"] = info.QUA,
            ["STT_LV"] = info.STT.LV,
            ["STT_LVCAP"] = info.STT.LVCAP,
            ["STT_LVBRK"] = info.STT.LVBRK,
            ["STT_EXP"] = info.STT.EXP,
            ["TRT"] = info.TRT,
            ["HLD"] = info.HLD,
            ["EC"] = info.EC,
            ["SUB"] = info.SUB,
            ["NEW"] = info.NEW,
            ["QTEXP"] = info.QTEXP,
        };
    }

    [return: NotNullIfNotNull(nameof(dic))]
    public static InventoryInfo? FromDictionary(Dictionary<string, object>? dic) => dic == null ? null : new InventoryInfo
    {
        ID = NumberMap.Long(dic, "ID"),
        DF = NumberMap.Int(dic, "DF"),
        CATEG = NumberMap.Int(dic, "CATEG"),
        QTY = NumberMap.Int(dic, "QTY"),
        QUA = NumberMap.Int(dic, "QUA"),
        STT = new InventoryStatus
        {
            LV = NumberMap.Int(dic, "STT_LV", missing: 1),
            LVCAP = NumberMap.Int(dic, "STT_LVCAP"),
            LVBRK = NumberMap.Int(dic, "STT_LVBRK"),
            EXP = NumberMap.Int(dic, "STT_EXP"),
        },
        TRT = NumberMap.Int(dic, "TRT"),
        HLD = NumberMap.Int(dic, "HLD"),
        EC = NumberMap.Int(dic, "EC"),
        SUB = NumberMap.Int(dic, "SUB"),
        NEW = NumberMap.Int(dic, "NEW"),
        QTEXP = NumberMap.Int(dic, "QTEXP"),
    };
}
