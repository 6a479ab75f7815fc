/*
 * Holds one choice's id and text: SelectList fills it through Init, staggers its entry through
 * Bringin and sends it away through Dismiss.
 */
namespace Greenvine.Game.ADV;

/// <summary>One choice button of the choice list.</summary>
public class SelectItem : Component
{
    public Label m_sContent;
    public UITweenReset m_sAnim;
    public Button m_sButton;
    int m_iID;

    public int ID => m_iID;

    public void Init(int id, string content)
    {
        m_iID = id;
        Owner.Name = id.ToString("D3");
        m_sContent.Text = content;
        Owner.SetActive(true);
    }

    public void Bringin(float delay)
    {
        m_sButton.IsEnabled = true;
        foreach (var tween in m_sAnim.m_tween)
            tween.Delay = delay;
        m_sAnim.ResetTweenForward();
    }

    public void Dismiss()
    {
        m_sButton.IsEnabled = false;
        // Clears the stagger that Bringin left, such as 0.2 on the third button, so that the
        // buttons leave together.
        foreach (var tween in m_sAnim.m_tween)
            tween.Delay = 0;
        m_sAnim.TweenReverse();
    }
}
