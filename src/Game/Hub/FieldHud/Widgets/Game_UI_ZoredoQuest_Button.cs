/*
 * Enabling the button raises a flag, and the next update answers it once by setting the badge to
 * "0" and hiding it.
 */
namespace Greenvine.Game;

/// <summary>The online-quest button with its badge; the HUD keeps its root hidden.</summary>
public class Game_UI_ZoredoQuest_Button : Widget_ClickButton
{
    /// <summary>
    /// Static, so instances share it: the first to update lowers it for the others too.
    /// </summary>
    static bool s_bUpdateBadge = true;

    public SceneObject m_goButtonRoot;
    public Label m_scrLabel;

    public void SetActive(bool bFlag) => m_goButtonRoot.SetActive(bFlag);

    protected override void OnEnable_Sub() => s_bUpdateBadge = true;

    protected override void OnUpdate()
    {
        if (!s_bUpdateBadge)
            return;

        m_scrLabel.Text = "0";
        m_scrLabel.Owner.SetActive(false);
        s_bUpdateBadge = false;
    }

    public static void Build(Layout<Game_UI_ZoredoQuest_Button> ui, Game_UI_ZoredoQuest_Button button)
    {
        var root = ui.Medallion("協力", "launch_party", null, 72, Style.Neutral);
        // Kept because SetActive switches this root, badge included.
        button.m_goButtonRoot = root;
        button.m_scrLabel = root.CountMark();
    }
}
