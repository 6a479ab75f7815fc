namespace Greenvine.Game;

/// <summary>The ids and keys of the attribution services, set through the environment; the local recorders need none.</summary>
public static class ServiceKeys
{
    public static string StoreId => Setting("STORE_ID");

    public static string Attribution => Setting("ATTRIBUTION_KEY");

    public static string Measurement => Setting("MEASUREMENT_KEY");

    public static int FoxAppId => int.TryParse(Setting("FOX_APP_ID"), out var id) ? id : 0;

    public static string FoxKey => Setting("FOX_KEY");

    public static string FoxSalt => Setting("FOX_SALT");

    static string Setting(string name) => Environment.GetEnvironmentVariable("GREENVINE_" + name) ?? "";
}
