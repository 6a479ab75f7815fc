/*
 * Deals with what an enemy yields: its fall, its chest and the ether stolen from it.
 * BattleMemberDead starts the falling direction and runs EnemyDead beside it, which waits for the
 * falling clips, frees the spot, drops the chest and hides the model. Kills go to every
 * participant's list, and chests to m_chestDataList, one for each enemy index.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public partial class Game_BattleArea_MultiPlay
{
    const int RareDrop = 3;

    static readonly string[] FallingClips = ["b_down", "b_damage_blow", "b_damage"];

    public void BattleMemberDead(Member target)
    {
        if (target.IsActive)
            return;

        if (target.IsChara)
        {
            target.SP0 = 1;
            PlayFor(target, "DeadChara");
            return;
        }

        // The last great enemy of a boss battle falls in a direction of its own.
        if (!m_battleData.IsBoss || AnyEnemyStands() || target.EnemyInfo?.eSize == eEnemySize.Small)
        {
            // Taken outside boss battles, while another enemy stands, or when the last one is
            // small. A larger last enemy of a boss battle skips both calls, so neither its
            // vanishing nor its chest starts here.
            PlayFor(target, "DeadEnemy");
            Run(EnemyDead(target));
        }

        // Enemies called in during the battle are not counted as kills.
        if (target.EnemyMemberData is { IsAddEnemy: true })
            return;
        foreach (var chara in m_battleData.CharaList.Values)
            chara.killEnemyList.Add(target.Index);
    }

    /// <summary>Lets a fallen enemy vanish, leaving its chest if it has one.</summary>
    public Steps EnemyDead(Member target)
    {
        var player = target.BattleObject != null ? target.BattleObject.GetBelow<ClipPlayer>() : null;
        // Without a clip player the steps end here, before the effect, the chest and the freeing
        // of the spot.
        if (player == null)
            yield break;
        // The model can be destroyed during the wait, so the player is tested again each frame.
        while (player != null && FallingClips.Any(player.IsClipPlaying))
            yield return Wait.Frame;

        // Frees the spots of all fallen enemies, not just this one. The position used below comes
        // from the member's posId, which stays as it was.
        RemoveIndex();
        System_EffectManager.GetInst().MakeEffect(eEffectKind.State008, GetBattlePosition(target), System_EffectManager.sc_iParticle_Layer_3DLight);
        Sound_Manager.GetInst().PlaySound(eSoundID.battle_033);
        if (target.EnemyMemberData is { DropItem: not 0 } enemy)
            DropChest(target, enemy.DropItem == RareDrop);
        target.ShowModel(false);
    }

    /// <summary>Rolls the actor's chance to steal ether with a normal attack, once for each enemy.</summary>
    public void BattleMemberSteal(Member? action, Member target)
    {
        // Only a success is entered in StealEtherList, so a failed roll can be tried again with a
        // later normal attack, while a robbed enemy is closed.
        if (action is not { IsOwner: true } || !target.IsEnemy || LocalParticipant is not { } own || own.StealEtherList.ContainsKey(target.Index))
            return;
        if (m_cinema == null || m_cinema.m_action != RealtimeView_MultiPlay.eActionKind.NormalAttack)
            return;

        // ToList makes every matching passive roll before one is picked; the last to succeed
        // counts. If the first two of three pass, the second is the thief's skill.
        var theft = action.Passives(EBattleEffectKind.eSTEAL_ETHER)
            .Where(passive => passive.trigger == EBattleEffectTrigger.eATTACK_NONSKILL && Chance.Passes(passive.effectValue))
            .ToList().LastOrDefault();
        if (theft == null)
            return;

        InformationManager.Instance.Init($"{action.Name}從{target.Name}偷到了乙太！");
        own.StealEtherList[target.Index] = new() { CHARADF = action.ID, SKILLDF = theft.id, ENMTGT = new([target.Index]) };
    }

    void DropChest(Member enemy, bool isRare)
    {
        var sounds = Sound_Manager.GetInst();
        sounds.PlaySound(isRare ? eSoundID.menu_005 : eSoundID.menu_004);
        sounds.PlaySound(eSoundID.battle_035);
        sounds.PlaySound(eSoundID.battle_036, 0.25f);
        // A chest already made for this enemy is shown again, so one enemy never has two in the
        // list.
        if (m_chestDataList.Find(chest => chest.enemyNo == enemy.Index) is { } earlier)
        {
            earlier.chestObj.SetActive(true);
            return;
        }

        // DropItem 3 gives chest 2; any other value but 0 gives chest 1.
        var id = isRare ? 2 : 1;
        var model = BuiltIn.Require<SceneObject>(BattleChestData.PathOf(id)).Clone(GetBattlePosition(enemy), GetBattleRotation(enemy), m_objectRoot);
        m_objectList.Add(model);
        m_chestDataList.Add(new BattleChestData { chestId = id, enemyNo = enemy.Index, chestObj = model });
    }
}
