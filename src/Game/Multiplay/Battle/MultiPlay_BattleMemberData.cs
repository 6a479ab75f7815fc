/*
 * Keeps a fighter's battle-only values under short keys in the inherited record and finds the
 * party or enemy record that holds its stats. Team, ID and Index form the address: for the party,
 * ID picks the character and Index the member in its MemberList; for an enemy, ID picks the battle
 * and Index the entry in its EnemyMemberList. The address must be set, by Init or by loaded data,
 * before anything that depends on it is read. Lookups run anew at each access and give null once
 * the record is gone, so callers have to allow for null.
 */
namespace Greenvine.Game;

/// <summary>
/// One fighter of either team: what lasts only for the battle, and a view of the stats held by its party or enemy record.
/// </summary>
public partial class MultiPlay_BattleMemberData : RealtimeView_SyncData
{
    public const int PartyTeam = 0;
    public const int EnemyTeam = 1;

    public bool IsInit;
    public SceneObject? BattleObject;

    Vector3 m_HitPos;

    public MultiPlay_BattleMemberData()
    {
    }

    /// <summary>
    /// Skips Init: the address and ActionTime are whatever the text brings.
    /// </summary>
    public MultiPlay_BattleMemberData(string json) => UpdateFromJson(json);

    public MultiPlay_BattleMemberData(int team, int id, int index) => Init(team, id, index);

    /// <summary>
    /// Undoes UniqueID. Each cast keeps the lowest eight bits after the shift, so 66051 becomes
    /// team 1, id 2, index 3.
    /// </summary>
    public MultiPlay_BattleMemberData(int uniqueID) => Init((byte)(uniqueID >> 16), (byte)(uniqueID >> 8), (byte)uniqueID);

    public int Team { get => GetInt("TM"); set => SetData("TM", value); }

    /// <summary>The player's character id; for an enemy, the battle's index.</summary>
    public int ID { get => GetInt("ID"); set => SetData("ID", value); }
    public int Index { get => GetInt("IX"); set => SetData("IX", value); }
    public int ItemUseCount { get => GetInt("IC"); set => SetData("IC", value); }

    /// <summary>Entered a running battle and has not been introduced yet.</summary>
    public bool IsBurst { get => GetBool("BU"); set => SetData("BU", value); }
    /// <summary>Has taken leave of the others and run off the stage, where the battle's directions do not bring it back.</summary>
    public bool HasLeftStage { get => GetBool("LS"); set => SetData("LS", value); }
    public float ActionTime { get => GetFloat("AT"); set => SetData("AT", value, FLT_TH); }
    public float ActionTurn { get => GetFloat("ATU"); set => SetData("ATU", value, FLT_TH); }
    public float NonActionTurn { get => GetFloat("NA"); set => SetData("NA", value, FLT_TH); }
    public bool Endured { get => GetBool("ED"); set => SetData("ED", value); }
    public bool HasBlazeArts { get => GetBool("HBA"); set => SetData("HBA", value); }

    /// <summary>
    /// Packs the address into one number, eight bits each for ID and Index: team 1, id 2, index 3
    /// give 65536 + 512 + 3 = 66051. ID and Index must lie within 0 to 255, or they run into the
    /// neighbouring field and the number no longer unpacks to the same fighter.
    /// </summary>
    public int UniqueID => (Team << 16) | (ID << 8) | Index;

    public bool IsChara => Team == PartyTeam;

    public bool IsEnemy => Team == EnemyTeam;

    public MultiPlay_CharaData? CharaData => IsChara ? RealtimeView_MultiPlay.GetCharaDataFromID(ID) : null;

    public MultiPlay_CharaMemberData? CharaMemberData
    {
        get
        {
            if (CharaData is not { MemberList: { } party })
                return null;
            // Members are matched by their own Index, not by their key in MemberList, hence the
            // walk. Reading the value once spares a keyed lookup for each member.
            var index = Index;
            foreach (var member in party.Values)
            {
                if (member.Index == index)
                    return member;
            }
            return null;
        }
    }

    public MultiPlay_EnemyMemberData? EnemyMemberData =>
        IsEnemy ? RealtimeView_MultiPlay.GetBattleData(ID)?.EnemyMemberList.GetValueOrDefault(Index) : null;

    /// <summary>
    /// Found by ID alone, without Index, so all enemies of one battle share this record, and IsBoss
    /// answers alike for each of them.
    /// </summary>
    public MultiPlay_EnemyData? EnemyData => IsEnemy ? RealtimeView_MultiPlay.GetEnemyDataFromID(ID) : null;

    public EnemyInfo? EnemyInfo => EnemyMemberData is { } enemy ? MasterData.Enemy.Find(enemy.DF) : null;

    public BattleCharaData? BattleCharaData => CharaMemberData?.BattleCharaData ?? EnemyMemberData?.BattleCharaData;

    public bool IsBoss => EnemyData is { IsSpawnerBoss: true };

    /// <summary>Belongs to the local player's party.</summary>
    public bool IsOwner => IsChara && ID == RealtimeView_MultiPlay.PlayerID;

    public bool IsLeader => CharaMemberData is { } member && member.CharaID == CharaData?.LeaderDF;

    public bool IsHero => CharaMemberData is { IsHero: true };

    public bool IsItemAble => CharaMemberData is { ItemAuto: not 0 };

    [PlayerText]
    public string Name => CharaMemberData?.Name ?? EnemyMemberData?.Name ?? "";

    /// <summary>
    /// The getter also stores what it returns. Without an enemy record it keeps the X of the last
    /// stored position, 0 if there was none, and sets Y and Z to 0.5.
    /// </summary>
    public Vector3 HitPosition => m_HitPos = EnemyMemberData is { } enemy
        ? MasterData.Enemy.GetHitPosition(enemy.EnemyKind, enemy.EnemySubId)
        : new Vector3(m_HitPos.X, 0.5f, 0.5f);

    public float EffectSize => EnemyMemberData is { } enemy ? MasterData.Enemy.GetEffectSize(enemy.EnemyKind, enemy.EnemySubId) : 1;

    /// <summary>
    /// An enemy has no party record and so reads as kind 0.
    /// </summary>
    public EWeaponKind WeaponKind => (EWeaponKind)(CharaMemberData?.WeaponKind ?? 0);

    /// <summary>
    /// An enemy's attack counts as magical only when Atk is 0 and MagicAtk is not: 0 and 30 is
    /// magical, while 10 and 30, or 0 and 0, are physical.
    /// </summary>
    public bool IsPhysicalAttack => IsEnemy ? Atk != 0 || MagicAtk == 0 : WeaponKind is not (EWeaponKind.eROD or EWeaponKind.eBOOK);

    public bool IsCloseRangeAttack => WeaponKind is not (EWeaponKind.eBOW or EWeaponKind.eROD);

    public void Init(int team, int id, int index)
    {
        Team = team;
        ID = id;
        Index = index;
        // With 1 here the first ActionWait is 1 / ActionSpeed, so faster fighters start with a
        // shorter wait.
        ActionTime = 1;
    }
}
