namespace Greenvine.Game.Tutorial;

/// <summary>
/// What each row of a lesson that acts on the game leaves behind in the world once it has ended. A lesson is kept by the world only
/// when it ends, so a row that has the world keep a change before then (an errand taken or handed in, a craft, a battle item set, a herb
/// picked) leaves a lesson that a restart would play again from its first line, over what already happened: such a row is kept with
/// the lesson by the action that it plays, which carries the lesson to the world, or the lesson started again goes on past the row
/// once the world holds its change. Rows that only speak, show or wait change nothing and are not named here.
/// </summary>
public static class LessonSteps
{
    /// <param name="Does">What the row does, in words.</param>
    /// <param name="Plays">The request of the world's action that keeps a change while the lesson runs; none when the row keeps nothing.</param>
    /// <param name="ResumedPast">Whether the lesson, started again once the world holds the row's change, goes on from the row after it.</param>
    public sealed record Step(string Does, Type? Plays = null, bool ResumedPast = false);

    /// <summary>The rows that stand for a button that the lesson asks for, by the button's name.</summary>
    public static readonly IReadOnlyDictionary<string, Step> Buttons = new Dictionary<string, Step>
    {
        ["Menu_Btn"] = new("opens the menu"),
        ["Alter_Btn"] = new("opens alchemy"),
        ["Gacha_Btn"] = new("opens the capsule machine"),
        ["Quest_Btn"] = new("opens the errand board"),
        ["Recipe_10490001"] = new("chooses the salve's recipe, which puts its materials in the cauldron"),
        ["ExecuteButton"] = new("crafts the recipe chosen", typeof(APIAlchemyAlter.Request)),
        ["ResultOK"] = new("closes the craft's result"),
        ["Gacha1ren_Btn"] = new("draws once: the first draw is made up by the client itself until its lesson is kept"),
        ["GachaDirFinish"] = new("ends the draw's presentation"),
        ["Party_Btn"] = new("opens the party"),
        ["BattleItem"] = new("opens the party's battle items"),
        ["ManualItem_Btn"] = new("opens the battle item slot"),
        ["Jellyball_Btn"] = new("chooses the bomb for the slot"),
        ["Decide"] = new("sets the battle item chosen", typeof(APIPartyItemChoose.Request)),
        ["Accept"] = new("takes the errand", typeof(APIQuestStart.Request)),
        ["Action_Btn"] = new("picks the herb", typeof(APISpotPick.Request)),
        ["Departure_Btn"] = new("sets off for the hill, which the academy leaves for once the lesson has ended"),
        ["Skill_Btn011"] = new("chooses the skill of a scripted battle's turn; the battle's victory is told to the world by its own step"),
        ["Skill_Btn021"] = new("chooses the heal of a scripted battle's turn; the battle's victory is told to the world by its own step"),
    };

    /// <summary>The rows of other kinds that act on the game, by their kind.</summary>
    public static readonly IReadOnlyDictionary<eExecKind, Step> Kinds = new Dictionary<eExecKind, Step>
    {
        [eExecKind.ClickButton] = new("taps a tab or a menu's entry for the player, which opens a screen"),
        [eExecKind.OpenLauncher] = new("opens the menu"),
        [eExecKind.CloseLauncher] = new("closes the menu"),
        [eExecKind.OpenQuestBoard] = new("shows one errand on the board"),
        // The board of the first errand's delivery stays until the errand is handed in.
        [eExecKind.WaitQuestBoard] = new("waits while the board is up, where the errand it shows can be handed in", typeof(APIQuestDeliver.Request),
            ResumedPast: true),
        [eExecKind.JumpRequest] = new("goes to another place, which is left for once the lesson has ended"),
        [eExecKind.PopEnemy] = new("has a field enemy appear again"),
        [eExecKind.QuestClear] = new("plays an errand's completion, which the world already holds"),
        [eExecKind.LoginBonus] = new("shows the login bonus, which the world already gave"),
        [eExecKind.WaitNoticce] = new("shows the notices that the world already sent"),
    };

    /// <summary>What a row does to the game, or none for a row that only speaks, shows or waits.</summary>
    public static Step? Of(Data row) =>
        row.eKind == eExecKind.Button ? Buttons.GetValueOrDefault(row.GetParam(0)) : Kinds.GetValueOrDefault(row.eKind);

    /// <summary>Whether a row of this kind acts on the game, so that the table must name it.</summary>
    public static bool Acts(eExecKind kind) => kind == eExecKind.Button || Kinds.ContainsKey(kind);

    /// <summary>
    /// Where a lesson starts: after the last row that the lesson goes on past once the world holds its change, and that the world holds;
    /// at its first row when there is none.
    /// </summary>
    public static int ResumeAt(IReadOnlyList<Data> rows)
    {
        for (var index = rows.Count - 1; index >= 0; index--)
        {
            if (Of(rows[index]) is { ResumedPast: true } && IsKept(rows, index))
                return index + 1;
        }
        return 0;
    }

    /// <summary>Whether the world holds the change of a row that a lesson goes on past: for the board, the errand it showed is handed in.</summary>
    static bool IsKept(IReadOnlyList<Data> rows, int index)
    {
        if (rows[index].eKind != eExecKind.WaitQuestBoard)
            return false;
        var shown = rows.Take(index).LastOrDefault(row => row.eKind == eExecKind.OpenQuestBoard)?.GetParamInt(0, 0) ?? 0;
        return shown > 0 && GameStateManager.Instance.sQuestStatusList.Exists(quest => quest.DF == shown && quest.STT == (int)EQuestSTT.Acheive);
    }
}
