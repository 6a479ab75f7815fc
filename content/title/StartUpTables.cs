namespace Greenvine.Content;

/// <summary>The copies of tables that the client needs before it has downloaded anything.</summary>
static class StartUpTables
{
    [Recipe]
    static void Build(Outputs o)
    {
        o.BuiltIn(Sound_Manager.SoundListPath, () => MasterData.Sound);
        o.BuiltIn(LoadingManager.LocalTipsPath, () => MasterData.Tips);
    }
}
