namespace Greenvine.Game;

/// <summary>A message that an answer asks the client to show.</summary>
[WireRecord]
public class PopupInfo
{
    public int TYPE; // 2 an information line, 3 a guide message, anything else a dialog.
    public string CAP;
    public string MSG;
    public ButtonInfo[]? BTN;
    public int[]? RSN; // Ids of the recipes that a guide message announces.

    public bool LegendRecipeExists() => RSN != null && RSN.Any(IsLegendRecipe);

    private static bool IsLegendRecipe(int df) => MasterData.Item.Load(df) is { RCP_TYPE: eRecipeType.Legend };

    [WireRecord]
    public class ButtonInfo
    {
        public string ACT;
        public string NA; // The label.
    }
}
