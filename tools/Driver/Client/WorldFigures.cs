using Greenvine.Game.ADV;

namespace Greenvine.Driver;

/// <summary>
/// What the world's cameras draw under the screens, as the game knows it: every person and creature with who it is, for the layout check to
/// paint from their meshes; which of them stand in places of their own (a battle's members, the people in the hub's courtyard); and the
/// talk's portrait of its speaker.
/// </summary>
static class WorldFigures
{
    // How far from its place on the stage a battle's member may stand and still stand there, in units of the world.
    const float AtItsPlace = 0.25f;

    public static WorldView Now()
    {
        var battle = Game_BattleArea_MultiPlay.BattleData;
        var stage = Game_BattleArea_MultiPlay.GetInst();
        HashSet<SceneObject> members = [];
        if (battle != null && stage != null)
        {
            foreach (var member in battle.Members)
            {
                // A member stands in its place while it is there: one stepping up to strike, or back, passes through others' places.
                if (member.BattleObject == null
                    || Vector2.Distance(member.BattleObject.Position.XZ(), stage.GetBattlePosition(member).XZ()) > AtItsPlace)
                    continue;
                members.Add(member.BattleObject);
                if (member.BattleCharaData?.targetObj is var model && model != null)
                    members.Add(model);
            }
        }

        // The people that the hub places in its courtyard stand there, each in a place of its own.
        var courtyard = Scenes.Find<Academy_CharaManager>();
        if (courtyard != null)
        {
            foreach (var placed in courtyard.m_vLocInfo)
            {
                if (placed.sModel != null)
                    members.Add(placed.sModel.Owner);
            }
        }

        List<WorldFigure> figures = [];
        var party = GameStateManager.Instance.sParty;
        foreach (var chara in Scenes.FindAll<Game_Chara_Base>())
        {
            if (chara.m_charaModelRoot == null || !chara.Owner.IsActiveInHierarchy)
                continue;
            var id = chara.GetMakeCharaData().charaId;
            // Another room member's character and companions are theirs; the hero is either body, as the player chose.
            var isOthers = chara is Game_Chara_MA_Player { IsOwner: false };
            var person = isOthers ? 0 : id is 1 or 2 ? 1 : id;
            var isOne = !isOthers && battle == null && (person == 1 || party != null && party.GetMember(id) != null);
            figures.Add(new($"{chara.GetType().Name} {id}", chara.m_charaModelRoot, person, members.Contains(chara.Owner), isOne));
        }

        foreach (var enemy in Scenes.FindAll<Game_Enemy_Base>())
        {
            if (enemy.Owner.IsActiveInHierarchy)
                figures.Add(new($"{enemy.GetType().Name} {enemy.Owner.Name}", enemy.Owner, Stands: members.Contains(enemy.Owner)));
        }

        List<Portrait> portraits = [];
        var story = Scenes.Find<UIManager>();
        if (story != null && story.m_sTalk.CharaID > 0 && story.m_sTalk.m_goWindow.IsActiveInHierarchy)
            portraits.Add(new(story.m_sTalk.m_txFaceIcon.Owner, story.m_sTalk.CharaID is 1 or 2 ? 1 : story.m_sTalk.CharaID));
        return new(figures, portraits);
    }
}
