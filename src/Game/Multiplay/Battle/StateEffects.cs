namespace Greenvine.Game;

/// <summary>Looks up what a state does.</summary>
static class StateEffects
{
    public static IEnumerable<AbnormalStateEffect> Of(AbnormalState state) =>
        state.effectlist.Select(MasterData.AbnormalEffect.Find).OfType<AbnormalStateEffect>();

    /// <summary>1 for an effect that raises its stat, -1 for one that lowers it, else 0.</summary>
    public static int Direction(this AbnormalStateEffect effect) => effect.group switch
    {
        2 => 1,
        1 or 3 => -1,
        _ => 0,
    };
}
