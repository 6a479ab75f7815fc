/*
 * Puts fighters on the stage and keeps track of where they stand. CreateMember picks a free spot,
 * records it in posId and in the side's dictionary, and builds the model; once that has loaded,
 * MakeCharaObject or BindEnemy ties it to its display record and gauge. Positions are then read
 * from the marker that posId selects, so posId must be set before a position is asked for.
 * ReturnToPlace uses the same markers to put a fighter back, and BattleMemberSetIdle chooses its
 * pose.
 */
using static Greenvine.Game.eTutorial;
using ActionKind = Greenvine.Game.BattleCharaData.eActionKind;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public partial class Game_BattleArea_MultiPlay
{
    /// <summary>
    /// Equals the number of party places in the formations, as EnemySpots does for the enemies; a
    /// spot beyond them would have no position.
    /// </summary>
    const int PartySpots = 8;
    const int EnemySpots = 5;
    const float RangedStandOff = 1.5f;
    const int LastingFace = 10000;

    /// <summary>
    /// Joining party members are built this high above the stage, so that they are not seen while
    /// loading.
    /// </summary>
    static readonly Vector3 OutOfSight = new(0, 100, 0);

    /// <summary>
    /// Keyed by spot, the same number as posId, and not by the member's index. The enemies'
    /// dictionary below works the same way.
    /// </summary>
    [Transient] readonly Dictionary<int, Member> m_charaPosList = [];
    [Transient] readonly Dictionary<int, Member> m_enemyPosList = [];

    /// <summary>Gives a fighter the resting pose that tells how it is doing.</summary>
    public static void BattleMemberSetIdle(Member member, bool bQueued)
    {
        if (member.BattleCharaData is not { } display)
            return;

        // A fallen character is laid down if its display record is down too; a fallen enemy is
        // left as it is, since EnemyDead hides it.
        if (!member.IsActive)
        {
            if (member.IsChara && display.IsDown())
                display.SetDead(ActionKind.Damage_Dead);
        }
        else if (member.IsChara && (member.IsState((int)EAbnormalState.eSTONE) || member.IsState((int)EAbnormalState.eFROZEN)))
        {
            // Stone and ice halt the character in whatever pose it has, so no idle action is
            // given.
            display.SetStop();
        }
        else
        {
            // Only characters show weakness, when near death or under an abnormal state; a
            // standing enemy always idles normally.
            var isWeak = member.IsChara && (member.IsNearDeath || member.GetStateList().Exists(state => state.IsAbnormalState()));
            display.SetAction(isWeak ? ActionKind.Dying : ActionKind.Idle, true, bQueued);
        }
    }

    /// <summary>
    /// Gives the lowest free spot. With enemies on 0 and 1 and a chest on 2, a joining enemy gets
    /// 3. A full side also yields 0, so room must be checked beforehand, as JoinEnemy does.
    /// </summary>
    public int SearchFreeIndex(Member member, bool isJoin) => member.IsChara
        ? Enumerable.Range(0, PartySpots).FirstOrDefault(spot => !m_charaPosList.ContainsKey(spot))
        : Enumerable.Range(0, EnemySpots).FirstOrDefault(spot => !m_enemyPosList.ContainsKey(spot) && !(isJoin && IsKeptForChest(spot)));

    public void RemoveMemberIndex(int index) => m_charaPosList.Remove(index);

    /// <summary>Frees the spots of the enemies that have fallen.</summary>
    public void RemoveIndex()
    {
        // The fallen are copied into a list first, so nothing is removed while the dictionary is
        // being walked.
        foreach (var (spot, _) in m_enemyPosList.Where(entry => !entry.Value.IsActive).ToList())
            m_enemyPosList.Remove(spot);
    }

    public Vector3 GetBattlePosition(Member data)
    {
        var marker = MarkerOf(data);
        // Ranged party members stand 1.5 behind their marker: with a marker at z -2 facing
        // positive z, they stand at -3.5. Enemies keep to the marker whatever their range.
        return data.IsEnemy || data.IsCloseRangeAttack ? marker.Position : marker.Position - RangedStandOff * marker.Forward;
    }

    public Quaternion GetBattleRotation(Member data) => MarkerOf(data).Rotation;

    public void CreateMember(Member data, bool isJoin)
    {
        // An enemy that has already fallen gets no model, so one who enters a running battle does
        // not see it.
        if (data.CharaMemberData is { } chara)
            CreatePartyMember(data, chara, isJoin);
        else if (data.EnemyMemberData is { IsActive: true } enemy)
            CreateEnemy(data, enemy, isJoin);
    }

    /// <summary>Builds a party member's model, then binds it to its display record and a life gauge.</summary>
    public Steps MakeCharaObject(MakeCharaData makeChara, Member data, Game_Chara_BA_Base tempChara, SceneObject tempObj)
    {
        yield return Wait.For(tempChara.AnimLoad(makeChara.charaId));
        var participant = m_battleData.GetBattleCharaDataFromID(data.ID);
        tempChara.MakeCharaObject(makeChara, true, false, data.ActiveSkillList, participant?.RckList);
        // The name, pose and gauge need the finished model, so they wait for both the load and any
        // load still queued.
        while (!tempChara.IsLoaded() || tempChara.IsLoadReserve())
            yield return Wait.Frame;
        if (data.BattleCharaData is not { } display)
            yield break;

        // Another player's own character goes by the name that the room shows for that player; a companion by its own name, whoever
        // brought it.
        display.SetData(tempObj, participant is not { IsOwner: true } && data.IsLeader ? data.CharaData!.DispName : data.Name);
        // The running animation is stopped before the dead pose, so a character that is down from
        // the start does not first stand idle.
        if (display.IsDown())
        {
            display.targetAnim!.Stop();
            display.SetDead(ActionKind.Damage_Dead);
        }
        else
        {
            display.SetAction(ActionKind.Idle, false, false);
        }
        tempChara.SetFace(display.IsDown() ? eFaceKind.Close1 : eFaceKind.Normal, LastingFace);
        AddGauge(data);
    }

    protected override void SetCharacterObj()
    {
        var leadersOnly = BattleTutorialSteps.IsBetween(Main04_Battle005, Main04_Battle009);
        // Burst members are left out until they join. In this stretch of the tutorial the
        // companions are too, but enemies always pass.
        foreach (var member in m_battleData.Members.Where(member => !member.IsBurst && !(leadersOnly && member.IsChara && !member.IsLeader)))
            CreateMember(member, false);
        MoveTurnIcons();
    }

    /// <summary>
    /// A member without a display record falls back to the first marker.
    /// </summary>
    SceneObject MarkerOf(Member member) => (member.IsEnemy ? PositionListEnemy : PositionListPlayer)[member.BattleCharaData?.posId ?? 0];

    /// <summary>
    /// Looks at posId and not at the dictionary, because RemoveIndex has already freed the spot of
    /// a fallen enemy whose chest still stands there.
    /// </summary>
    bool IsKeptForChest(int spot) => m_battleData.EnemyMemberList.Values.Any(enemy => enemy.BattleCharaData.posId == spot && enemy.DropItem != 0);

    void CreatePartyMember(Member member, MultiPlay_CharaMemberData chara, bool isJoin)
    {
        var display = chara.BattleCharaData;
        display.posId = SearchFreeIndex(member, false);
        chara.UpdateBattleCharaData();
        // Own and joining characters, and everyone in the first turn, start with at least 1 life.
        // Another player's character that is down when this client comes in at turn 2 or later
        // stays down.
        if (display.IsDown() && (member.IsOwner || isJoin || m_battleData.BattleLogTurn <= 1))
            display.life_Now = member.HP = 1;
        display.drawFlag = true;

        var position = isJoin ? OutOfSight : GetBattlePosition(member);
        var root = BuiltIn.Require<SceneObject>(Game_Chara_BA_Base.TemplatePath).Clone(position, Quaternion.Identity, m_objectRoot);
        var build = GameUtil.ConvertFromMuliplayChara(chara);
        build.name = member.Name;
        var model = root.Get<Game_Chara_BA_Base>()!;
        // Loading runs on over later frames, while the lines below register the member at once, so
        // the next one created cannot take the same spot.
        model.Run(MakeCharaObject(build, member, model, root));

        member.IsInit = true;
        member.BattleObject = root;
        m_charaPosList[display.posId] = member;
        if (!member.IsOwner)
            return;

        Hud.m_skillGaugeManager.AddSkillGauge(member);
        // Tied to the leader so that the panels open once and not again for each companion.
        if (member.IsLeader)
            OpenItemPanels();
    }

    void OpenItemPanels()
    {
        if (m_battleData.IsOwner && !BattleTutorialSteps.IsOver)
        {
            OpenTutorialPanels();
            return;
        }

        // The battle's owner has its items from the start response, one who joined from the join
        // response. If neither is there the panels stay unfilled, but the escape button is still
        // set.
        if (m_battleData is { IsOwner: true, m_startResponse: { } start, m_startCommon: { } common })
        {
            Hud.m_itemManager.Init(start, common);
            Hud.m_haveItemManager.Init(start, common);
        }
        else if (m_battleData is { m_joinResponse: { } join, m_startCommon: { } joinCommon })
        {
            Hud.m_itemManager.Init(join, joinCommon);
            Hud.m_haveItemManager.Init(join, joinCommon);
        }
        Hud.m_escapeManager.SetDraw(!GameStateManager.Instance.IsHardMode);
    }

    void OpenTutorialPanels()
    {
        var teachesItems = BattleTutorialSteps.IsBetween(Main04_Battle004, Main04_Battle009_2);
        Hud.m_escapeManager.SetDraw(false);
        // The strategy panel is hidden from the pickup lesson through the item lessons; the held
        // items open only in the latter.
        if (teachesItems || BattleTutorialSteps.IsBetween(Main03_Pickup003, Main04_Battle004))
            Hud.m_strategyManager.SetDraw(false);
        if (teachesItems && m_battleData is { m_startResponse: { } start, m_startCommon: { } common })
            Hud.m_haveItemManager.Init(start, common);
    }

    void CreateEnemy(Member member, MultiPlay_EnemyMemberData enemy, bool isJoin)
    {
        // The spot is fixed before the model is made, because the object's name and position both
        // come from it: spot 0 becomes Enemy_1.
        var spot = enemy.BattleCharaData.posId = SearchFreeIndex(member, isJoin);
        enemy.UpdateBattleCharaData();
        if (m_battleData.IsOwner)
            Hud.m_skillGaugeManager.AddSkillGaugeEnemy(member);

        var root = m_objectRoot.AddChild($"Enemy_{spot + 1}");
        root.Position = m_charaPos_Enemy[spot];
        // Half a turn, so that the enemy faces the party across the stage.
        root.Euler = new Vector3(0, 180, 0);
        var model = root.Add<Game_Enemy_Base>();
        // BindEnemy runs as the callback, and until then BattleObject is unset and the enemy
        // counts as not placed. The spot is taken right away, below.
        model.SetData_B(enemy, _ => BindEnemy(member, enemy, model, isJoin));
        m_enemyPosList[spot] = member;
    }

    void BindEnemy(Member member, MultiPlay_EnemyMemberData enemy, Game_Enemy_Base model, bool isJoin)
    {
        if (enemy.EnemyKind == (int)eEnemyKind.Banshee)
            enemy.BattleCharaData.piyori_Node = "B_Head";
        enemy.BattleCharaData.SetData(model.Owner, isJoin ? "增加的魔物" : enemy.Name);
        AddGauge(member);
        member.IsInit = true;
        // Set before the turn icons are moved, since the order counts only members that have an
        // object on the stage.
        member.BattleObject = model.Owner;
        if (isJoin)
        {
            // A called enemy is placed but invisible, at scale zero and without its gauge, until
            // something shows it.
            model.Owner.LocalScale = Vector3.Zero;
            member.ShowGauge(false);
        }

        // A battle may open before a body has loaded, and the order counts only those on the stage: it takes this one in now.
        if (Game_UI_BA_Manager.GetInst() is var hud && hud != null && hud.m_turnManager != null)
            MoveTurnIcons();

        if (BattleTutorialSteps.IsBetween(Main04_Battle005, Main04_Battle006) || member.EnemyInfo?.bAura == 1)
            model.SetAura(true, enemy.DF);
    }

    void ReturnToPlace(Member member)
    {
        if (member.BattleObject == null)
            return;

        // Place and rotation are restored even for those who stay hidden; burst members, those who
        // left and fallen enemies stop at the test below.
        member.BattleObject.Position = GetBattlePosition(member);
        member.BattleObject.Rotation = GetBattleRotation(member);
        if (member.IsBurst || member.HasLeftStage || member is { IsEnemy: true, BattleCharaData.life_Now: < 1 })
            return;

        member.ShowModel(true);
        // A fallen character is shown as well, but without its gauge, and the idle call below lays
        // it down.
        if (member.IsActive)
        {
            member.BattleCharaData?.SetDrawFlag(true);
            member.ShowGauge(true);
            member.ShowLockOn(false);
        }
        BattleMemberSetIdle(member, false);
    }

    // A member that is neither a character nor an enemy gets no gauge.
    void AddGauge(Member member)
    {
        var gauge = Hud.m_lifeGaugeManager.MakeLifeGauge(member);
        // The gauge lives in the HUD and not under the stage's root, so it is listed here for
        // CleanUp to destroy.
        if (gauge != null)
            m_removeObjList_Last.Add(gauge);
    }
}
