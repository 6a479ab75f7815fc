namespace Greenvine.Game;

/// <summary>Marks the collider of a boat.</summary>
public class Game_MA_Ship : Component
{
    public Game_Gimmick_BoatMan m_scrBoat;

    public void ApproachGoal() => m_scrBoat.SetApproach();
}
