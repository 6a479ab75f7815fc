namespace Greenvine.Game;

public partial class Game_UI_Status
{
    const float CounterWidth = 190;
    const float CounterHeight = 40;

    /// <summary>The bar by itself, which a screen's status spawner puts where the screen wants it.</summary>
    public const string TemplatePath = "UI/Player_Status_01";

    [Template(TemplatePath)]
    static void BuildAlone(Layout<Game_UI_Status> ui, Game_UI_Status status) => Build(ui, status);

    /// <summary>Writes the bar; the counters that are shown gather at the right of its box.</summary>
    public static void Build(Layout<Game_UI_Status> ui, Game_UI_Status status)
    {
        var grid = ui.Wide().Height(CounterHeight).Grid(CounterWidth, CounterHeight, gap: 14, from: Pivot.Right);
        status.m_sGrid = grid;
        status.m_sDefaultColor = Palette.Cream;
        status.m_sEtc = Counter(grid, plate => status.m_txEtcIcon = plate.Picture().Size(32));
        status.m_sSpoon = Counter(grid, plate => plate.Icon("currency_spoon", 32));
        status.m_sCall = Counter(grid, plate => plate.Icon("currency_call", 32));
        status.m_sMana = Counter(grid, plate => plate.Icon("currency_ether", 32));
    }

    static Label Counter(Node grid, Action<Node> icon) => grid.Plate().AsRow(4).Padding(6, 0, 16, 0).With(icon).Text(Style.Strong).AtEnd();
}
