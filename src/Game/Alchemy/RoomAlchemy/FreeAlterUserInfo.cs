namespace Greenvine.Game;

/// <summary>A room member's name, with a ring and an icon in the member's colour.</summary>
public class FreeAlterUserInfo : Component
{
    Label m_sUseName;
    Sprite m_sIcon;
    Sprite m_sRing;

    public static void Build(Layout<FreeAlterUserInfo> ui, FreeAlterUserInfo user)
    {
        var ring = ui.AsRow(6).Icon("ring", 34);
        (user.m_sRing, user.m_sIcon) = (ring, ring.Icon(Glyph.Person, 20));
        user.m_sUseName = ui.Text(Style.Small);
    }

    public void Init(MultiPlay_CharaData? member)
    {
        Owner.SetActive(member != null);
        if (member != null) (m_sUseName.Text, m_sIcon.Color, m_sRing.Color) = (Markup.Plain(member.DispName), member.MarkColor, member.MarkColor);
    }
}
