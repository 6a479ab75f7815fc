namespace Greenvine.Game;

public partial class CharaInfoBarManager
{
    /// <summary>A column of bars under the radar, closing up as members come and go.</summary>
    public static void Build(Layout<CharaInfoBarManager> ui, CharaInfoBarManager manager)
    {
        manager.m_scrTable = ui.Table(columns: 1, gap: 6).Align(Pivot.TopLeft);
        manager.m_goBarPrefab = BuiltIn.Require<SceneObject>(CharaInfoBar.TemplatePath);
    }
}
