namespace Greenvine.Game;

/// <summary>The reward list of the main story, opened from a chapter bar.</summary>
public class QuestSideRewardListWindow : UIWindowBase
{
    public const string TemplatePath = "UI/UI_Quest/UI_QuestSideRewardList";

    [Template(TemplatePath)]
    static void Build(Layout<QuestSideRewardListWindow> ui, QuestSideRewardListWindow window) =>
        window.m_sAnim = ui.Dialog(560, 360, title: "章節獎勵", body: body =>
        {
            body.Paragraph("完成一章的所有主線任務，\r\n就能在下一章遇見新的夥伴與地方。").Centered();
            body.Footer(row => row.Button("關閉", Style.Neutral, window.OnClose).AsBackKey());
        });
}
