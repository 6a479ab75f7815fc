namespace Greenvine.Game;

public partial class Game_BattleArea_MultiPlay
{
    [Transient] readonly AssetLoader?[] m_assetLoadList = new AssetLoader?[(int)ELoadABKind.eMax];

    enum ELoadABKind { eCinema, eMax }

    /// <summary>Whether every direction that the fighters can call for is loaded; starts loading those that are not.</summary>
    public bool IsLoadCinemaAssets()
    {
        ref var loader = ref m_assetLoadList[(int)ELoadABKind.eCinema];
        if (loader != null)
        {
            if (loader.IsEnd)
            {
                loader.Destroy();
                loader = null;
            }
            return false;
        }

        // Asked in every frame of the fade-in: once all is loaded, that is found out without making a list.
        if (!IsAnyCinemaToLoad())
            return true;

        // An unlisted direction has no bundle to wait for.
        List<string> paths = [];
        foreach (var asset in AssetBundleManager.GetList(EAssetDownloadTiming.eBATTLE))
            paths.Add(asset.path);
        if (m_battleData != null)
        {
            foreach (var member in m_battleData.Members)
                AddDirectionsOf(member, paths);
        }
        var missing = paths.FindAll(AssetLoader.IsNeedLoad);
        if (missing.Count == 0)
            return true;

        loader = Add<AssetLoader>();
        loader.Add(missing);
        loader.Load(mode: AssetLoader.eFailedProc.RetryOnly);
        return false;
    }

    // In order: the skills' own directions, those they lead to, the items', the victory pose and a boss's entrance and exit.
    void AddDirectionsOf(MultiPlay_BattleMemberData member, List<string> paths)
    {
        foreach (var skill in member.ActiveSkillList)
            paths.Add(DirectionPaths.Skill(skill.id));
        foreach (var skill in member.BlazeArtsSkillList)
            paths.Add(DirectionPaths.Skill(skill.id));
        foreach (var skill in member.ActiveSkillList)
        {
            if (skill.effect == EBattleEffectKind.eSKILL_RESERVE)
                paths.Add(DirectionPaths.Skill((int)skill.effectValue));
        }
        foreach (var passive in member.PassiveSkillList)
        {
            if (passive.effect == EBattleEffectKind.eSTART_SKILL)
                paths.Add(DirectionPaths.Skill((int)passive.effectValue));
        }
        if (member.IsLeader)
        {
            foreach (var df in m_battleData.GetItemDF(member.ID))
                paths.Add(DirectionPaths.Item(df));
            foreach (var df in m_battleData.GetManualItemDF(member.ID))
                paths.Add(DirectionPaths.Item(df));
        }

        if (member.CharaMemberData is { } chara)
            paths.Add(DirectionPaths.Victory(chara.CharaID));
        if (member.EnemyInfo is { sBossStartFile: { Length: > 0 } entrance })
            paths.Add(DirectionPaths.Other(entrance));
        if (member.EnemyInfo is { sBossEndFile: { Length: > 0 } exit })
            paths.Add(DirectionPaths.Other(exit));
    }

    static readonly List<ActiveSkill> NoSkills = [];

    // Built in, and played in most battles.
    static readonly string[] CommonDirections = ["BattleStart", "StateIcon", "StateIconTelop", "DeadEnemy", "DeadChara"];

    // Built in code the first time that they are asked for, which would be the frame of the first hit.
    static readonly string[] DamageNumbers = [Game_UI_BA_Manager.DamagePath, Game_UI_BA_Manager.CriticalPath, Game_UI_BA_Manager.MissPath];

    /// <summary>
    /// Has the built-in directions that the battle is likely to play read on another thread while it opens, so that their first
    /// plays do not decode them: the opening, the members' normal attacks, states and falls; and the commands' table. The damage
    /// numbers are built now, while the whirl still covers the screen.
    /// </summary>
    void PrefetchDirections()
    {
        CinemaCommands.Prepare();
        foreach (var path in DamageNumbers)
            BuiltIn.Load<SceneObject>(path);
        foreach (var name in CommonDirections)
            CinemaManager.Prefetch(name);
        foreach (var member in m_battleData.Members)
        {
            CinemaManager.Prefetch(RealtimeView_MultiPlay.AttackDirectionOf(member));
            if (member.EnemyMemberData is { IsBoss: true })
                CinemaManager.Prefetch(EntranceOf(member));
        }
    }

    // Names the same directions as AddDirectionsOf.
    bool IsAnyCinemaToLoad()
    {
        if (AssetBundleManager.IsAnyToLoad(EAssetDownloadTiming.eBATTLE))
            return true;
        if (m_battleData == null)
            return false;
        foreach (var member in m_battleData.Members)
        {
            if (IsAnyCinemaToLoad(member))
                return true;
        }

        return false;
    }

    bool IsAnyCinemaToLoad(MultiPlay_BattleMemberData member)
    {
        var chara = member.CharaMemberData;
        foreach (var skill in (chara != null ? chara.ActiveSkillList() : member.EnemyMemberData?.ActiveSkillList()) ?? NoSkills)
        {
            if (AssetLoader.IsNeedLoad(DirectionPaths.Skill(skill.id))
                || (skill.effect == EBattleEffectKind.eSKILL_RESERVE && AssetLoader.IsNeedLoad(DirectionPaths.Skill((int)skill.effectValue))))
                return true;
        }
        foreach (var skill in chara?.BlazeArtsSkillList() ?? NoSkills)
        {
            if (AssetLoader.IsNeedLoad(DirectionPaths.Skill(skill.id)))
                return true;
        }
        if (member.IsAnyPassive(EBattleEffectKind.eSTART_SKILL, static skill => AssetLoader.IsNeedLoad(DirectionPaths.Skill((int)skill.effectValue))))
            return true;
        if (member.IsLeader && m_battleData.IsAnyItemDF(member.ID, withManual: true, static df => AssetLoader.IsNeedLoad(DirectionPaths.Item(df))))
            return true;

        if (chara != null && AssetLoader.IsNeedLoad(DirectionPaths.Victory(chara.CharaID)))
            return true;
        return member.EnemyInfo is { } enemy
            && ((enemy.sBossStartFile is { Length: > 0 } entrance && AssetLoader.IsNeedLoad(DirectionPaths.Other(entrance)))
                || (enemy.sBossEndFile is { Length: > 0 } exit && AssetLoader.IsNeedLoad(DirectionPaths.Other(exit))));
    }
}
