namespace Greenvine.Game;

/// <summary>One of the player's characters.</summary>
[WireRecord]
public class PartyMember
{
    public int DF;
    public int GEN; // An eRaceKind value.
    [PlayerText]
    public string NA;
    public string ICON;
    public string DESC;
    public int CTG;
    public int LV;
    public int EXP;
    public EquipData EQU;
    public EquipFavorite[]? FAV;
    public AppearanceInfo? MK; // The player's own character only; it names the member.
    public int GRD;
    public int FDM; // Food training steps taken.
    public int LVCAP;
    public EquipData CD_EQU; // Appearance equipment.
    public int[] CD_V = new int[(int)EEquipVisualPart.eNUM]; // By EEquipVisualPart, shown when above 0.
    public List<EXPTable>? EXP_LV;
    public MemberRole ROLE;
    public List<BlazeArtsStatus>? BAL;

    /// <summary>Whether the member is free, or already belongs to that exploration party.</summary>
    public bool IsEnableTreasure(int ignoreFormID) => ROLE.ROLETYPE switch
    {
        MemberRole.Free => true,
        MemberRole.InBattleParty => false,
        _ => ROLE.FID == ignoreFormID,
    };
}
