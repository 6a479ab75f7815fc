namespace Greenvine.Game;

/// <summary>The base of displays whose numbers roll towards their true values.</summary>
public class Game_UI_Status_Base : Component
{
    public float m_fLerpRate = 0.5f;
    public Color m_sDefaultColor = Color.White;
    public Color m_sDecColor = Color.FromBytes(255, 112, 112);
    public Color m_sAddColor = Color.FromBytes(62, 255, 207);

    /// <summary>Moves a displayed number one step towards its target, coloured by the way it is going.</summary>
    public void Lerp(Label? label, ref int displayed, int target)
    {
        if (displayed == target || label == null)
            return;

        // In double precision, because a float cannot tell large amounts apart and the number would never arrive.
        displayed = (int)Math.Ceiling(double.Lerp(displayed, target, m_fLerpRate));
        if (Math.Abs((long)target - displayed) <= 1)
            displayed = target;
        label.Text = displayed.ToString("N0");
        label.Color = displayed < target ? m_sAddColor : displayed > target ? m_sDecColor : m_sDefaultColor;
    }
}
