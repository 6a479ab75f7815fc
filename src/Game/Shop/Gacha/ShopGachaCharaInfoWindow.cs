namespace Greenvine.Game;

/// <summary>A note on a featured character: its page shows it at the highest level the player can reach.</summary>
public class ShopGachaCharaInfoWindow : UIWindowBase
{
    public const string Marker = "__MAX_LEVEL__";

    public Label m_sInfoTxt;
    [Transient] string? m_sTemplateText;

    public void Init()
    {
        m_sTemplateText ??= m_sInfoTxt.Text;
        m_sInfoTxt.Text = m_sTemplateText.Replace(Marker, GameStateManager.Instance.iLEVEL_CAP.ToString());
        Bringin();
    }
}
