namespace Greenvine.ContentBuilder.Tests;

public class TutorialListTests : Workshop
{
    const string List = "builtin/Tutorial/Rock/Rock.tutorial.yaml";

    [Theory]
    [InlineData("rock", null)]
    [InlineData("nowhere", "There is no asset \"Tutorial/Texture/nowhere\"")]
    [InlineData("", "needs a picture")]
    [InlineData(" ", "needs a picture")]
    [InlineData(null, "needs a picture")]
    public void A_window_page_must_name_a_picture_that_exists(string? picture, string? message)
    {
        // This drawing makes the asset Tutorial/Texture/rock, which a page names as plain "rock".
        Write("bundles/on-demand/Tutorial/Texture/rock.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="4"><rect width="8" height="4" fill="#8A7F70"/></svg>""");
        // With null the fifth entry is left out altogether, which must be refused just like an
        // empty or blank one.
        var page = picture == null ? "- [WindowData, 石頭, 炸開它。, \"\"]" : $"- [WindowData, 石頭, 炸開它。, \"\", \"{picture}\"]";
        Write(List, "- [WindowInfo, \"\", \"0.1\"]\n- [WindowData, 石頭, 第一頁。, \"\", rock]\n" + page + "\n");

        // The tables' own check for every tutorial's list speaks of the missing ones; only this list's problems count here.
        var problems = TryBuild(typeof(ScenarioFormats)).Where(problem => problem.Place.File == Source(List)).ToList();

        if (message == null)
            Assert.Empty(problems);
        else
        {
            var problem = Assert.Single(problems);
            Assert.Equal(3, problem.Place.Line);
            Assert.Contains(message, problem.Message);
        }
    }

    [Theory]
    [InlineData("一起來！", "小心！", null)]
    [InlineData("\"\"", "\"\"", null)]
    [InlineData("一起來！", "\"\"", 3)]
    [InlineData("\"\"", "小心！", 3)]
    public void The_pages_of_one_window_all_have_a_banner_line_or_none_has(string first, string second, int? wrongLine)
    {
        Write("bundles/on-demand/Tutorial/Texture/rock.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="4"><rect width="8" height="4" fill="#8A7F70"/></svg>""");
        // A window of its own after a button may differ from the one before it.
        Write(List, $"- [WindowInfo, \"\", \"0.1\"]\n- [WindowData, 石頭, 第一頁。, {first}, rock]\n- [WindowData, 石頭, 第二頁。, {second}, rock]\n"
            + "- [Button, Rock_Btn]\n- [WindowInfo, \"\", \"0.1\"]\n- [WindowData, 石頭, 另一扇窗。, \"\", rock]\n");

        var problems = TryBuild(typeof(ScenarioFormats)).Where(problem => problem.Place.File == Source(List)).ToList();

        if (wrongLine == null)
            Assert.Empty(problems);
        else
        {
            var problem = Assert.Single(problems);
            Assert.Equal(wrongLine.Value, problem.Place.Line);
            Assert.Contains("banner", problem.Message);
        }
    }
}
