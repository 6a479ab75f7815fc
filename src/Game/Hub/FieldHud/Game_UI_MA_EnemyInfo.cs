namespace Greenvine.Game;

/// <summary>The level and name over a field enemy, with its boss mark and the element it fears.</summary>
public class Game_UI_MA_EnemyInfo : Component
{
    public enum eLabel { Lv, Name }

    public static readonly string c_strLavelHead = "Lv";
    public static readonly Color WarningColor = Color.FromBytes(255, 96, 96, 255);

    public Label?[] m_scrLabelArray = new Label?[2];
    public SceneObject? m_sBossMark;
    public WeakIcon? m_sWeak;

    public void SetEnemy(string strName, int iLevel, bool boss, int weak)
    {
        if (m_sWeak != null)
            m_sWeak.Init((EElement)weak);
        SetLabelText(eLabel.Name, strName);
        SetLabelText(eLabel.Lv, c_strLavelHead + iLevel);
        if (m_sBossMark != null)
            m_sBossMark.SetActive(boss);
    }

    public void ChangeColor(Color color)
    {
        foreach (var label in m_scrLabelArray)
            if (label != null)
                label.Color = color;
    }

    public virtual void SetLabelText(eLabel label, string text)
    {
        if (IsExistLabel((int)label))
            m_scrLabelArray[(int)label]!.Text = text;
    }

    public virtual bool IsExistLabel(int index) => index >= 0 && index < m_scrLabelArray.Length && m_scrLabelArray[index] != null;

    /// <summary>A line of outlined words over the 3D picture: the level, the name, and the marks before them.</summary>
    [Template(Game_UI_MA_Manager.Folder + "UI_MA_Enemy_Info")]
    static void Build(Layout<Game_UI_MA_EnemyInfo> ui, Game_UI_MA_EnemyInfo info)
    {
        ui.Size(0);
        var row = ui.Row(8).Size(300, 32).Centered();
        info.m_sBossMark = row.Icon(Glyph.Crown, 26).Tinted(Palette.Gold).Hidden();
        info.m_sWeak = row.Child<WeakIcon>((node, icon) => icon.m_sIcon = node.Icon("icon_attribute_01", 26)).Size(26).Hidden();
        // As wide as the highest level, and laid out once: a higher level than the first must not run into the name.
        info.m_scrLabelArray[(int)eLabel.Lv] = row.Text(Style.Small, c_strLavelHead + 99).AtEnd();
        info.m_scrLabelArray[(int)eLabel.Name] = row.Text(Style.Small, "").SelfSizing();
    }
}
