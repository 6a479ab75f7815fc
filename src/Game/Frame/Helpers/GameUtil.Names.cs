namespace Greenvine.Game;

public static partial class GameUtil
{
    public const int PlayerCharaID = 1;

    public static readonly int[] aiQUALITY_THRESHOLD = [0, 30, 60, 80, 90, 100];

    static readonly string[] DefaultNames =
    [
        "亞歷克斯", "亞歷克西斯", "阿爾文", "艾麗森", "艾羅", "阿薩", "阿什", "阿什比", "奥古斯丁", "阿瓦", "阿弗麗爾", "埃弗裡",
        "艾薇兒", "貝利爾", "巴麗爾", "貝羅", "本尼亞", "貝利亞", "博迪", "波迪爾", "貝芙麗", "比利", "布萊克斯", "布萊迪",
    ];

    /// <summary>Puts the player's name in place of every "[px]".</summary>
    public static string GetConvertString(string text) => text.Replace("[px]", GameStateManager.Instance.UserName);

    public static string GetCharacterName(int charaID) =>
        charaID == PlayerCharaID ? GameStateManager.Instance.UserName : MasterData.Chara.Load(charaID)?.NAME ?? "";

    public static string MakeUserName() => DefaultNames[Dice.Range(0, DefaultNames.Length)];

    public static EQuality GetQualityRank(int quality)
    {
        var rank = 0;
        while (rank < aiQUALITY_THRESHOLD.Length && quality >= aiQUALITY_THRESHOLD[rank])
            rank++;
        return (EQuality)rank;
    }

    public static int GetQualityStarNum(EQuality rank) => rank == EQuality.eMAX ? (int)EQuality.eS : (int)rank;

    public static int GetQualityStarNum(int quality) => GetQualityStarNum(GetQualityRank(quality));

    public static bool IsMultiplayRoom(string? roomId) => roomId?.Split('_') is { Length: > 3 } parts && parts[^1].Contains('M');
}
