namespace Greenvine.Game;

public sealed partial class MultiPlay_CharaData
{
    const float JoinDistance = 1;
    const int MostFightersToJoin = 3;

    // The enemies that the character stood against when encounters were checked again after a hold, until it has stepped clear of each.
    readonly HashSet<MultiPlay_EnemyData> m_sparedTouching = [];
    bool m_bHeld;
    bool m_bSpareAfterProtection;

    // Where the character stood when encounters were last looked at, and in which frame: a spared enemy that it walks into since is met.
    Vector3 m_stepFrom;
    int m_stepFrame = -1;

    // The least step, in a frame, that counts as walking, and how squarely it must point at an enemy to walk into it rather than past.
    const float LeastStep = 0.01f;
    const float IntoCosine = 0.25f;

    /// <summary>
    /// After a flight the character is left alone for some seconds: it is put back where it fled from, beside the enemies that it fled,
    /// and those it still stands against when the seconds are over start no battle until it has stepped clear of them.
    /// </summary>
    public void ProtectAfterFlight(float seconds)
    {
        InvisibleTime = seconds;
        m_bSpareAfterProtection = true;
        m_sparedTouching.Clear();
    }

    /// <summary>
    /// While the character may not move (a screen or panel over the field, a talk, a battle, a scene change) or walks up to someone to talk,
    /// encounters are held off, and the enemies that it stands against once it may move again wait until it has stepped clear or walks
    /// into them: the player could not walk away meanwhile, but one who walks on into the enemy means to meet it.
    /// </summary>
    void HoldEncounters() => m_bHeld = true;

    void SpareWhatIsTouching()
    {
        m_bHeld = false;
        foreach (var enemy in SyncData_MultiPlay.m_enemyList.Values.Concat(SyncData_MultiPlay.m_enemyLocalList.Values))
        {
            // A random encounter is rolled once for each stay in its reach: a look here would spend the roll.
            if (!enemy.IsRandom && enemy.IsEncount(this))
                m_sparedTouching.Add(enemy);
        }
    }

    /// <summary>Starts a battle with an enemy that the own character has met, or offers to join another member's.</summary>
    public void EncountCheck()
    {
        var field = Game_Manager.GetInst();
        if (field == null || !field.IsBattleOK(true) || Game_UI_Talk.IsWalkingUp)
        {
            HoldEncounters();
            return;
        }

        if (m_bHeld)
            SpareWhatIsTouching();
        if (InvisibleTime > 0)
        {
            InvisibleTime -= Clock.Delta;
            if (InvisibleTime <= 0 && m_bSpareAfterProtection)
            {
                m_bSpareAfterProtection = false;
                SpareWhatIsTouching();
            }

            return;
        }

        var step = TakeStep();
        if (IsUnfightableHill()) return;
        if (IsTryJoinBattle || (Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsOpenExqConfirmPop)) return;
        var met = MeetEnemy(SyncData_MultiPlay.m_enemyList, isLocal: false, step)
            || MeetEnemy(SyncData_MultiPlay.m_enemyLocalList, isLocal: true, step);
        if (met)
            return;
        if (!Game_UI_MA_Manager.IsAutoPick()) LookForBattleToJoin();
    }

    // The hill of the guided start is played on the device alone, and the world has no room there to fight in: its enemies are met
    // only for its scripted battles, and passed by while none is due.
    public static bool IsUnfightableHill() =>
        !TutorialManager.Instance.GetFlag(eTutorial.End_FieldTutorial) && TutorialBattle.Due() == 0;

    // The character's own step on the ground since the look in the frame before; none after a frame without a look or a warp.
    Vector3 TakeStep()
    {
        var step = m_stepFrame == Clock.Frame - 1 && !WarpFlag ? (Position - m_stepFrom).WithY(0) : Vector3.Zero;
        (m_stepFrom, m_stepFrame) = (Position, Clock.Frame);
        return step;
    }

    // Whether the step walks into the enemy: it is a walk, and points at the enemy rather than along or away from it. An enemy that
    // comes to a character standing still is no step of the character's.
    bool StepsInto(MultiPlay_EnemyData enemy, Vector3 step)
    {
        var toEnemy = (enemy.Position - Position).WithY(0);
        var (stepLength, toLength) = (step.Length(), toEnemy.Length());
        return stepLength >= LeastStep && toLength > 0 && Vector3.Dot(step, toEnemy) >= IntoCosine * stepLength * toLength;
    }

    bool MeetEnemy(Dictionary<long, MultiPlay_EnemyData> enemies, bool isLocal, Vector3 step)
    {
        foreach (var enemy in enemies.Values)
        {
            if (!enemy.IsEncount(this))
            {
                m_sparedTouching.Remove(enemy);
                continue;
            }
            if (m_sparedTouching.Contains(enemy) && !StepsInto(enemy, step)) continue;
            m_sparedTouching.Remove(enemy);

            RealtimeView_MultiPlay.SharedInstance!.BattleEncountLocal(this, enemy, isLocal);
            Halt();
            if (BattleData is { } battle) EnterBattle(battle);
            return true;
        }

        return false;
    }

    void LookForBattleToJoin()
    {
        foreach (var other in SyncData_MultiPlay.m_charaList.Values)
        {
            if (other == this || other.IsLeaving || !other.IsSameArea(DungeonID, FloorID) || other.BattleData is not { } battle) continue;

            var host = battle.OwnerCharaData;
            var isNear = Vector3.Distance((host ?? other).Position, Position) <= JoinDistance;
            var wasOffered = battle.Index == TryJoinBattleIdLog;
            if (!isNear && wasOffered) TryJoinBattleIdLog = 0;
            if (!isNear || wasOffered) continue;
            if (IsBattle || battle.IsFinish || HaveAllFallen(battle)) return;

            if (host is { UserID: > 0 } && battle.CharaList.Count <= MostFightersToJoin && !battle.IsJoined)
            {
                OfferBattle(battle, host);
                return;
            }

            if (!battle.IsCreatePopup) DialogCommon.CreateOKDialog("無法參加這場戰鬥");
            battle.IsCreatePopup = true;
        }
    }

    void OfferBattle(MultiPlay_BattleData battle, MultiPlay_CharaData host)
    {
        var hud = Game_UI_MA_Manager.GetInst();
        if (hud == null) return;

        Halt();
        (TryJoinBattle, TryJoinBattleIdLog) = (battle, battle.Index);
        hud.battleJoinDialog.Init(host, OnJoinAnswer);
    }

    // The offer to join is open only while its battle runs: once the battle is over, as its record or the room says, the offer goes with
    // the words that a late answer would have met, so that no tap lands on a battle that has ended.
    void WithdrawEndedOffer()
    {
        if (TryJoinBattle is not { } offered || (offered.IsActive && !HaveAllFallen(offered) && SyncData_MultiPlay.m_battleList.ContainsValue(offered)))
            return;
        if (Game_UI_MA_Manager.GetInst() is var hud && hud != null && hud.battleJoinDialog.Withdraw())
            DialogCommon.CreateOKDialog("這場戰鬥已經結束了");
    }

    // The battle is won once its enemies have all fallen: its owner tells the world so at once, before the result ends the record.
    static bool HaveAllFallen(MultiPlay_BattleData battle)
    {
        var enemies = 0;
        foreach (var enemy in battle.EnemyMemberList.Values)
        {
            if (enemy.IsActive)
                return false;
            enemies++;
        }
        return enemies > 0;
    }

    void OnJoinAnswer(EButtonKind answer)
    {
        if (answer == EButtonKind.eDECIDE)
        {
            if (TryJoinBattle is not { IsActive: true } battle)
            {
                DialogCommon.CreateOKDialog("這場戰鬥已經結束了", _ => TryJoinBattle = null);
                return;
            }

            battle.IsJoined = true;
            EnterBattle(battle);
        }

        TryJoinBattle = null;
    }

    void Halt()
    {
        System_InputManager.GetInst().SetIgnoreAllTouch();
        if (CharaMA != null) CharaMA.ForceAddPos(0);
    }

    static void EnterBattle(MultiPlay_BattleData battle)
    {
        var hub = RealtimeView_MultiPlay.SharedInstance;
        if (hub != null) hub.Run(hub.Event_BattleEncount(battle));
    }
}
