/*
 * Builds the title scene's object tree and fills the controller's fields with the parts that its
 * steps later show, hide or write to. BuildScene clones the template under the scene's root, and
 * Build lays out the scenery, the front with its name plate and buttons, the footnotes, the
 * developer parts and the menu. OnCreate and First_Init use these fields without a null check, so
 * a part that they name must be assigned here.
 */
namespace Greenvine.Game;

public partial class Menu_Title
{
    public const string TitleCallPath = "Sound/Vo/TitleCall";
    const string TemplatePath = "UI/Title/Title";

    [SceneTemplate("Title")]
    static void BuildScene(SceneObject scene) => BuiltIn.Require<SceneObject>(TemplatePath).Clone(SceneUi.Root(scene));

    [Template(TemplatePath)]
    static void Build(Layout<Menu_Title> ui, Menu_Title title)
    {
        TitleScenery.Add(ui.InTier(Tier.Hud));

        var front = ui.Group("Front").Cover().FadesIn(0.6f);
        front.TweenGroup().m_onActive = true;
        title.m_goTitle = front;
        // What a dialog opened over the title lies on makes way for it, rather than show half beside it; the start button stays, as the
        // message told over the title after a sign-in asks for its second tap.
        front.Picture("Title/Logo").Size(640, 300).At(Pivot.Center, -180, 160).PopsIn(0.9f, 0.6f).Bobbing(y: 6, seconds: 2.4f).MakesWay();
        title.BuildNamePlate(front);
        title.BuildButtons(front);
        title.BuildFootnotes(ui);
        // The column starts hidden, yet its parts must exist because First_Init writes to their
        // labels.
        title.BuildDeveloperParts(ui.Column().Hidden());

        title.m_sMenu = ui.Child<TitleMenuWindow>(TitleMenuWindow.Build).Hidden();
        title.m_vTitleCall.Add(BuiltIn.Require<SoundClip>(TitleCallPath));
    }

    void BuildNamePlate(Node front)
    {
        // Twelve places leave seven characters for the player's name, since UserName.Init adds a
        // suffix of five.
        const int Places = 12;
        const float Pitch = 29;
        var plate = front.Plaque(" ").Size(Places * Pitch + 64, 52).At(Pivot.Center, -180, -56).MakesWay();
        m_sUserName.goRoot = plate;

        // From the middle outwards; the row sets the letters in the order of their places, centred, and keeps a Latin name a word.
        var letters = plate.Slot("Letters").At(Pivot.Center);
        letters.Add(new LetterRow { CellWidth = Pitch, SortByName = true });
        // Measuring from 5.4 rather than 5.5 avoids ties, so the places come into use as 5, 6, 4,
        // 7, 3, 8 and so on. A text of eight characters then fills places 2 to 9, and
        // UserName.Init reads each place back from the two digits that end the label's name.
        foreach (var place in Enumerable.Range(0, Places).OrderBy(place => Math.Abs(place - 5.4f)))
            m_sUserName.vList.Add(letters.Text(Style.Heading).Named($"Letter{place:D2}").Width(Pitch + 4).Centered());
    }

    void BuildButtons(Node front)
    {
        var start = front.Group("Continue").Size(340, 80).At(Pivot.Center, -180, -150).Pulsing(1.04f, 0.9f);
        start.Button("開始遊戲", Style.Decide, OnContinue).Size(340, 80).Caption.FontSize(34);
        m_goContinueObj = start;

        var grid = front.Grid(172, 48, gap: 12, from: Pivot.Center).At(Pivot.Center, -180, -246).MakesWay();
        m_sButtonGrid = grid;
        // Kept in a field, unlike the two buttons after it, because OnCreate hides it and
        // ShowTitleScreen shows it before repositioning the grid.
        m_goTakeoverCode = grid.Button("最新消息", Style.Neutral, OnTakeOverByCode, Glyph.Bell).Small().Width(172);
        grid.Button("帳號管理", Style.Neutral, OnTakeOver, Glyph.Person).Small().Width(172);
        grid.Button("刪除暫存", Style.Neutral, OnChaceClear, Glyph.Trash).Small().Width(172);

        m_goMenuButton = front.IconButton(Glyph.Menu, OnMenu, size: 64, caption: "選單").At(Pivot.TopRight, 28, 22).MakesWay();
    }

    void BuildFootnotes(Node ui)
    {
        m_sUserID = ui.Text(Style.Small).Width(400).At(Pivot.BottomLeft, 20, 12);
        m_sInfoLabel = ui.Text(Style.Small).Width(400).At(Pivot.Bottom, y: 12);
        m_sClientVersion = ui.Text(Style.Small).Width(400).At(Pivot.BottomRight, 20, 12);
    }

    void BuildDeveloperParts(Node hidden)
    {
        m_goLinkID = hidden;
        m_goDebugNewGame = hidden.Button("新遊戲", Style.Neutral, OnNewGame);
        m_sInput = hidden.Field();
        (m_sDecideName, m_sGUID, m_sServerURL, m_sXUniq) = (hidden.Text(), hidden.Text(), hidden.Text(), hidden.Text());
    }
}
