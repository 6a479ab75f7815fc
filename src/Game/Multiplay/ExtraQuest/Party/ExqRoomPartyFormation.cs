namespace Greenvine.Game;

/// <summary>
/// The player's own formation, changed from inside the room: the same placing, trading and removing as the party editor's, sent
/// at once, so the room sees the new leader without the player leaving it.
/// </summary>
public class ExqRoomPartyFormation : PartyEditFormation
{
    const float CloseSize = 52;

    public void OnCloseFormation()
    {
        m_sAnim.SetOnEndMethod(Owner, nameof(OnClosed));
        Dismiss();
    }

    void OnClosed() => Owner.SetActive(false);

    public static void Build(Layout<ExqRoomPartyFormation> ui, ExqRoomPartyFormation formation)
    {
        // The editor lies on the window here, not on the picture as in the party screen. It reaches over the room's margins, which are
        // narrower at the right, only so far that its frame stays inside the screen's edge.
        ui.Window().Cover(-12, -16);
        // The notes' card at the top right ends a gap short of the close button.
        Write(ui.On(Surface.Parchment), formation, null, cornerRoom: CloseSize + 8);
        // Over the window's corner, but inside the screen's edge.
        ui.IconButton(Glyph.Close, formation.OnCloseFormation, Style.Neutral, CloseSize).At(Pivot.TopRight, 0, -24).Named("CloseFormation");
    }
}
