namespace Greenvine.Game;

public static partial class GameUtil
{
    public const int PlayerCharaID = 1;

    public static readonly int[] aiQUALITY_THRESHOLD = [0, 30, 60, 80, 90, 100];

    /// <summary>The names that a new player is offered; none starts as a character of the world does, whom the story speaks of.</summary>
    public static readonly IReadOnlyList<string> DefaultNames =
    [
        "亞歷克斯", "亞歷克西斯", "阿爾文", "伊莎貝爾", "伊森", "阿薩", "阿什", "阿什比", "奧古斯丁", "阿瓦", "阿弗麗爾", "埃弗里",
        "愛蓮娜", "貝利爾", "潘妮", "貝羅", "本尼亞", "貝利亞", "博迪", "柯迪", "貝芙麗", "比利", "布萊克斯", "布萊迪",
    ];

    /// <summary>Where a line speaks to the player: 你 to a male player and 妳 to a female one.</summary>
    public const string YouMark = "[你]";

    /// <summary>
    /// Puts the player's name in place of every "[px]", and the player's own "you" in place of every "[你]". The name stands as the player
    /// typed it among the line's own codes.
    /// </summary>
    public static string GetConvertString(string text) =>
        text.Replace("[px]", Markup.Plain(GameStateManager.Instance.UserName)).Replace(YouMark, SecondPerson());

    /// <summary>How the story addresses the player: 妳 to a female player, else 你.</summary>
    public static string SecondPerson() => IsFemalePlayer() ? "妳" : "你";

    /// <summary>The character that a female player's own stands for, as the story's gender branches name it.</summary>
    public const int FemalePlayerCharaID = 2;

    /// <summary>Whether the player made a female character.</summary>
    public static bool IsFemalePlayer() => UIDefine.GetCharaID(PlayerCharaID) == FemalePlayerCharaID;

    [PlayerText]
    public static string GetCharacterName(int charaID) =>
        charaID == PlayerCharaID ? GameStateManager.Instance.UserName : MasterData.Chara.Load(charaID)?.NAME ?? "";

    public static string MakeUserName() => DefaultNames[Dice.Range(0, DefaultNames.Count)];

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
