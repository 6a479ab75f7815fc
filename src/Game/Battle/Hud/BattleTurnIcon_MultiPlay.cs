/*
 * Draws one member of the turn order and moves the icon within its slot. InitData must run first:
 * it finds the named parts and puts one tween player for each kind of move on the slot. UpdateIcon
 * then chooses the picture, the colours and the marks from the member's data, and ends by starting
 * a move. Parts that were not found stay null and are skipped.
 */
namespace Greenvine.Game;

/// <summary>One icon of the turn strip: a face or an enemy mark on a coloured ground, and a mark when a skill is ready.</summary>
public class BattleTurnIcon_MultiPlay : Component
{
    /// <summary>
    /// Each value serves as the tween group and as the index into m_vsAnimList, so the values must
    /// run from zero without gaps and match the groups set up on the icon's tweens.
    /// </summary>
    public enum EAnimKind { eUP, eDOWN, eSLIDEIN, eSLIDEOUT, eLIGHT }

    const float FirstScale = 1.2f;

    public SceneObject? m_goSkillReserve;
    public Picture? m_sCharaIcon;
    public Sprite? m_sEnemyIcon;
    public Sprite? m_CharaActionTurnBase;
    public SceneObject? m_CharaActionTurnLab;
    public Label? m_CharaActionTurnLabLabel;
    public SceneObject? m_CharaColorMark;
    public Sprite? m_CharaColorMarkSprite;
    public SceneObject? m_CharaMyMark;
    public UITweenReset? m_sAnim;
    public List<UITweenReset> m_vsAnimList = [];
    /// <summary>
    /// True from StartAnim_In until a slide out, whether that comes from StartAnim_Out or from a
    /// member found down; it keeps either slide from playing twice in a row.
    /// </summary>
    public bool m_bInOut_InFlag;
    public Color[] enemyIconColor = new Color[5];

    public void InitData(SceneObject rootObj)
    {
        foreach (var kind in Enum.GetValues<EAnimKind>())
            m_vsAnimList.Add(rootObj.Add(new UITweenReset { m_tweenGroup = (int)kind, m_inChildren = true }));
        m_CharaActionTurnBase = HudNodes.Part<Sprite>(Owner, "Chara_Action_Turn_Base");
        m_CharaActionTurnLab = Owner.Find("Chara_Action_Turn_Lab");
        m_CharaActionTurnLabLabel = HudNodes.Part<Label>(Owner, "Chara_Action_Turn_Lab");
        m_CharaColorMark = Owner.Find("Chara_Color_Mark");
        m_CharaColorMarkSprite = HudNodes.Part<Sprite>(Owner, "Chara_Color_Mark");
        m_CharaMyMark = Owner.Find("Chara_My_Mark");
        Show(m_CharaColorMark, false);
        IconReset();
    }

    static void Show(SceneObject? part, bool shown)
    {
        if (part != null)
            part.SetActive(shown);
    }

    public void UpdateIcon(MultiPlay_BattleMemberData member, float actionWait, int iconNum)
    {
        // Only the first icon is enlarged; the others keep the scale they were made with.
        if (iconNum == 0)
            Owner.LocalScale = new Vector3(FirstScale);
        var record = member.BattleCharaData;
        if (member.IsChara)
        {
            if (m_sCharaIcon != null)
            {
                var chara = member.CharaMemberData;
                // A CharaID of 1 takes its face from RaceKind, any other ID is used as it is, and
                // missing data asks for face 0.
                m_sCharaIcon.Show(UIDefine.GetFaceIconPathMulti(chara == null ? 0 : chara.CharaID == 1 ? chara.RaceKind : chara.CharaID));
            }
            Show(m_sEnemyIcon != null ? m_sEnemyIcon.Owner : null, false);
        }
        else
        {
            Show(m_sCharaIcon != null ? m_sCharaIcon.Owner : null, false);
            if (m_sEnemyIcon != null)
            {
                m_sEnemyIcon.Owner.SetActive(true);
                m_sEnemyIcon.SpriteName = member.EnemyInfo is { } enemy && enemy.IsBoss() ? "enemy_mark_02" : "enemy_mark";
                // The remainder wraps the position into the palette: with five colours, posId 6
                // takes colour 1. A missing record counts as position 0.
                m_sEnemyIcon.Color = enemyIconColor[(record?.posId ?? 0) % enemyIconColor.Length];
            }
        }

        var turns = Game_UI_BA_Manager.GetInst() is var hud && hud != null ? hud.m_turnManager : null;
        if (m_CharaActionTurnBase != null && turns != null && record != null)
            m_CharaActionTurnBase.Color = turns.m_acBackgroundColor[(int)BattleTurnIconManger.GetColorIndex(record)];

        var isLeader = member.IsChara && member.IsLeader;
        Show(m_CharaActionTurnLab, !isLeader);
        Show(m_CharaColorMark, isLeader);
        Show(m_CharaMyMark, isLeader && member.IsOwner);
        // A leader who is leaving gets a clear colour, so the mark stays active but cannot be
        // seen.
        if (isLeader && m_CharaColorMarkSprite != null && member.CharaData is { } player)
            m_CharaColorMarkSprite.Color = player.IsLeaving ? Color.Clear : player.MarkColor;

        var skills = member.IsChara ? member.ActiveSkillList.Count : 0;
        // With two skills or more, either gauge at 100 lights the mark; with one skill only SP0
        // counts, so SP1 at 100 changes nothing. Enemies count as having no skills.
        SetSkillReserve(skills switch
        {
            >= 2 => member.SP0 >= 100 || member.SP1 >= 100,
            1 => member.SP0 >= 100,
            _ => false,
        });
        // A member who is down slides out once and then stays still on later updates, as the flag
        // is already cleared. All others play the up move at each update.
        if (record != null && record.IsDown())
        {
            if (m_bInOut_InFlag)
            {
                m_bInOut_InFlag = false;
                StartAnim(EAnimKind.eSLIDEOUT);
            }
        }
        else
        {
            StartAnim(EAnimKind.eUP);
        }
    }

    public void SetSkillReserve(bool enable) => Show(m_goSkillReserve, enable);

    /// <summary>Plays one kind of move; after the up move the icon goes back to its slot.</summary>
    public void StartAnim(EAnimKind kind)
    {
        // Before InitData the list is empty, so a move asked for too early is dropped.
        if ((int)kind >= m_vsAnimList.Count)
            return;
        m_sAnim = m_vsAnimList[(int)kind];
        if (kind == EAnimKind.eUP)
            m_sAnim.SetOnFinish(IconReset);
        m_sAnim.ResetTweenForward();
    }

    public void StartAnim_UP() => StartAnim(EAnimKind.eUP);

    public void StartAnim_In()
    {
        if (m_bInOut_InFlag)
            return;
        m_bInOut_InFlag = true;
        StartAnim(EAnimKind.eSLIDEIN);
    }

    public void StartAnim_Out()
    {
        if (!m_bInOut_InFlag)
            return;
        m_bInOut_InFlag = false;
        StartAnim(EAnimKind.eSLIDEOUT);
    }

    public void StartAnim_Light() => StartAnim(EAnimKind.eLIGHT);

    // Held in the slot's own space, as a place on the screen is another one once the window changes shape.
    public void IconReset() => Owner.LocalPosition = Vector3.Zero;
}
