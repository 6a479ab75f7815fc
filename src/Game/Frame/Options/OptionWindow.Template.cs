/*
 * Lays out the settings dialog and hands its controls to the window's fields. Build makes two
 * columns, BuildSoundAndPicture and BuildPlay fill one each, and Choices and Volume make the rows
 * that they repeat. The fields must be filled before the window's OnCreate runs, since it adds
 * handlers to these controls.
 */
namespace Greenvine.Game;

public partial class OptionWindow
{
    const int FirstToggleGroup = 110;

    [Template(TemplatePath)]
    static void Build(Layout<OptionWindow> ui, OptionWindow options) =>
        options.m_sAnim = ui.Dialog(width: 1080, height: 570, title: "設定", body: window =>
        {
            window.CloseButton(options.OnClose);
            var columns = window.Row(gap: 44).Grow();
            options.BuildSoundAndPicture(columns.Column(gap: 10).Grow());
            options.BuildPlay(columns.Column(gap: 10).Grow());
            window.Footer(row =>
            {
                row.Button("初始設定", Style.Neutral, options.OnReset);
                row.Button("完成", Style.Decide, options.OnClose);
            });
        });

    static List<Toggle> Choices(Node parent, int group, params string[] captions)
    {
        var row = parent.Row(gap: 8).Height(56);
        // The list keeps the order of the captions, and the handlers turn a toggle's index into a
        // setting, so reordering the captions changes what they select. Groups 0, 1 and 2 become
        // 110, 111 and 112, which keeps the three rows apart.
        return [.. captions.Select(caption => row.Choice(caption, FirstToggleGroup + group).Grow().Part)];
    }

    static (Slider Slider, SceneObject MuteMark) Volume(Node parent, string caption, string glyph)
    {
        var row = parent.Row().Height(56);
        var muteMark = row.Icon(glyph, 38).Icon(Glyph.Close, 26).Named(caption + "Mute")
            .At(Pivot.BottomRight, -8, -6).Tinted(Palette.Coral);
        row.Text(caption).Width(56);
        return (row.Slider().Named(caption + "Volume"), muteMark);
    }

    void BuildSoundAndPicture(Node column)
    {
        column.Section("音量");
        (m_sBGMVolume, m_goBGMMuteMark) = Volume(column, "音樂", Glyph.Music);
        (m_sSEVolume, m_goSEMuteMark) = Volume(column, "音效", Glyph.Sound);
        column.Section("畫面解析度");
        // Index 0 stands for the EResolutionLevel value 1, so the three captions select the levels
        // 1, 2 and 3.
        m_vResolutionToggle = Choices(column, 0, "高", "中", "低");
        column.Section("劇情文字");
        // Index 0 shows the text at once and stores false in TexEffect; index 1 stores true.
        m_vTextEffectToggle = Choices(column, 1, "立即顯示", "逐字顯示");
    }

    void BuildPlay(Node column)
    {
        column.Section("操作方式");
        m_vControlToggle = Choices(column, 2, "搖桿", "點擊", "兩者");
        column.Section("採集與道具").Parent!.Margin(top: 12);
        m_sPickupDirection = column.Check("顯示稀有道具的採集演出").Wide();
        m_sAutoPickBomb = column.Check("自動採集時使用炸彈").Wide();
        m_sUseContainerItem = column.Check("使用倉庫中的道具").Wide();

        // No setting stands behind this switch, so the player is not offered it.
        m_sAutoContainer = column.Check("自動存入倉庫").Wide().Hidden();
    }
}
