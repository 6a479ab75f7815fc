namespace Greenvine.Game.ADV;

/// <summary>Adds a scenario enemy's spot to the field and the room's records, or removes it.</summary>
public class ScriptEnemyPop : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var number = GetInt(param, 1, -1);
        var me = Actors.Record;
        if (!GetBool(param, 0, false))
        {
            Game_Spawner_Manager.UpdatePK([new BattleFinish.EnemySpot { NO = number, KILL = 1 }]);
            var local = Actors.LocalEnemy(number);
            if (local != null)
                local.IsDead = true;
            return false;
        }

        var living = Actors.LocalEnemy(number);
        if (living != null && !living.IsDead)
            return true;
        var position = GetInt(param, 2, -1);
        var spawner = Game_Spawner_Manager.GetInst();
        var spot = new EnemySpot { NO = number, POS = position, KILL = 0, LV = 1, DF = EnemyOfRow(spawner, position) };
        Actors.SpotEverywhere(spot);
        if (spawner != null)
            spawner.AddEnemySpot([spot]);
        if (me != null)
            RealtimeView_MultiPlay.SetEnemySpot([spot], true, me.DungeonID, me.FloorID, me.Date);
        return false;
    }

    // The scene names no enemy, so its spot carries the one that the spawn row at its position names; a spot without one would
    // make an enemy of no kind, nameless on the field and in the room's records.
    static int EnemyOfRow(Game_Spawner_Manager? spawner, int position)
    {
        if (spawner == null || spawner.GetSpawnerDataFromPos(position, searchedOK: true) is not { makeKind: eSpawnerKind.Enemy } row)
            return 0;
        var option = new OptionText(row.optionData, '/');
        return MasterData.Enemy.Find((eEnemyKind)option.Int(0, 0), option.Int(1, 0)) is { } enemy ? enemy.DF : 0;
    }
}

/// <summary>Makes a scenario enemy at a point, or removes it.</summary>
public class ScriptEnemyPop2 : ScriptBase
{
    public const string EnemyTemplate = "Game/Enemy/Enemy_MA";

    bool m_bDisp = true;
    Game_Enemy_Base? m_sEnemyScr;

    public override bool Init(List<string> param, bool skip)
    {
        m_bDisp = GetBool(param, 0, false);
        var number = GetInt(param, 1, -1);
        if (!m_bDisp)
        {
            var enemy = Actors.Enemy(number);
            if (enemy != null)
                enemy.Kill();
            else
                FieldADVEnemyManager.Release(number);
            return false;
        }

        var field = Game_Field_Manager.GetInst();
        var template = BuiltIn.Load<SceneObject>(EnemyTemplate);
        if (!Actors.IsStage || field == null || template == null)
            return false;
        var made = Util.InstantiateInChildren(template, field.GetFieldRootTransform(eAreaKind.MapArea)!, false, false, true);
        made.Position = new Vector3(GetFloat(param, 3, 0), GetFloat(param, 4, 0), GetFloat(param, 5, 0));
        made.Euler = new Vector3(0, GetFloat(param, 6, 0), 0);
        m_sEnemyScr = made.Get<Game_Enemy_Base>();
        if (m_sEnemyScr != null)
            m_sEnemyScr.SetData_F(number, GetInt(param, 2, -1), null, null, eFEnemyAIType.None, eFakeEnemy.EnumMax, false, 1, eEnemyAuraSize.None);
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (m_sEnemyScr == null)
            return true;
        if (!m_sEnemyScr.IsEnemyObjCreate())
            return false;
        m_sEnemyScr.SetCullingEnable(false);
        return true;
    }
}

/// <summary>Walks a scenario enemy to a point, with its walk, dash and stand motions.</summary>
public class ScriptEnemyMove : ScriptBase
{
    Game_Enemy_ADV? m_sEnemy;
    bool m_bWait = true;

    public override bool Init(List<string> param, bool skip)
    {
        m_sEnemy = Actors.Enemy(GetInt(param, 0, -1));
        if (m_sEnemy == null)
            return true;
        m_bWait = GetBool(param, 5, true);
        var target = new Vector3(GetFloat(param, 1, 0), GetFloat(param, 2, 0), GetFloat(param, 3, 0));
        m_sEnemy.SetAutoMove(target, GetFloat(param, 4, 0), GetBool(param, 6, true), GetBool(param, 7, false), GetBool(param, 8, false),
            GetBool(param, 9, true));
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (m_sEnemy == null || !m_bWait)
            return true;
        if (!skip)
            return m_sEnemy.IsAutoMoveEnd();
        m_sEnemy.ForceEndMove();
        return true;
    }
}

/// <summary>Turns a scenario enemy to a direction.</summary>
public class ScriptEnemyRotate : ScriptBase
{
    Game_Enemy_ADV? m_sEnemy;
    bool m_bWait = true;

    protected virtual Vector3 Target(List<string> param, Vector3 from) => Actors.Facing(from, GetFloat(param, 1, 0));

    protected virtual int WaitIndex => 2;

    public override bool Init(List<string> param, bool skip)
    {
        m_sEnemy = Actors.Enemy(GetInt(param, 0, -1));
        if (m_sEnemy == null)
            return true;
        m_bWait = GetBool(param, WaitIndex, true);
        m_sEnemy.StartRotate(Target(param, m_sEnemy.Owner.Position), GetFloat(param, WaitIndex + 1, 0.2f));
        return false;
    }

    public override bool Exec(bool tap, bool skip) => m_sEnemy == null || !m_bWait || m_sEnemy.IsEndRotate();
}

/// <summary>Turns a scenario enemy toward an actor.</summary>
public class ScriptEnemyRotate2 : ScriptEnemyRotate
{
    protected override Vector3 Target(List<string> param, Vector3 from) => Actors.PositionOf(GetInt(param, 1, 0), GetInt(param, 2, 0));

    protected override int WaitIndex => 3;
}

/// <summary>Plays a motion on a scenario enemy once its model exists; a skipped scene plays nothing.</summary>
public class ScriptEnemyMotion : ScriptBase
{
    Game_Enemy_ADV? m_sEnemy;
    BattleCharaData.eActionKind m_eMotion;

    public override bool Init(List<string> param, bool skip)
    {
        if (skip)
            return true;
        m_sEnemy = Actors.Enemy(GetInt(param, 0, -1));
        m_eMotion = (BattleCharaData.eActionKind)GetInt(param, 1, 0);
        return m_sEnemy == null;
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (skip || m_sEnemy == null)
            return true;
        if (!m_sEnemy.IsEnemyObjCreate())
        {
            Log.Info($"Scenario enemy {m_sEnemy.Owner.Name}: waiting for its model");
            return false;
        }

        Log.Info($"Scenario enemy {m_sEnemy.Owner.Name}: motion {m_eMotion}");
        m_sEnemy.SetAnimation(m_eMotion, false);
        return true;
    }
}

/// <summary>Stops or starts a local enemy's field AI.</summary>
public class ScriptEnemyAI : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var enemy = Actors.LocalEnemy(GetInt(param, 1, -1));
        if (enemy != null)
            enemy.IsAIStop = !GetBool(param, 0, false);
        return true;
    }
}

/// <summary>Shows or hides a scenario enemy's aura.</summary>
public class ScriptEnemyEffect : ScriptBase
{
    public override List<string> GetNeedAsset() => [System_EffectManager.GetParticleAssetPath(eEffectKind.Aura_0001)];

    public override bool Init(List<string> param, bool skip)
    {
        var target = GameUtil.GetADVTarget(ETargetObj.eENEMY, GetInt(param, 1, 0));
        var enemy = target != null ? target.Get<Game_Enemy_Base>() : null;
        if (enemy != null)
            enemy.SetAura(GetBool(param, 0, false), 0);
        return false;
    }
}

/// <summary>Starts a battle with a scenario enemy, which goes on by itself.</summary>
public class ScriptBattleEncount : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var room = RealtimeView_MultiPlay.SharedInstance;
        var number = GetInt(param, 0, -1);
        // The battle belongs to the local enemy of that number, when there is one, so that beating it takes it off the field as a
        // touched enemy would be; with no such enemy it belongs to none.
        var enemy = Actors.LocalEnemy(number);
        if (RealtimeView_MultiPlay.IsEnabled && room != null)
            room.Run(room.BattleEncountLocal(enemy != null ? (int)enemy.ID : 0, number, false, false, true));
        return false;
    }
}

/// <summary>Has an actor removed when the field comes back from the next battle.</summary>
public class ScriptReserveDestroyAfterBattle : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var field = Game_Manager.GetInst();
        if (field != null)
            field.ReserveDestroyADVObj((ETargetObj)GetInt(param, 0, -1), GetInt(param, 1, -1));
        return false;
    }
}

/// <summary>Shows or hides the field's own NPCs; scenario NPCs stay as they are.</summary>
public class ScriptSpawnerNPCActive : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        FieldNPCManager.SetActiveAll(GetBool(param, 0, false), FieldNPCManager.eNPCKind.Spawner);
        return false;
    }
}
