namespace Greenvine.Game;

/// <summary>A character of the player's battle party: its member record, its model's parts and its battle display state.</summary>
public class PartyCharaData
{
    public MakeCharaData makeCharaData;
    public BattleCharaData battleCharaData;
    public PartyMember? m_memberData;

    public PartyCharaData(PartyMember mem) : this(new MakeCharaData(), new BattleCharaData()) => m_memberData = mem;

    public PartyCharaData(MakeCharaData makeCharaData, BattleCharaData battleCharaData) =>
        (this.makeCharaData, this.battleCharaData) = (makeCharaData, battleCharaData);

    public int DF => m_memberData?.DF ?? 0;

    [PlayerText]
    public string Name => m_memberData == null ? "無名氏" : m_memberData.NA;
}
