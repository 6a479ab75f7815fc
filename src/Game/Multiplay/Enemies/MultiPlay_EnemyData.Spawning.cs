/*
 * Fills an enemy's record from its spawner and its server spot, and makes or removes its body on
 * the field. UpdateSpawnerData supplies place and behaviour, UpdateSpotData kind, level and hours,
 * and CreateEnemy reads the spawner again before it hands the combined values to a new body.
 */
namespace Greenvine.Game;

public partial class MultiPlay_EnemyData
{
    const int EveryWeather = 31;

    // The fields of a spawner's option text.
    const int AITypeField = 2;
    /// <summary>
    /// Fields are counted from 0 after splitting at '/': "0/0/3/0/0/1" gives AI type 3 and a local
    /// enemy, and the fields after it count as absent.
    /// </summary>
    const int LocalField = 5;
    const int FakeKindField = 6;
    const int RandomField = 7;
    const int RandomPercentField = 8;
    const int BossField = 9;
    const int AuraField = 10;

    public void UpdateSpawnerData(SpawnerData spawner, bool resetPosition)
    {
        MakePosition = spawner.makePos;
        MakeRotation = Rotations.FromEuler(spawner.makeRot);
        if (resetPosition)
        {
            Position = MakePosition;
            Rotation = MakeRotation;
        }

        var options = spawner.optionData.Split('/');
        AIType = (eFEnemyAIType)Option(AITypeField);
        IsLocal = Option(LocalField) > 0;
        FakeKind = (eFakeEnemy)Option(FakeKindField, absent: -1);
        IsRandom = Option(RandomField) > 0;
        // Turns percent into a fraction: 25 becomes 0.25, which TryRandomEncount compares with its
        // draw.
        RandomPer = Option(RandomPercentField) / 100f;
        IsSpawnerBoss = Option(BossField) > 0;
        AuraSize = (eEnemyAuraSize)Option(AuraField);
        IsFake = FakeKind is >= 0 and < eFakeEnemy.EnumMax;
        FindEnemyInfo();

        // A missing, empty or non-numeric field yields the absent value. FakeKind needs -1 there,
        // since 0 already makes the enemy a fake.
        int Option(int field, int absent = 0) => int.TryParse(options.ElementAtOrDefault(field), out var value) ? value : absent;
    }

    public void UpdateSpotData(EnemySpot spot)
    {
        // Slot n sets bit n, so slots 0 and 3 open give 1 + 8 = 9.
        var hours = spot.GetTimeArray().Select((open, slot) => open ? 1 << slot : 0).Sum();
        // The body received these values when it was created, so a change in one of them destroys
        // it. The comparison has to come before the assignments below, which overwrite the old
        // values.
        if (EnemyMA != null && (DF, MoveTime, MoveWeather, Level) != (spot.DF, hours, EveryWeather, spot.LV))
            EnemyMA.Owner.Destroy();
        DF = spot.DF;
        Level = spot.LV;
        MoveTime = hours;
        MoveWeather = EveryWeather;
        FindEnemyInfo();
    }

    /// <summary>Makes the field object at its spawner; false while the spawner is not known.</summary>
    public bool CreateEnemy()
    {
        var spawners = Game_Spawner_Manager.GetInst();
        if (spawners == null || spawners.GetSpawnerDataFromNo(NO, eSpawnerKind.Enemy) is not { } spawner)
        {
            Log.Info($"EnemyNull {NO} {POS}");
            return false;
        }
        UpdateSpawnerData(spawner, resetPosition: true);

        var body = BuiltIn.Load<SceneObject>("Game/Enemy/Enemy_MA_MultiPlay")!.Clone(Position, Rotation, spawners.GetSpawnerRoot());
        body.Name += $"_{NO}_{POS}";
        EnemyMA = body.Get<Game_Enemy_MA_MultiPlay>()!;
        EnemyMA.SetData(ID, DF, MoveTime, MoveWeather, AIType, FakeKind, IsRandom, Level, AuraSize);
        return true;
    }

    public bool IsSpawnOK()
    {
        var spawners = Game_Spawner_Manager.GetInst();
        return (!IsOnlyZoredo() || RealtimeView_MultiPlay.IsMultiMode) && spawners != null && Game_Spawner_Manager.IsSpawnOK(NO, eSpawnerKind.Enemy);
    }

    /// <summary>Appears only in online rooms.</summary>
    public bool IsOnlyZoredo() => EnemyInfo is { bOnlyZoredo: true };

    public void KillOnlyZoredo()
    {
        if (!IsOnlyZoredo())
            return;
        if (EnemyMA != null)
            EnemyMA.Destroy();
        // Marked dead even when no body exists, so that IsEncount also turns the enemy down.
        IsDead = true;
    }
}
