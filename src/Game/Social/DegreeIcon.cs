namespace Greenvine.Game;

/// <summary>A title's mark: a plate in the colour of its kind, its picture and its name.</summary>
public partial class DegreeIcon : Component
{
    public const string TemplatePath = "UI/Degree_Mark";

    public static readonly Color[] DefaultColours =
    [
        Color.FromBytes(189, 35, 28, 255), Color.FromBytes(180, 61, 162, 255), Color.FromBytes(51, 142, 93, 255),
        Color.FromBytes(223, 97, 15, 255), Color.FromBytes(68, 116, 182, 255),
    ];

    public Color[] m_asBackColor = DefaultColours;
    public Label m_sName;
    public Picture m_txIcon;
    public Sprite m_sBack;

    public static DegreeIcon Create(SceneObject root) => Prefab.Spawn<DegreeIcon>(TemplatePath, root);

    /// <summary>The plate's colour by kind; kinds below 1 take the first, kinds above 5 the last.</summary>
    public static int ColourIndex(int kind) => Math.Clamp(kind - 1, 0, DefaultColours.Length - 1);

    public void Init(MasterDegreeInfo? degree)
    {
        if (degree == null)
        {
            m_sName.Text = "";
            m_txIcon.Texture = null;
            return;
        }
        m_sName.Text = degree.NAME;
        m_txIcon.Texture = BuiltIn.Load<Texture>(UIDefine.GetDegreeIconPath(degree));
        m_sBack.Color = m_asBackColor[ColourIndex(degree.TYP)];
    }
}
