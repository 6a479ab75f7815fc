namespace Greenvine.Game;

/// <summary>Lists the music bundles that a place needs.</summary>
internal static class MusicAssetNames
{
    public static List<string> OfDayAndNight(eMusicID day, eMusicID night) =>
        [.. new[] { day, night }.Distinct().Select(music => Sound_Manager.GetInst().GetMusicAssetName(music)).Where(name => name != "")];
}
