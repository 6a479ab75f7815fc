using Greenvine.Game.ADV;

namespace Greenvine.Driver;

/// <summary>
/// Watches the scenes that a player is told: a line must stand on the screen whole, in its window, before the tap that passes it begins
/// (unless the player skips the scene), and once a scene on the field has ended the field must give the player back the walk, unless
/// something the player can answer stands in front.
/// </summary>
static class SceneWatch
{
    public const float Patience = 15;

    static (string Scene, int Order)? line;
    static string lineText = "";
    static bool lineSeen, lineSkipped;

    // The presses counted when the line first stood whole: the tap that passes it must have begun after.
    static int pressesWhenSeen;

    static bool wasPlaying, awaitingField, reportedField;
    static float heldFor;
    static string lastScene = "";

    /// <summary>What went wrong in the frame just run, if anything.</summary>
    public static IEnumerable<string> Check()
    {
        if (Line() is { } unseen)
            yield return unseen;
        if (Field() is { } held)
            yield return held;
    }

    static string? Line()
    {
        var manager = ADVManager.IsInstance ? ADVManager.Instance : null;
        (string, int)? now = manager != null && ADVManager.IsPlaying && manager.NowOrder == EOrderType.eCHARA_TALK
            ? (manager.ScriptName, manager.Progress)
            : null;
        string? fault = null;
        if (now != line)
        {
            // A scene ended from its code, by an error or by leaving, passes its line without a tap: only a tap can pass one unread.
            if (line is var (scene, order) && !lineSkipped && Input.WasPointerReleased && !(lineSeen && Input.Presses > pressesWhenSeen))
                fault = $"A line of the scene {scene} (order {order}) passed by a tap begun before it stood whole on the screen: 「{lineText}」.";
            (line, lineText, lineSeen, lineSkipped) = (now, "", false, false);
        }

        if (now == null || manager == null)
            return fault;
        var talk = manager.UI.m_sTalk;
        var content = talk.m_sContent;
        if (content.PlainText.Trim() is { Length: > 0 } text)
            lineText = text;
        lineSkipped |= manager.IsSkip;
        if (!lineSeen && talk.IsBringin && !talk.IsHide && !talk.IsTextMove)
        {
            var covers = OnScreen.Covers();
            lineSeen = OnScreen.Texts().Exists(seen => seen.Label == content) && !OnScreen.IsHidden(content.Owner, covers);
            pressesWhenSeen = Input.Presses;
        }

        return fault;
    }

    static string? Field()
    {
        var playing = ADVManager.IsInstance && !ADVManager.IsAlmostEnd;
        var field = Game_Manager.GetInst();
        if (playing && ADVManager.IsInstance)
            lastScene = ADVManager.Instance.ScriptName;
        if (wasPlaying && !playing && field != null && field.IsInPlay())
            (awaitingField, reportedField, heldFor) = (true, false, 0);
        wasPlaying = playing;

        if (!awaitingField)
            return null;
        if (field == null || !field.IsInPlay() || field.GetMoveOKFlag())
        {
            awaitingField = false;
            return null;
        }

        if (playing || AnythingInFront())
        {
            heldFor = 0;
            return null;
        }

        heldFor += Clock.Delta;
        if (heldFor < Patience || reportedField)
            return null;
        reportedField = true;
        return $"After the scene {lastScene} the field has held the player still for {Patience} s with nothing in front to answer.";
    }

    // A lesson, a loading screen, or a dialog that shows a button the player can reach.
    static bool AnythingInFront()
    {
        if (TutorialManager.Instance.IsExec() || LoadingManager.IsExist && !LoadingManager.IsEnd)
            return true;
        var dialogs = Scenes.Roots(includeInactive: false).SelectMany(root => root.GetAllBelow<DialogBase>()).Where(dialog => dialog.IsActiveAndEnabled).ToList();
        return dialogs.Count > 0 && OnScreen.Tappables().Exists(button => button.Point != null && dialogs.Exists(dialog => button.Target.IsBelow(dialog.Owner)));
    }
}
