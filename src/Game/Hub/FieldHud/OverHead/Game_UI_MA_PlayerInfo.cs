namespace Greenvine.Game;

/// <summary>The name plate over a room member, with the abnormal states of its party.</summary>
public class Game_UI_MA_PlayerInfo : Component
{
    public enum eLabel { Name }

    public Label?[] m_scrLabelArray = new Label?[1];
    public AbnormalStateIconList? m_scrAbnormalIcon;

    public void SetPlayer(string strName, Color col)
    {
        SetLabelText(eLabel.Name, strName);
        SetLabelColor(eLabel.Name, col);
    }

    /// <summary>Each state once, in the table's order within each member, the members in the record's order.</summary>
    public void SetAbnormalState(MultiPlay_CharaData clsData)
    {
        if (m_scrAbnormalIcon != null)
            m_scrAbnormalIcon.MakeObject(StatesOf(clsData.MemberList.Values));
    }

    public static List<EAbnormalState> StatesOf(IEnumerable<MultiPlay_CharaMemberData> members)
    {
        List<EAbnormalState> states = [];
        foreach (var member in members)
        {
            foreach (var record in MasterData.AbnormalState.AbnormalStateList())
            {
                var state = (EAbnormalState)record.id;
                if (member.IsState(state) && !states.Contains(state))
                    states.Add(state);
            }
        }
        return states;
    }

    public virtual void SetLabelText(eLabel label, string text)
    {
        if (IsExistLabel((int)label))
            m_scrLabelArray[(int)label]!.Text = text;
    }

    public virtual void SetLabelColor(eLabel label, Color color)
    {
        if (IsExistLabel((int)label))
            m_scrLabelArray[(int)label]!.Color = color;
    }

    public virtual bool IsExistLabel(int index) => index >= 0 && index < m_scrLabelArray.Length && m_scrLabelArray[index] != null;

    /// <summary>The member's name in its mark colour with a dark outline, the alchemy button and the states beside it.</summary>
    [Template(Game_UI_MA_Manager.Folder + "UI_MA_Player_Info")]
    static void Build(Layout<Game_UI_MA_PlayerInfo> ui, Game_UI_MA_PlayerInfo info)
    {
        ui.Size(0);
        var column = ui.Column(2).Size(240, 70).At(Pivot.Center, 0, 48);
        info.m_scrAbnormalIcon = column.Child<AbnormalStateIconList>(AbnormalStateIconList.Build).Size(120, 28);
        var row = column.Row(6).Centered();
        info.m_scrLabelArray[(int)eLabel.Name] = row.Text(Style.Strong, "").Width(180).Centered();
        row.Child<Game_UI_MA_MultiAlterButton>(Game_UI_MA_MultiAlterButton.Build).Size(44).Hidden();
    }
}
