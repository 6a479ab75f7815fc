namespace Greenvine.Game;

public partial class TutorialWindow
{
    const float ClearOfTheActionButton = 72;

    [Template(Game_UI_Common.AlwaysFolder + nameof(TutorialWindow))]
    static void Build(Layout<TutorialWindow> ui, TutorialWindow window)
    {
        ui.InTier(Tier.Tutorial, above: 20);
        var root = ui.Group("Body").Cover();
        window.m_goRoot = root;
        // The shade keeps its own alpha; the fade is on the group around it.
        root.Group("Dim").Cover().FadesIn(0.2f, group: 31).Shade();
        // A card over its shade keeps its size at every shape of the window: taller, its words would stand far below its picture. It
        // stands left of the middle, clear of the field's action button in the screen's lower right corner, which a lesson teaches and
        // keeps in sight over the shade.
        var frame = root.Window().Size(880, 580).At(Pivot.Center, -ClearOfTheActionButton, 0).KeepsSize().PopsIn(group: 31).Padding(40, 30, 40, 24);
        var title = frame.Title();
        var page = frame.Group("PageTurn").Wide().Tall().AsColumn(10).FadesIn(0.15f, group: 32).Blocking();
        // The page turns by a swipe across it, as a picture book does under a finger; a tap on it turns nothing.
        window.m_scrSwipe = page.Add(new SwipeCheck { m_bTapTurns = false });
        var picture = page.Picture().Size(520, 240).Named("TutorialPicture");
        var catchPhrase = page.Band().Named("CatchPhrase").PopsIn(0.8f, group: 33);
        var catchText = catchPhrase.Text(Style.Title);
        var detail = page.Paragraph().Centered();

        var footer = frame.Footer();
        var prev = footer.IconButton(Glyph.Left, null, Style.Neutral, 56).Named("TutorialPrev").At(Pivot.Left, 0);
        prev.Add(new TutorialWindowButton { m_eButton = eButton.Prev });
        // The page number stands beside the left arrow, out of the row, so that 確認 stands in the middle whether it shows or not.
        var pageLabel = footer.Text(Style.Strong).Width(90).Centered().At(Pivot.Left, 72, 0);
        pageLabel.Part.Role = LayoutRole.Pager;
        // The back key closes the cards as their 確認 does, and only once it may: after the last page has been seen.
        var ok = footer.Button("確認", Style.Decide).Width(200).Named("TutorialOK").AsBackKey();
        ok.Add(new TutorialWindowButton { m_eButton = eButton.OK });
        var next = footer.IconButton(Glyph.Right, null, Style.Neutral, 56).Named("TutorialNext").At(Pivot.Right, 0);
        next.Add(new TutorialWindowButton { m_eButton = eButton.Next });

        window.m_scrLabelAry = [title, catchText, detail, pageLabel];
        window.m_scrTexture = picture;
        window.m_goCatchPhrase = catchPhrase;
        window.m_goPageButtonPrev = prev;
        window.m_goPageButtonNext = next;
        PageTurn.On(prev, window);
        PageTurn.On(next, window);
        window.m_scrCloseButton = ok;
        window.m_scrRootTween = root.TweenGroup(31);
        window.m_scrPageTween = page.TweenGroup(32);
        window.m_scrCatchTween = catchPhrase.TweenGroup(33);
    }
}
