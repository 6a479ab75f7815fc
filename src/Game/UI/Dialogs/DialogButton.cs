namespace Greenvine.Game;

/// <summary>A button of a dialog, with the answer that it stands for.</summary>
public class DialogButton : Component
{
    public Button m_sButton;
    public Label m_sLabel;
    public Sprite? m_sBackground;
    public EButtonKind m_sType;

    public EButtonKind Type => m_sType;

    public void SetText(string text, EButtonKind kind)
    {
        m_sLabel.Text = text;
        m_sType = kind;
    }

    public void SetCallback(Handler callback) => m_sButton.Clicked.Add(callback);
}
