namespace Greenvine.Game;

/// <summary>The button on a room member's name plate that shows while the member does alchemy.</summary>
public class Game_UI_MA_MultiAlterButton : Component
{
    public Button m_sButton;
    public UITweenReset m_sBringinAnim;
    [Transient] MultiPlay_CharaData? m_sCharaData;

    public void SetEnable(MultiPlay_CharaData chara)
    {
        m_sCharaData = chara;
        var busy = chara.IsAlchemy;
        m_sButton.IsEnabled = busy;
        var wasShown = Owner.IsActive;
        Owner.SetActive(busy);
        if (busy && !wasShown)
            m_sBringinAnim.TweenForward();
    }

    public void OnDecide()
    {
        if (m_sCharaData?.AlchemyData is { IsEnabled: true })
            Log.Info($"{m_sCharaData.DispName}さんの錬金に参加");
    }

    public static void Build(Layout<Game_UI_MA_MultiAlterButton> ui, Game_UI_MA_MultiAlterButton button)
    {
        var face = ui.IconButton(Glyph.Cauldron, button.OnDecide, Style.Quiet, 44).FadesIn().PopsIn(0.5f);
        button.m_sButton = face.Object.Get<Button>()!;
        // It rides on another member's name over the field.
        face.Object.Add<FieldMark>();
        button.m_sBringinAnim = ui.TweenGroup();
    }
}
