/*
 * Carries out the staging orders for scenario NPCs and the player's character: making, removing,
 * showing, walking, turning and animating them. Init reads parameters by position and starts the
 * action, and the Exec overrides return true when nothing is left to wait for. Orders aimed at
 * another actor inherit from those aimed at a point or angle, and override how the place is found
 * and where the later parameters stand. Actors holds the lookups that the orders share.
 */
namespace Greenvine.Game.ADV;

/// <summary>What the staging orders share: finding actors, and the turn that orders of either kind start.</summary>
static class Actors
{
    public static Game_Gimmick_NPCBase? Npc(int number) => FieldNPCManager.GetNPC(number, FieldNPCManager.eNPCKind.ADV);

    public static Game_Enemy_ADV? Enemy(int number) => FieldADVEnemyManager.GetEnemy(number);

    /// <summary>
    /// A missing actor yields the origin instead of null, so callers cannot tell it from an actor
    /// standing there.
    /// </summary>
    public static Vector3 PositionOf(int kind, int number)
    {
        var target = GameUtil.GetADVTarget((ETargetObj)kind, number);
        return target != null ? target.Position : Vector3.Zero;
    }

    /// <summary>
    /// Gives a point one unit away in the direction of a yaw in degrees: 0 leads along +Z and 90
    /// along +X. An angle can thus be passed to StartRotate, which takes a point to look at.
    /// </summary>
    public static Vector3 Facing(Vector3 from, float yaw) =>
        from + new Vector3(MathF.Sin(yaw * MathF.PI / 180), 0, MathF.Cos(yaw * MathF.PI / 180));

    public static MultiPlay_CharaData? Record => RealtimeView_MultiPlay.CurrentCharaData;

    /// <summary>
    /// The enemy is looked up under the dungeon, floor and date of the current character's record;
    /// without a record there is no enemy to find.
    /// </summary>
    public static MultiPlay_EnemyData? LocalEnemy(int number) =>
        Record is { } me ? RealtimeView_MultiPlay.GetEnemy(number, me.DungeonID, me.FloorID, me.Date, local: true) : null;

    public static bool IsStage => System_MenuManager.IsField() && !System_MenuManager.IsVillage() && Game_Field_Manager.GetInst() != null;

    public static void SpotEverywhere(SpotBase spot)
    {
        spot.OC_00 = spot.OC_02 = spot.OC_04 = spot.OC_06 = spot.OC_08 = spot.OC_10 = 1;
        spot.OC_12 = spot.OC_14 = spot.OC_16 = spot.OC_18 = spot.OC_20 = spot.OC_22 = 1;
        spot.WEA_FIN = spot.WEA_CLO = spot.WEA_RAI = spot.WEA_SNO = spot.WEA_AFR = 1;
    }
}

/// <summary>Adds a scenario NPC's spot to the field, or removes it.</summary>
public class ScriptNPCPop : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var number = GetInt(param, 1, -1);
        var spot = new NPCSpot { NO = number };
        var spawner = Game_Spawner_Manager.GetInst();
        if (GetBool(param, 0, false))
        {
            // The spot is filled completely before it is handed to the spawner; without a spawner
            // the order does nothing.
            spot.POS = GetInt(param, 2, -1);
            spot.KILL = 0;
            Actors.SpotEverywhere(spot);
            if (spawner != null)
                spawner.AddNPCSpot([spot]);
            return false;
        }

        // Removal needs the number and the KILL mark alone. The spot data is updated first, and
        // then the NPC that is already in the field is taken away.
        spot.KILL = 1;
        Game_Spawner_Manager.UpdatePK([spot]);
        ScriptNPCPop2.RemoveNPC(number);
        return false;
    }
}

/// <summary>Makes a scenario NPC at a point, with its look loaded before the scenario starts, or removes it.</summary>
public class ScriptNPCPop2 : ScriptBase
{
    public const string NpcTemplate = "Game/Chara/Chara_MA_NPC";
    /// <summary>
    /// Seconds to wait after the character has loaded. The field is static, so a change affects all
    /// orders that make an NPC.
    /// </summary>
    public static float s_waitTime = 0.5f;

    protected Game_Gimmick_NPCBase? m_npc;
    MakeCharaData? m_makeData;
    float m_waitTime;

    /// <summary>
    /// The position of the default-look parameter. It is 7 here, after three coordinates and the
    /// yaw, and 6 where an actor's kind and number replace the coordinates. It must match the index
    /// that Init reads.
    /// </summary>
    protected virtual int DefaultLookIndex => 7;

    public override void SetParam(List<string> param)
    {
        // The look is worked out when the parameters arrive, so that GetNeedAsset can list its
        // assets before Init runs. An order that removes an NPC has no look and adds no assets.
        base.SetParam(param);
        if (GetBool(param, 0, false))
            m_makeData = Game_Gimmick_NPCBase.GetMakeCharaData(GetInt(param, 2, -1), GetBool(param, DefaultLookIndex, false));
    }

    public override List<string> GetNeedAsset() => [.. base.GetNeedAsset(), .. m_makeData != null ? Game_Chara_Base.GetAssetList(m_makeData) : []];

    public override bool Init(List<string> param, bool skip)
    {
        if (!GetBool(param, 0, false))
        {
            RemoveNPC(GetInt(param, 1, -1));
            return true;
        }

        var place = new Vector3(GetFloat(param, 3, 0), GetFloat(param, 4, 0), GetFloat(param, 5, 0));
        MakeNPC(GetInt(param, 1, -1), GetInt(param, 2, -1), place, GetFloat(param, 6, 0), GetBool(param, 7, false));
        // Returning false leaves it to Exec to wait until the character has loaded.
        return false;
    }

    public virtual void MakeNPC(int number, int npcID, Vector3 position, float yaw, bool defaultLook)
    {
        var field = Game_Field_Manager.GetInst();
        if (!System_MenuManager.IsField() || field == null)
            return;
        m_waitTime = 0;
        // In a village, as outside the field, no NPC is made; m_npc stays unset and Exec finishes
        // at once.
        if (System_MenuManager.IsVillage())
            return;
        var root = field.GetFieldRootTransform(eAreaKind.MapArea);
        var made = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(NpcTemplate), root!, false, false, true);
        made.Position = position;
        m_npc = made.Add<Game_Gimmick_NPCADV>();
        m_npc.SetSpotNo(number);
        m_npc.Init(eFieldNPC.EnumMax, null, null);
        m_npc.SetNPC(npcID, false, defaultLook);
        // The character is asked for after SetNPC has chosen it; if there is none, the yaw is
        // dropped.
        var character = m_npc.GetNPC();
        if (character != null)
            character.SetRotation(yaw);
    }

    public static void RemoveNPC(int number)
    {
        // A live NPC is told to go; when none is found under the number, the manager's entry for
        // it is released instead.
        var npc = Actors.Npc(number);
        if (npc != null)
            npc.Kill();
        else
            FieldNPCManager.Release(number, FieldNPCManager.eNPCKind.ADV);
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (m_npc == null)
            return true;
        var character = m_npc.GetNPC();
        if (character == null || !character.IsLoaded())
            return false;
        // Time counts from the first frame on which the character is loaded. With 0.2 s frames the
        // sums are 0.2, 0.4 and 0.6, so the third frame passes. A skip does not shorten this,
        // since the character must be loaded before Rebind.
        m_waitTime += Clock.Delta;
        if (m_waitTime <= s_waitTime)
            return false;
        character.Rebind();
        m_npc.SetCullingEnable(false);
        m_npc.SetDrawFadeEnable(true);
        return true;
    }
}

/// <summary>Makes a scenario NPC where another actor stands.</summary>
public class ScriptNPCPop2Obj : ScriptNPCPop2
{
    protected override int DefaultLookIndex => 6;

    public override bool Init(List<string> param, bool skip)
    {
        if (!GetBool(param, 0, false))
        {
            RemoveNPC(GetInt(param, 1, -1));
            return true;
        }

        // The actor's position is read once, here, so the new NPC does not follow if the actor
        // moves later.
        var place = Actors.PositionOf(GetInt(param, 3, 0), GetInt(param, 4, 0));
        MakeNPC(GetInt(param, 1, -1), GetInt(param, 2, -1), place, GetFloat(param, 5, 0), GetBool(param, 6, false));
        return false;
    }
}

/// <summary>Walks a scenario NPC to a point.</summary>
public class ScriptNPCMove : ScriptBase
{
    Game_Gimmick_NPCBase? m_sNPC;
    bool m_bWait = true;

    public override bool Init(List<string> param, bool skip)
    {
        m_sNPC = Actors.Npc(GetInt(param, 0, -1));
        if (m_sNPC == null)
            return true;
        // Parameter 5 decides about waiting and is kept for Exec; 6 to 9 go to SetAutoMove as they
        // are.
        m_bWait = GetBool(param, 5, true);
        var target = new Vector3(GetFloat(param, 1, 0), GetFloat(param, 2, 0), GetFloat(param, 3, 0));
        m_sNPC.SetAutoMove(target, GetFloat(param, 4, 0), GetBool(param, 6, true), GetBool(param, 7, false), GetBool(param, 8, false), GetBool(param, 9, true));
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        // The wait flag is tested before the skip, so a move that the script does not wait for is
        // left to run even in a skipped scene.
        if (m_sNPC == null || !m_bWait)
            return true;
        if (!skip)
            return m_sNPC.IsAutoMoveEnd();
        m_sNPC.ForceEndMove();
        return true;
    }
}

/// <summary>Turns a scenario NPC to a direction, or toward an actor.</summary>
public class ScriptNPCRotate : ScriptBase
{
    Game_Gimmick_NPCBase? m_sNPC;
    bool m_bWait = true;

    protected virtual Vector3 Target(List<string> param, Vector3 from) => Actors.Facing(from, GetFloat(param, 1, 0));

    /// <summary>
    /// The position of the wait flag, with the turn's duration right after it. Here the yaw takes
    /// index 1, so they are 2 and 3; an actor's kind and number push them to 3 and 4. Target and
    /// WaitIndex must be overridden together.
    /// </summary>
    protected virtual int WaitIndex => 2;

    public override bool Init(List<string> param, bool skip)
    {
        m_sNPC = Actors.Npc(GetInt(param, 0, -1));
        var character = m_sNPC != null ? m_sNPC.GetNPC() : null;
        if (character == null)
            return true;
        m_bWait = GetBool(param, WaitIndex, true);
        character.ForceAddPos(0);
        character.StartRotate(Target(param, character.Owner.Position), GetFloat(param, WaitIndex + 1, 0.2f));
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        // The character is fetched again on each call, so the order ends if it disappears during
        // the turn.
        var character = m_sNPC != null ? m_sNPC.GetNPC() : null;
        return character == null || !m_bWait || character.IsEndRotate();
    }
}

/// <summary>Turns a scenario NPC toward another actor.</summary>
public class ScriptNPCRotate2 : ScriptNPCRotate
{
    /// <summary>
    /// The actor's position is already a point to look at, so the turning NPC's own position is not
    /// needed.
    /// </summary>
    protected override Vector3 Target(List<string> param, Vector3 from) => Actors.PositionOf(GetInt(param, 1, 0), GetInt(param, 2, 0));

    protected override int WaitIndex => 3;
}

/// <summary>Plays an adventure motion on a scenario NPC.</summary>
public class ScriptNPCMotion : ScriptBase
{
    Game_Chara_MA_NPC? m_sNPC;
    bool m_bWait;

    public override bool Init(List<string> param, bool skip)
    {
        var npc = Actors.Npc(GetInt(param, 0, -1));
        m_sNPC = npc != null ? npc.GetNPC() : null;
        if (m_sNPC == null)
            return true;
        var loops = GetFloat(param, 2, 0);
        // A motion with a loop value of 0 or less is not waited for, even if the script asks:
        // values 0 and true give no wait, 2 and true do.
        m_bWait = loops > 0 && GetBool(param, 3, false);
        m_sNPC.SetAnimeTrigger_Adventure(GetInt(param, 1, 0), loops);
        return false;
    }

    /// <summary>
    /// A skip ends the wait, not the motion.
    /// </summary>
    public override bool Exec(bool tap, bool skip) => skip || !m_bWait || m_sNPC == null || !m_sNPC.IsAdventureAnim();
}

/// <summary>Shows or hides the player's field character.</summary>
public class ScriptPlayerAppear : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (System_MenuManager.IsField() && player != null)
            player.SetActive(GetBool(param, 0, true));
        return true;
    }
}

/// <summary>Walks the player's character to a point; a skipped scene puts it there at once.</summary>
public class ScriptPlayerMove : ScriptBase
{
    bool m_bWait = true;

    public override bool Init(List<string> param, bool skip)
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (player == null)
            return true;
        m_bWait = GetBool(param, 4, true);
        var target = new Vector3(GetFloat(param, 0, 0), GetFloat(param, 1, 0), GetFloat(param, 2, 0));
        if (skip)
        {
            // The turn comes before the warp: once the player stands on the target, that point no
            // longer gives a direction.
            player.SetRotationY(target, true);
            player.SetWarp_Pos(target);
        }
        else
        {
            player.SetAutoMove(target, GetFloat(param, 3, 0), false, true);
        }

        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        var player = Game_Chara_MA_Player.GetInst();
        // IsAutoMove is true while the player walks, the opposite sense of IsAutoMoveEnd on an
        // NPC. The skip flag is not read, as Init has already warped the player in a skipped
        // scene.
        return !m_bWait || player == null || !player.IsAutoMove();
    }
}

/// <summary>Turns the player's character to a direction.</summary>
public class ScriptPlayerRotate : ScriptBase
{
    bool m_bWait = true;

    protected virtual Vector3 Target(List<string> param, Vector3 from) => Actors.Facing(from, GetFloat(param, 0, 0));

    /// <summary>
    /// There is no actor number in front, so the positions are one lower than for an NPC: yaw 0,
    /// wait flag 1, duration 2.
    /// </summary>
    protected virtual int WaitIndex => 1;

    public override bool Init(List<string> param, bool skip)
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (player == null)
            return true;
        m_bWait = GetBool(param, WaitIndex, true);
        player.ForceAddPos(0);
        // The duration falls back to 0.2 s when the script gives none.
        player.StartRotate(Target(param, player.Owner.Position), GetFloat(param, WaitIndex + 1, 0.2f));
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        var player = Game_Chara_MA_Player.GetInst();
        return player == null || !m_bWait || player.IsEndRotate();
    }
}

/// <summary>Turns the player's character toward an actor.</summary>
public class ScriptPlayerRotate2 : ScriptPlayerRotate
{
    protected override Vector3 Target(List<string> param, Vector3 from) => Actors.PositionOf(GetInt(param, 0, 0), GetInt(param, 1, 0));

    /// <summary>
    /// The target's kind and number fill 0 and 1, so the wait flag is 2 and the duration 3.
    /// </summary>
    protected override int WaitIndex => 2;
}
