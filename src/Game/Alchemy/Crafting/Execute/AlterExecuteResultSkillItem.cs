namespace Greenvine.Game;

/// <summary>The name of one skill of the predicted product.</summary>
public class AlterExecuteResultSkillItem : Component
{
    Label m_sName;

    public static void Build(Layout<AlterExecuteResultSkillItem> ui, AlterExecuteResultSkillItem item)
    {
        ui.AsRow(6).Icon("leaf", 20);
        item.m_sName = ui.Text();
    }

    public void Init(ActiveSkill? skill) => m_sName.Text = skill?.name ?? "？？？？";
}
