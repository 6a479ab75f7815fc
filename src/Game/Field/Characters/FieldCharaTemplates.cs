namespace Greenvine.Game;

/// <summary>The people of the field, before their models are built.</summary>
public static class FieldCharaTemplates
{
    public const string PlayerPath = "Game/Chara/Chara_MA_Player";
    public const string MemberPath = "Game/Chara/Chara_MA_MultiPlay";
    public const string NpcPath = "Game/Chara/Chara_MA_NPC";
    public const string MobPath = "Game/Chara/Chara_MA_Mob";

    /// <summary>How far a person of the field goes in a second at full speed; nobody goes faster on foot.</summary>
    public const float RunningSpeed = 4;
    const float TalkingReach = 1.5f;

    /// <summary>
    /// How far south the middle of a person's talking reach lies. The field's camera looks north and down: a hero who stands south of a
    /// person is drawn over their legs, out to about twice this beyond the reach to the sides.
    /// </summary>
    public const float TalkingReachTowardsCamera = 0.7f;

    [Template(PlayerPath)]
    static void Player(Game_Chara_MA_Player player)
    {
        player.m_addPos_Scale = RunningSpeed;
        player.Owner.Add(new CapsuleCollider { Center = new Vector3(0, 0.6f, 0), Radius = StandingBodies.Radius, Height = 1.2f, IsTrigger = true });
        player.Add<Body>();
    }

    [Template(MemberPath)]
    static void Member(Game_Chara_MA_MultiPlay member) => Player(member);

    [Template(NpcPath)]
    static void Npc(Game_Chara_MA_NPC npc) => npc.Owner.Add(new CapsuleCollider
    {
        Center = new Vector3(0, Game_Gimmick_Base.TriggerHeight, -TalkingReachTowardsCamera),
        Radius = TalkingReach,
        Height = 2 * (TalkingReach + TalkingReachTowardsCamera),
        Axis = Vector3.UnitZ,
        IsTrigger = true,
    });

    /// <summary>The villager whom crowds of the field are made of.</summary>
    public const int CrowdCharaId = 2101;

    [Template(MobPath)]
    static void Mob(SceneObject root) => root.Add(new Game_Chara_MA_Mob { m_iCharaId = CrowdCharaId });
}
