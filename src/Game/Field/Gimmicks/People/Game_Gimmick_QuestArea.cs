/*
 * Shows a mark and an effect at a spot while Game_Spawner_Manager names a quest area there.
 * UpdateSpotInfo looks the area up again, hides both when there is none, and otherwise makes
 * whichever is still missing and reuses it afterwards. If there is a fader, IsShown lets it hide
 * them too.
 */
namespace Greenvine.Game;

/// <summary>A place to which quests send the player, marked while one does.</summary>
public class Game_Gimmick_QuestArea : Game_Gimmick_Base
{
    [Transient] QuestArea? m_clsArea;
    Game_UI_Talk? m_scrQuestMark;
    SceneObject? m_goEffect;

    bool IsShown => m_fader == null || m_fader.IsDrawing();

    public override EGimmickKind GetKind() => EGimmickKind.eQUEST_AREA;

    public List<int>? GetQuestDFList() => m_clsArea?.iQuestDFList;

    public override void UpdateSpotInfo()
    {
        m_clsArea = Game_Spawner_Manager.GetQuestArea(m_spotPos);
        if (m_scrQuestMark != null)
            m_scrQuestMark.Owner.SetActive(m_clsArea != null);
        m_goEffect.SetActiveIfAny(m_clsArea != null && IsShown);
        if (m_clsArea == null)
            return;

        // An empty quest list gives the mark quest number 0.
        ShowMark(m_clsArea.iQuestDFList.FirstOrDefault());
        if (m_goEffect != null)
            return;

        m_goEffect = AttachEffect(eEffectKind.Chara_Pos, new Vector3(0, 0.01f, 0));
        if (m_goEffect != null)
            m_goEffect.Add<LinkActive>();
    }

    protected override void OnDestroy()
    {
        if (m_scrQuestMark != null)
            m_scrQuestMark.Owner.Destroy();
        // Runs the exit handling for the player, if one exists, whether or not the player stood in
        // the trigger.
        if (Game_Chara_MA_Player.GetInst() is var player && player != null)
            OnExitPlayer(player);
    }

    void ShowMark(int questId)
    {
        if (m_scrQuestMark == null)
        {
            // A null icon leaves the field empty, so the next UpdateSpotInfo with an area tries
            // again.
            m_scrQuestMark = ActionHud.AddTalkIcon();
            if (m_scrQuestMark == null)
                return;
            if (m_fader != null)
                m_fader.AddLinkObj(m_scrQuestMark.Owner);
        }

        m_scrQuestMark.Init(Owner, true, questId, this);
        m_scrQuestMark.SetOffset(Vector3.UnitY);
        m_scrQuestMark.Owner.SetActive(IsShown);
    }

    [Template("Game/Gimmick/Gimmick_QuestArea")]
    static void Build(Game_Gimmick_QuestArea area) => area.AddTrigger(1.2f);
}
