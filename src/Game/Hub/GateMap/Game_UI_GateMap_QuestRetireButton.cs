namespace Greenvine.Game;

/// <summary>The field's button that gives up a running extra quest.</summary>
public class Game_UI_GateMap_QuestRetireButton : Widget_ClickButton
{
    protected override void DecideButton()
    {
        var player = Game_Chara_MA_Player.GetInst();
        var field = Game_Manager.GetInst();
        if (player != null && field != null && !field.IsBattleOK(false))
            return;

        if (player != null)
            player.ForceAddPos(0);
        if (field != null)
            field.SetMoveOKFlag(false);
        base.DecideButton();

        var owner = RealtimeView_MultiPlay.Room is { isOwner: true };
        var text = owner
            ? "クエストをリタイアします。\nルームは解散されますが、本当によろしいですか?\n"
            : "クエストをリタイアし、ルームから離脱します。\nよろしいですか?";
        ExtraQuestRetireDialogMng.CreateRetireDialog(text, owner, CloseDialogCallBack, false);
    }

    public void CloseDialogCallBack()
    {
        var field = Game_Manager.GetInst();
        if (field != null)
            field.SetMoveOKFlag(true);
    }

    /// <summary>The round retire button of the field's HUD, shown in place of the map's during an extra quest.</summary>
    public static Node Build(Node parent, float size) =>
        parent.IconButton(Glyph.Exit, null, Style.Neutral, size, "リタイア").With(button => button.Add<Game_UI_GateMap_QuestRetireButton>()).MakesWay();
}
