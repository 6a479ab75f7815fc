namespace Greenvine.Game;

/// <summary>Lays a short text along the top of a circle, one label to a character.</summary>
public class UICurveLabel : Component
{
    /// <summary>The hidden template of one character.</summary>
    public Label m_sOrgFont;

    /// <summary>Degrees between neighbouring characters.</summary>
    public float m_fAngle = 20;

    public float m_fDistance = 100;

    readonly List<Label> m_vsLabel = [];
    string m_sText = "あいうえお";

    public string Text
    {
        get => m_sText;
        set
        {
            m_sText = value ?? "";
            Arrange();
        }
    }

    void Arrange()
    {
        m_vsLabel.RemoveAll(label => label == null);
        m_sOrgFont.Owner.SetActive(false);
        while (m_vsLabel.Count < m_sText.Length)
            m_vsLabel.Add(Util.InstantiateInChildren(m_sOrgFont.Owner, Owner, false, false, false).GetBelow<Label>()!);

        // A blank only spaces the letters out: as a label of its own it would lie over its neighbours.
        foreach (var (index, label) in m_vsLabel.Index())
        {
            label.Owner.SetActive(index < m_sText.Length && !char.IsWhiteSpace(m_sText[index]));
            if (index < m_sText.Length)
                Place(label, index);
        }
    }

    void Place(Label label, int index)
    {
        var turn = Rotations.FromEuler(0, 0, -m_fAngle * (index + (1 - m_sText.Length) * 0.5f));
        label.Owner.LocalPosition = turn.Rotate(Vector3.UnitY) * m_fDistance;
        label.Owner.Rotation = turn;
        label.Owner.Name = label.Text = m_sText[index].ToString();
    }
}
