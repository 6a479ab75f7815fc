using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>Makes the life gauge that floats over each battle member.</summary>
public partial class Game_UI_LifeGauge_Manager : Component
{
    public enum eGaugeKind { Player_Normal, Enemy_Normal, Enemy_Boss }

    public enum eIconKind { My_Player, Other_Player, NPC_Player, Enemy }

    public SceneObject m_lifeGauge_Player;
    public SceneObject m_lifeGauge_Enemy;

    public SceneObject? MakeLifeGauge(Member member)
    {
        if (!member.IsChara && !member.IsEnemy)
            return null;

        var gauge = Spawn(member.IsChara ? m_lifeGauge_Player : m_lifeGauge_Enemy);
        if (member.IsChara)
        {
            var turn = gauge.Find("Chara_Action_Turn");
            var chara = member.CharaData;
            if (turn != null && member.IsLeader && chara != null)
                ShowMark(turn, chara.MarkColor, member.IsOwner);
            else if (turn != null)
                ShowTurnLabel(turn);
        }
        gauge.Get<Game_UI_LifeGauge_Base>()!.SetData(member);
        return gauge;
    }

    public SceneObject MakeLifeGauge(eGaugeKind gaugeKind, eIconKind iconKind, int turnNum, Member member, int colorNum)
    {
        var gauge = Spawn(gaugeKind != eGaugeKind.Player_Normal ? m_lifeGauge_Enemy : m_lifeGauge_Player);
        var life = gauge.Get<Game_UI_LifeGauge_Base>()!;
        var turn = gauge.Find("Chara_Action_Turn");
        if (iconKind is eIconKind.My_Player or eIconKind.Other_Player && turn != null)
            ShowMark(turn, life.m_acMarkColor[colorNum], iconKind == eIconKind.My_Player);
        life.SetData(member);
        return gauge;
    }

    SceneObject Spawn(SceneObject template)
    {
        var gauge = template.Clone(Owner);
        gauge.SetActive(true);
        gauge.LocalScale = Vector3.One;
        return gauge;
    }

    static void ShowMark(SceneObject turn, Color colour, bool isMine)
    {
        HudNodes.Show(turn, "Chara_Action_Turn_Lab", false);
        HudNodes.Show(turn, "Chara_Color_Mark", true);
        var mark = turn.Find("Chara_Color_Mark");
        if (mark != null)
            Widget.On(mark).Color = colour;
        HudNodes.Show(turn, "Chara_My_Mark", isMine);
    }

    static void ShowTurnLabel(SceneObject turn)
    {
        HudNodes.Show(turn, "Chara_Action_Turn_Lab", true);
        HudNodes.Show(turn, "Chara_Color_Mark", false);
        HudNodes.Show(turn, "Chara_My_Mark", false);
    }
}
