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
        var missing = AssetBundleManager.GetList(EAssetDownloadTiming.eBATTLE).Select(asset => asset.path)
            .Concat(m_battleData?.Members.SelectMany(DirectionsOf) ?? [])
            .Where(AssetLoader.IsNeedLoad)
            .ToList();
        if (missing.Count == 0)
            return true;

        loader = Add<AssetLoader>();
        loader.Add(missing);
        loader.Load(mode: AssetLoader.eFailedProc.RetryOnly);
        return false;
    }

    IEnumerable<string> DirectionsOf(MultiPlay_BattleMemberData member)
    {
        var indirect = member.ActiveSkillList.Where(skill => skill.effect == EBattleEffectKind.eSKILL_RESERVE)
            .Concat(member.Passives(EBattleEffectKind.eSTART_SKILL));
        var skills = member.ActiveSkillList.Concat(member.BlazeArtsSkillList).Select(skill => skill.id)
            .Concat(indirect.Select(skill => (int)skill.effectValue));
        var items = member.IsLeader ? m_battleData.GetItemDF(member.ID).Concat(m_battleData.GetManualItemDF(member.ID)) : [];
        foreach (var path in skills.Select(DirectionPaths.Skill).Concat(items.Select(DirectionPaths.Item)))
            yield return path;

        if (member.CharaMemberData is { } chara)
            yield return DirectionPaths.Victory(chara.CharaID);
        if (member.EnemyInfo is { sBossStartFile: { Length: > 0 } entrance })
            yield return DirectionPaths.Other(entrance);
        if (member.EnemyInfo is { sBossEndFile: { Length: > 0 } exit })
            yield return DirectionPaths.Other(exit);
    }

    static readonly List<ActiveSkill> NoSkills = [];

    // Built in, and played in most battles.
    static readonly string[] CommonDirections = ["BattleStart", "StateIcon", "StateIconTelop", "DeadEnemy", "DeadChara"];

    /// <summary>
    /// Has the built-in directions that the battle is likely to play read on another thread while it opens, so that their first
    /// plays do not decode them: the opening, the members' normal attacks, states and falls; and the commands' table.
    /// </summary>
    void PrefetchDirections()
    {
        CinemaCommands.Prepare();
        foreach (var name in CommonDirections)
            CinemaManager.Prefetch(name);
        foreach (var member in m_battleData.Members)
        {
            CinemaManager.Prefetch(RealtimeView_MultiPlay.AttackDirectionOf(member));
            if (member.EnemyMemberData is { IsBoss: true })
                CinemaManager.Prefetch(EntranceOf(member));
        }
    }

    // Names the same directions as DirectionsOf.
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
