using static Greenvine.Game.eTutorial;

namespace Greenvine.Game;

/// <summary>What the battle rules ask about the tutorial's progress.</summary>
public static class BattleTutorialSteps
{
    /// <summary>The forced tutorial is over, so battles follow the full rules.</summary>
    public static bool IsOver => IsDone(Main12_QuestClear);

    /// <summary>The lesson needs its enemies alive, so no hit may finish one.</summary>
    public static bool SparesEnemies => !IsOver && IsBetween(Main04_Battle005, Main04_Battle010_2);

    /// <summary>
    /// The steps between which the student's turn throws the 刺刺果 of the scripted bag by itself, whatever the student chose: the
    /// rabbit's battle spends it, so the bag holds none afterwards.
    /// </summary>
    public static readonly (eTutorial Done, eTutorial NotDone) BurrThrow = (Main04_Battle007, Main04_Battle008);

    public static bool IsDone(eTutorial step) => TutorialManager.Instance.GetFlag(step);

    public static bool IsBetween(eTutorial done, eTutorial notDone) => IsDone(done) && !IsDone(notDone);
}
