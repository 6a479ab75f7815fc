/*
 * Decides when a battle may start and when its directions may play. UpdateLoad checks the stage
 * and the voices, then sets the local participant's flag, and IsLoaded reads the flags of all
 * participants. IsCinemaLoaded separately polls the bundles of the directions, with one loader at
 * a time in m_abLoader. Both are made to be called repeatedly: a step that is not ready returns at
 * once and is tried again on the next call.
 */
namespace Greenvine.Game;

public partial class MultiPlay_BattleData
{
    static readonly NumberedKeys LoadedKeys = new("IL");

    AssetLoader? m_abLoader;

    public bool GetLoaded(int charaID) => GetBool(LoadedKeys[charaID]);

    public void SetLoaded(int charaID, bool loaded) => SetData(LoadedKeys[charaID], loaded);

    /// <summary>Whether every participant has the battle ready; those who left or are still joining are not waited for.</summary>
    public bool IsLoaded()
    {
        // Asking also changes state: a participant who has left is marked as loaded, and one with
        // IsBurst raises IsEscapeOrJoin. The loop stops at the first participant still loading, so
        // those after it are not looked at in that call.
        foreach (var chara in CharaList.Values)
        {
            if (chara.CharaData is not { IsLeaving: false })
                SetLoaded(chara.CharaID, true);
            else if (chara.IsBurst)
                IsEscapeOrJoin = true;
            else if (!GetLoaded(chara.CharaID))
                return false;
        }
        // With no participants the loop proves nothing, so an empty battle is not ready.
        return CharaList.Count > 0;
    }

    /// <summary>Reports the local participant as loaded once its stage has every model and voice.</summary>
    public void UpdateLoad()
    {
        // Must come before IsLoaded, because taking charge clears the flags that it reads.
        if (RealtimeView_MultiPlay.IsMaster)
            TakeCharge();
        // The order matters: AllOnStage is true for an empty list, hence the count before it, and
        // voices are requested only once every fighter is on stage.
        if (IsLoaded() || MemberList.Count == 0 || !AllOnStage() || !LoadVoices())
            return;
        if (Find(CharaList, static chara => chara.CharaData is { IsOwner: true }) is { } own)
            SetLoaded(own.CharaID, true);
    }

    /// <summary>Whether every direction that the battle may play is loaded; starts loading those that are not.</summary>
    public bool IsCinemaLoaded()
    {
        if (m_abLoader != null)
        {
            // A finished loader is removed but the answer is still false; the next call looks
            // again and starts a new loader for whatever is still missing.
            if (m_abLoader.IsEnd)
            {
                m_abLoader.Destroy();
                m_abLoader = null;
            }
            return false;
        }

        // Asked every frame of the battle: once all is loaded, that is found out without making a list.
        if (!IsAnyDirectionToLoad())
            return true;

        // An unlisted direction has no bundle to wait for.
        List<string> paths = [];
        foreach (var asset in AssetBundleManager.GetList(EAssetDownloadTiming.eBATTLE))
            paths.Add(asset.path);
        foreach (var member in Members)
            AddDirectionsOf(member, paths);
        var missing = paths.FindAll(AssetLoader.IsNeedLoad);
        if (missing.Count == 0)
            return true;

        m_abLoader = Game_Manager.GetInst()!.Owner.Add<AssetLoader>();
        m_abLoader.Add(missing);
        m_abLoader.Load(mode: AssetLoader.eFailedProc.RetryOnly);
        return false;
    }

    void TakeCharge()
    {
        // Leaving here when the ID already matches keeps the flags; otherwise each call by the
        // master would clear them and the battle would never become ready.
        if (RealtimeView_MultiPlay.CurrentCharaData is not { } own || MasterClientID == own.ID)
            return;
        Log.Info("マスクラID変更");
        MasterClientID = own.ID;
        // Under a new master every participant has to report as loaded again.
        foreach (var chara in CharaList.Values)
            SetLoaded(chara.CharaID, false);
    }

    bool AllOnStage()
    {
        foreach (var member in Members)
        {
            if (!IsOnStage(member))
                return false;
        }
        return true;
    }

    bool IsOnStage(MultiPlay_BattleMemberData member)
    {
        // A character whose participant is gone from the battle or has IsBurst set is not waited
        // for.
        if (member.IsChara && GetBattleCharaDataFromID(member.ID) is not { IsBurst: false })
            return true;
        // While the tutorial steps are not over, a fighter without an object does not hold up the
        // start. Afterwards only an enemy that is no longer active may lack one.
        if (member.BattleObject == null)
            return !BattleTutorialSteps.IsOver || (member.IsEnemy && !member.IsActive);
        if (!member.IsChara)
        {
            var enemy = member.BattleObject.Get<Game_Enemy_Base>();
            return enemy != null && enemy.IsEnemyObjCreate();
        }
        var model = member.BattleCharaData?.targetObj;
        var chara = model != null ? model.Get<Game_Chara_Base>() : null;
        return chara != null && chara.IsLoaded();
    }

    bool LoadVoices()
    {
        List<int> charas = [], enemies = [];
        foreach (var member in Members)
        {
            if (member.CharaMemberData is { } chara)
                charas.Add(chara.CharaID);
            if (member.EnemyMemberData is { } enemy)
                enemies.Add(enemy.EnemyKind);
        }

        var sounds = Sound_Manager.GetInst();
        sounds.LoadBattleVoice(charas, enemies);
        return !sounds.IsLoadingVoice();
    }

    // Names the same directions as AddDirectionsOf.
    bool IsAnyDirectionToLoad()
    {
        if (AssetBundleManager.IsAnyToLoad(EAssetDownloadTiming.eBATTLE))
            return true;
        foreach (var member in Members)
        {
            var chara = member.CharaMemberData;
            var skills = chara != null ? chara.ActiveSkillList() : member.EnemyMemberData?.ActiveSkillList();
            if (IsAnySkillToLoad(skills) || (chara != null && IsAnySkillToLoad(chara.BlazeArtsSkillList())))
                return true;
            if (member.IsLeader)
            {
                var keys = ItemSlotKeys(member.ID);
                // Slots are read up to the first that holds 0 or less; anything after such a gap
                // is not seen.
                for (var slot = 0; GetInt(keys[slot], 0) is > 0 and var df; slot++)
                {
                    if (AssetLoader.IsNeedLoad(DirectionPaths.Item(df)))
                        return true;
                }
            }
            if (chara != null && AssetLoader.IsNeedLoad(DirectionPaths.Victory(chara.CharaID)))
                return true;
        }

        return false;
    }

    static bool IsAnySkillToLoad(List<ActiveSkill>? skills)
    {
        if (skills == null)
            return false;
        foreach (var usable in skills)
        {
            // For eSKILL_RESERVE the effect value is the ID of a second skill whose direction is
            // needed too: a value of 12 asks for Direction/Skill/SkillCinema_0012.
            if (AssetLoader.IsNeedLoad(DirectionPaths.Skill(usable.id))
                || (usable.effect == EBattleEffectKind.eSKILL_RESERVE && AssetLoader.IsNeedLoad(DirectionPaths.Skill((int)usable.effectValue))))
                return true;
        }

        return false;
    }

    void AddDirectionsOf(MultiPlay_BattleMemberData member, List<string> paths)
    {
        AddSkillDirections(member.ActiveSkillList, paths);
        AddSkillDirections(member.BlazeArtsSkillList, paths);
        if (member.IsLeader)
        {
            foreach (var df in GetItemDF(member.ID))
                paths.Add(DirectionPaths.Item(df));
        }
        // Victory falls back to the common pose, so each character adds one path even without a
        // pose of its own.
        if (member.CharaMemberData is { } chara)
            paths.Add(DirectionPaths.Victory(chara.CharaID));
    }

    static void AddSkillDirections(List<ActiveSkill> skills, List<string> paths)
    {
        foreach (var usable in skills)
        {
            paths.Add(DirectionPaths.Skill(usable.id));
            if (usable.effect == EBattleEffectKind.eSKILL_RESERVE)
                paths.Add(DirectionPaths.Skill((int)usable.effectValue));
        }
    }
}
