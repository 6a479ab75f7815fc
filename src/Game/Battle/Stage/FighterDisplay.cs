namespace Greenvine.Game;

/// <summary>Shows and hides a fighter's model and gauge; one that is not on the stage is passed over.</summary>
static class FighterDisplay
{
    extension(MultiPlay_BattleMemberData member)
    {
        public bool IsPlaced => member.BattleObject != null;

        public void ShowModel(bool shown)
        {
            if (member.BattleObject != null)
                member.BattleObject.SetActive(shown);
        }

        public void WithGauge(Action<Game_UI_LifeGauge_Base> change)
        {
            if (member.BattleCharaData is { } display && display.lifeGaugeBase != null)
                change(display.lifeGaugeBase);
        }

        public void ShowGauge(bool shown) => member.WithGauge(gauge => gauge.Owner.SetActive(shown));

        public void ShowLockOn(bool shown) => member.WithGauge(gauge => gauge.SetLockOnMark(shown));
    }
}
