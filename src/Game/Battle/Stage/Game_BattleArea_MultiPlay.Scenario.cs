/*
 * Lets scenario calls reach fighters on this stage by character ID or enemy number, to show an
 * emoticon over a head or fetch a body model. A lookup gives null when there is no battle data or
 * no match, and the callers then do nothing or return null themselves.
 */
namespace Greenvine.Game;

public partial class Game_BattleArea_MultiPlay
{
    public void CharaAdvIcon(int charaID, bool drawFlag, EEmoticon emote, Game_UI_OverHeadIcon.eParent parent) =>
        ShowEmote(ScenarioChara(charaID), drawFlag, emote, parent);

    public void EnemyAdvIcon(int enemyArrayID, bool drawFlag, EEmoticon emote, Game_UI_OverHeadIcon.eParent parent) =>
        ShowEmote(ScenarioEnemy(enemyArrayID), drawFlag, emote, parent);

    public SceneObject? CharaModel(int charaID) => ScenarioChara(charaID)?.GetNode_Body();

    public SceneObject? EnemyModel(int enemyArrayID) => ScenarioEnemy(enemyArrayID)?.GetNode_Body();

    static void ShowEmote(BattleCharaData? fighter, bool drawFlag, EEmoticon emote, Game_UI_OverHeadIcon.eParent parent)
    {
        // The life gauge node is preferred, and the body serves only when there is none.
        var node = fighter?.GetNode_LifeGauge();
        if (node == null)
            node = fighter?.GetNode_Body();
        if (node != null)
            Game_UI_Common.OverHead.SetObj(drawFlag, node, eOverHeadPos.Battle_CharaHead, emote, parent);
    }

    // Scripts call the hero 1 or 2, whichever the player chose.
    BattleCharaData? ScenarioChara(int charaID) => m_battleData?.Members
        .FirstOrDefault(member => member.IsHero ? charaID is 1 or 2 : member.CharaMemberData?.CharaID == charaID)?.BattleCharaData;

    BattleCharaData? ScenarioEnemy(int index) => m_battleData?.EnemyMemberList.GetValueOrDefault(index)?.BattleCharaData;
}
