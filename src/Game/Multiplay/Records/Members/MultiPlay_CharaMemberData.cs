/*
 * Keeps one party member's identity, looks and equipment as synchronised values under short keys.
 * The setters write through SetData, which marks a changed value for the next export. Exporting
 * and receiving both inspect the keys of the map to decide whether the field character needs a new
 * model, and receiving also checks for state marks. For a local member, Bind ties the record to a
 * party entry, and the two then share one BattleCharaData object.
 */
namespace Greenvine.Game;

/// <summary>One party member of a room member: its looks and its battle figures. It travels inside the member's record.</summary>
public sealed partial class MultiPlay_CharaMemberData : RealtimeView_SyncData
{
    /// <summary>
    /// Used for both maximum and current life, so a new member starts at a rate of 1.
    /// </summary>
    const int HPUntilFirstBattle = 10000;
    /// <summary>
    /// One of these keys in an exported or received map raises IsUpdateEquipment. They must match
    /// the keys used by the properties below.
    /// </summary>
    static readonly string[] EquipmentKeys = ["AI", "HI", "HA", "EY", "HE", "BO", "AI1", "AI2", "AI3"];

    public EquipData? EquipData;

    /// <summary>The field character has to redraw its state marks.</summary>
    public bool UpdateAbnormalState;

    /// <summary>The field character's model has to be made again.</summary>
    public bool IsUpdateEquipment;

    /// <summary>The local party's entry; none in the records of other members.</summary>
    public PartyCharaData? PartyCharaData;
    /// <summary>
    /// Bind hands this same object to the party entry, so what UpdateBattleCharaData writes here is
    /// seen there too.
    /// </summary>
    public BattleCharaData BattleCharaData = new("", true);

    public MultiPlay_CharaMemberData()
    {
    }

    public MultiPlay_CharaMemberData(string json) => UpdateFromJson(json);

    /// <summary>
    /// The tuple assigns from left to right, and HPMax must precede HP: against a maximum of 0, the
    /// HP setter would store 0.
    /// </summary>
    public MultiPlay_CharaMemberData(int index, PartyCharaData entry)
    {
        (Index, HPMax, HP, DF) = (index, HPUntilFirstBattle, HPUntilFirstBattle, entry.DF);
        Bind(entry);
        UpdateFromMakeCharaData(entry.makeCharaData);
    }

    public int Index { get => GetInt("IX"); set => SetData("IX", value); }
    public int DF { get => GetInt("DF"); set => SetData("DF", value); }
    public int CharaID { get => GetInt("CI"); set => SetData("CI", value); }
    [PlayerText]
    public string Name { get => GetString("NA"); set => SetData("NA", value); }
    public int Level { get => GetInt("LV"); set => SetData("LV", value); }
    public int HairID { get => GetInt("HA"); set => SetData("HA", value); }
    public int EyeID { get => GetInt("EY"); set => SetData("EY", value); }
    public int HeadID { get => GetInt("HE"); set => SetData("HE", value); }
    public int BodyID { get => GetInt("BO"); set => SetData("BO", value); }
    public int SkinColorID { get => GetInt("SK"); set => SetData("SK", value); }
    public int HairColorID { get => GetInt("HAC"); set => SetData("HAC", value); }
    public int EyeColorID { get => GetInt("EYC"); set => SetData("EYC", value); }
    public int RaceKind { get => GetInt("RA"); set => SetData("RA", value); }
    public int WeaponKind { get => GetInt("WeK"); set => SetData("WeK", value); }
    public int WeaponID { get => GetInt("WeI"); set => SetData("WeI", value); }
    public int ShieldID { get => GetInt("ShI"); set => SetData("ShI", value); }
    public int ShieldV { get => GetInt("ShV"); set => SetData("ShV", value); }
    public int HelmID { get => GetInt("HI"); set => SetData("HI", value); }
    public int ArmorID { get => GetInt("AI"); set => SetData("AI", value); }
    public int AccID1 { get => GetInt("AI1"); set => SetData("AI1", value); }
    public int AccID2 { get => GetInt("AI2"); set => SetData("AI2", value); }
    public int AccID3 { get => GetInt("AI3"); set => SetData("AI3", value); }

    /// <summary>
    /// Null while no party entry is bound, as in the records of other members.
    /// </summary>
    public MakeCharaData? MakeCharaData => PartyCharaData?.makeCharaData;
    public bool IsHero => CharaID is 1 or 2;

    /// <summary>Binds the record to the local party's entry of a slot.</summary>
    public void UpdateIndex(int index) => Bind(GameStateManager.GetPartyCharaDataList().ElementAtOrDefault(index));

    /// <summary>
    /// Fills the synchronised values from the given data and also stores that data in the bound
    /// entry. Without an entry only the record changes.
    /// </summary>
    public void UpdateFromMakeCharaData(MakeCharaData make)
    {
        GameUtil.ConvertFromMakeCharaData(this, make);
        PartyCharaData?.makeCharaData = make;
    }

    public override Dictionary<string, object> ToDictionary(bool changedOnly = false)
    {
        var map = base.ToDictionary(changedOnly);
        // Read from the map, because exporting only the changes has already taken their marks
        // away. The flag is overwritten each time, so an export without these keys lowers it.
        IsUpdateEquipment = EquipmentKeys.Any(map.ContainsKey);
        return map;
    }

    public override void UpdateFromDictionary(Dictionary<string, object> map)
    {
        base.UpdateFromDictionary(map);
        IsUpdateEquipment = EquipmentKeys.Any(map.ContainsKey);
        // Added to the flag rather than assigned, so a later message without states does not
        // cancel a redraw still waiting.
        UpdateAbnormalState |= map.Keys.Any(key => key.Contains(StatePrefix));
    }

    /// <summary>
    /// Null, which UpdateIndex passes for a slot outside the party list, unbinds the record but
    /// leaves its BattleCharaData in place. A previously bound entry keeps its reference to that
    /// object.
    /// </summary>
    void Bind(PartyCharaData? entry)
    {
        PartyCharaData = entry;
        entry?.battleCharaData = BattleCharaData;
    }
}
