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
            yield return DirectionPaths.Others + entrance;
        if (member.EnemyInfo is { sBossEndFile: { Length: > 0 } exit })
            yield return DirectionPaths.Others + exit;
    }
}
