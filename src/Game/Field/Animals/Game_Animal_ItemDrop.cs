/*
 * Ties an animal to a pickup item that it leaves behind when touched. IsMoveOKtoNG detects the
 * touch and moves the item to the animal, MoveNG_Init activates it as the fade out begins, and
 * AnimalUpdate_FadeLast destroys the animal when the fade ends.
 */
namespace Greenvine.Game;

/// <summary>An animal that carries a gathering item, and drops it where the player touches it.</summary>
public class Game_Animal_ItemDrop : Game_Animal_BaseMover
{
    public float m_dist_Hit = 1;

    protected Game_Item_PickUp_Base? m_itemBase;
    protected bool m_isTouched;

    /// <summary>How far the player must be for the animal to come back.</summary>
    public virtual float m_dist_Appear => 2;

    public Game_Item_PickUp_Base? ItemBase => m_itemBase;

    public override void InitializeAnimal()
    {
        base.InitializeAnimal();
        m_fadeWaitSec_Max = 0;
    }

    public virtual void SetItemBase(Game_Item_PickUp_Base item)
    {
        m_itemBase = item;
        // The animal takes over the times and weathers of its item's spot; without a spot it keeps
        // its own.
        if (Game_Spawner_Manager.GetPickupSpot_No(item.GetItemSpotNo()) is { } spot)
            (m_moveTimeArray, m_moveWeatherArray) = (spot.GetTimeArray(), spot.GetWeatherArray());
    }

    public bool IsTouched() => m_isTouched && m_itemBase != null;

    public override bool IsMoveOKtoNG()
    {
        // Being exactly at m_dist_Hit is not yet a touch. Beyond it, the time conditions alone
        // decide.
        if (GetDistance_Player().Length() >= m_dist_Hit)
            return !IsMoveTimeOK();

        m_isTouched = true;
        if (m_itemBase != null)
            m_itemBase.Owner.Position = Owner.Position;
        return true;
    }

    public override void MoveNG_Init()
    {
        base.MoveNG_Init();
        if (IsTouched())
            m_itemBase!.SetActive(true);
    }

    public override void AnimalUpdate_FadeLast(bool forward)
    {
        base.AnimalUpdate_FadeLast(forward);
        // An animal touched without an item is not destroyed and stays in its cycle.
        if (!forward && IsTouched())
            Owner.Destroy();
    }
}
