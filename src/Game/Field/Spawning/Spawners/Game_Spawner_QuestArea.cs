/*
 * Places a quest's goal area and ties its visibility to hours and weather when such limits exist.
 * SetSpawnObjectParam passes on the spot and the fader, then refreshes the area.
 */
namespace Greenvine.Game;

/// <summary>Places a spot that a quest asks the player to reach.</summary>
public class Game_Spawner_QuestArea : Game_Spawner_Base
{
    DisplayHours? m_dispHours;
    Game_Animal_GimmickFader? m_dispFader;

    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.QuestArea;

    /// <summary>
    /// Passing false for use drops the limits, whatever the arrays hold.
    /// </summary>
    public void SetDispArray(bool use, bool[] times, bool[] weathers) => m_dispHours = use ? new(times, weathers) : null;

    public override void UpdateSpotInfo()
    {
        var area = m_spawnedObj != null ? m_spawnedObj.Get<Game_Gimmick_QuestArea>() : null;
        if (area != null)
            area.UpdateSpotInfo();
    }

    protected override string GetSpawnPrefabPath() => "Game/Gimmick/Gimmick_QuestArea";

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned)
    {
        var area = spawned.Get<Game_Gimmick_QuestArea>();
        if (area == null)
            return;

        area.SetSpotNo(no);
        area.SetSpotPos(pos);
        // Hours listed for this spot number replace those from SetDispArray; with neither, the
        // area's fader is null.
        m_dispHours = DisplayHours.OfGimmick(m_no) ?? m_dispHours;
        m_dispFader = m_dispHours?.AddFader(spawned);
        area.SetFader(m_dispFader);
        UpdateSpotInfo();
    }
}
