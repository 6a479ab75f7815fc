/*
 * Makes one tile per known enemy id, loading the tile prefab itself if none is assigned.
 */
using System.Globalization;

namespace Greenvine.Game;

/// <summary>The enemies of an area, each with a tap for its detail.</summary>
public class Game_UI_GateMap_GateListAreaDetailEnemyList : UIListViewBase<EnemyDetailMini>
{
    public void MakeObject(List<int> iEnemyIdList, EnemyDetailMiniEvent? OnDetail)
    {
        if (m_goObjectPrefab == null)
            m_goObjectPrefab = BuiltIn.Require<SceneObject>(EnemyDetailMini.TemplatePath);

        Clear();
        for (var i = 0; i < iEnemyIdList.Count; i++)
        {
            if (MasterData.Enemy.Find(iEnemyIdList[i]) is not { } enemy)
                continue;

            var bar = GetObject();
            bar.Init(enemy.DF, enemy.strName, enemy.GetTexPath(), OnDetail);
            // Numbered by place in the id list, so a skipped id leaves a gap: with the second of
            // three unknown, the names are 000 and 002.
            bar.Owner.Name = i.ToString("D3", CultureInfo.InvariantCulture);
            bar.SetEnableLongTap(false);
        }

        Reposition();
    }
}
