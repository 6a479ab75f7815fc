/*
 * Sets the text of the title bar and plays its opening and closing animations on request.
 */
namespace Greenvine.Game;

/// <summary>The ranking screen's title bar.</summary>
public class RankingTitle : Component
{
    public AnimationController m_sAnim;
    public Label m_sTitle;

    public void Init() => m_sAnim.PlayInAnimation();

    public void SetTitle(string strTitle) => m_sTitle.Text = strTitle;

    public void Close() => m_sAnim.PlayOutAnimation();
}
