namespace Greenvine.Game;

/// <summary>A button that moves to the hub's other side.</summary>
public class Academy_MoveButton : Widget_ClickButton
{
    protected override void DecideButton() => Academy_Manager.GetInst()!.SetMove();
}
