namespace Greenvine.Game;

/// <summary>Draws, once to a visit and only on a dry day, whether a carriage comes by.</summary>
public class Game_MA_CarriageColl : Game_MA_HitColl_Base
{
    const int sr_iSuccessPer = 30;

    public int m_iCarriageId;

    bool m_bLot;

    protected override void OnCreate() => m_hitIsOnce = false;

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        var carriage = FieldCarriageManager.GetCarriage(m_iCarriageId);
        var isWet = Game_Sunlight_FilterManager.CurrentWeather is eWeather.Rain or eWeather.Snow;
        if (m_bLot || carriage == null || isWet || !Game_Sunlight_TimeManager.IsDaytime())
            return;

        m_bLot = true;
        var lot = Dice.Range(0, 100);
        Log.Warning("CarriageLot " + lot);
        if (lot < sr_iSuccessPer)
            carriage.Appear();
    }
}
