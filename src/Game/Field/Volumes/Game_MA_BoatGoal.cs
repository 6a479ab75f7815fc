namespace Greenvine.Game;

/// <summary>Tells a boat that sails into it to make for the landing.</summary>
public class Game_MA_BoatGoal : Game_MA_HitColl_Base
{
    protected override void OnTouchBegin(Collider other)
    {
        base.OnTouchBegin(other);
        var ship = other.Get<Game_MA_Ship>();
        if (ship != null)
            ship.ApproachGoal();
    }
}
