namespace Greenvine.Game;

/// <summary>The yes or no button of the floor dialog.</summary>
public class DungeonFloorMoveDialogButton : Widget_ClickButton
{
    public DungeonFloorMoveDialog.eButton m_eButton = DungeonFloorMoveDialog.eButton.EnumMax;

    protected override void DecideButton()
    {
        base.DecideButton();
        if (DungeonFloorMoveDialog.Instance is var dialog && dialog != null)
            dialog.ClickedButton(m_eButton, null);
    }
}
