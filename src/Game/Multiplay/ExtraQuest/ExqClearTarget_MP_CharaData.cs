/*
 * Takes a snapshot of a room member and, if there is one, of the member's profile, so that a
 * result screen can read them later. The constructor does all the work: it copies plain values,
 * wraps each party member in its own snapshot and clones the equipment.
 */
namespace Greenvine.Game;

/// <summary>A member as the room knew it when the quest was cleared, kept for the result screen after the member has gone.</summary>
public class ExqClearTarget_MP_CharaData
{
    /// <summary>
    /// These lengths hold only for the empty default arrays; a copied list keeps the length of its
    /// source.
    /// </summary>
    const int EquipmentSlots = 7;
    const int AppearanceSlots = 9;

    public int ID;
    public Vector3 Position;
    public float RotationY, AnimeSpeed;
    public long UserID;
    public int LeaderDF, AreaKind;
    public bool IsOnBoat;
    [PlayerText]
    public string Name = "";
    public int AreaID, DungeonID, FloorID, Date, DungeonDifficulty, MotionID;
    public bool IsLeaving, IsFloorRemoving;
    public string IgnrIDs = "";
    public Dictionary<int, ExqClearTarget_MP_CharaMemberData> MemberList = [];
    public EquipData? equ, cd_equ;
    public int[]? cd_v;
    public InventoryInfo?[] equInvList = new InventoryInfo?[EquipmentSlots];
    public InventoryInfo?[] cd_equInvList = new InventoryInfo?[AppearanceSlots];
    public PlayerDetailManager.OthersProfile_Realtime? othersProf;

    public ExqClearTarget_MP_CharaData(MultiPlay_CharaData chara, PlayerDetailManager.OthersProfile_Realtime? profile)
    {
        (ID, Position, RotationY, AnimeSpeed, UserID, LeaderDF) =
            (chara.ID, chara.Position, chara.RotationY, chara.AnimeSpeed, chara.UserID, chara.LeaderDF);
        (AreaKind, IsOnBoat, Name, AreaID, DungeonID, FloorID) =
            ((int)chara.AreaKind, chara.IsOnBoat, chara.Name, chara.AreaID, chara.DungeonID, chara.FloorID);
        (Date, DungeonDifficulty, MotionID, IsLeaving, IsFloorRemoving, IgnrIDs) =
            (chara.Date, chara.DungeonDifficulty, chara.MotionID, chara.IsLeaving, chara.IsFloorRemoving, chara.IgnrIDs);
        // Copied entry by entry into a separate dictionary, so members added to or removed from
        // the live record later do not show up here.
        foreach (var (index, member) in chara.MemberList)
            MemberList[index] = new ExqClearTarget_MP_CharaMemberData(member);

        // The profile itself is kept by reference; only the equipment fields below are copies.
        othersProf = profile;
        // Without a profile, equ, cd_equ and cd_v stay null and the item arrays keep their 7 and 9
        // empty slots.
        if (profile == null)
            return;

        (equ, cd_equ, cd_v) = (profile.equ?.Clone(), profile.cd_equ?.Clone(), profile.cd_v?.ToArray());
        // A null or empty list leaves the default array in place, so its slots can still be
        // indexed.
        if (profile.equInvList is { Length: > 0 } worn)
            equInvList = CopyItems(worn);
        if (profile.cd_equInvList is { Length: > 0 } looks)
            cd_equInvList = CopyItems(looks);
    }

    // The first two entries stand for the weapon and shield, which the result's model takes from the member itself.
    static InventoryInfo?[] CopyItems(InventoryInfo?[] items)
    {
        // Slots keep their index: of 7 items, 0 and 1 stay null and 2 to 6 are cloned. A list of
        // two or fewer gives only nulls.
        var copy = new InventoryInfo?[items.Length];
        for (var i = 2; i < items.Length; i++)
            copy[i] = items[i]?.Clone();
        return copy;
    }
}
