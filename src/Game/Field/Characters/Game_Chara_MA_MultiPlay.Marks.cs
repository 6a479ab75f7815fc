/*
 * Keeps the two marks of a room member: the name plate over the figure and the marker on the radar
 * map. UpdateInfo comes first, as it makes the plate and loads the marker's textures; until m_info
 * is set, the other plate methods do nothing. UpdatePC, UpdatePC_Pause and UpdateNPC then refresh
 * the marker through SetRoomIndex and UpdateRaderMap. The plate is visible while both
 * m_isInfoShown and IsFigureDrawn hold, and ShowInfo weighs the two again whenever either may have
 * changed.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_MultiPlay
{
    const string MarkerTexturePath = "Game/RaderMap/Textures/RaderMap_Marker_Player";
    const int LastRoomIndex = 3;
    const float RadarRim = 7;

    int m_roomIndex;
    [Transient] Game_UI_MA_PlayerInfo? m_info;
    [Transient] Game_UI_MA_MultiAlterButton? m_alterButton;
    Texture? m_raderTexture;
    Texture? m_raderTextureFar;

    public void UpdateInfo(MultiPlay_CharaData data)
    {
        if (m_info == null)
            MakePlate(data);
        if (m_info != null && m_alterButton == null)
            m_alterButton = m_info.GetBelow<Game_UI_MA_MultiAlterButton>(includeInactive: true);

        if (data.RoomIndex is < 0 or > LastRoomIndex || m_raderMapMarker == null)
            return;

        // Names count from 1 with two digits: RoomIndex 0 loads the texture ending in 01 and, for
        // beyond the rim, 01_far.
        if (m_raderTexture == null)
            m_raderTexture = BuiltIn.Load<Texture>($"{MarkerTexturePath}{data.RoomIndex + 1:00}");
        if (m_raderTextureFar == null)
            m_raderTextureFar = BuiltIn.Load<Texture>($"{MarkerTexturePath}{data.RoomIndex + 1:00}_far");
    }

    public void UpdateName(MultiPlay_CharaData data)
    {
        if (m_info != null)
            m_info.SetPlayer(Markup.Plain(data.DispName), data.MarkColor);
    }

    public void UpdateAbnormalState(MultiPlay_CharaData data)
    {
        if (m_info != null)
            m_info.SetAbnormalState(data);
    }

    bool m_isInfoShown = true;

    /// <summary>Shows the plate or puts it away; a shown plate waits while the figure under it is not drawn.</summary>
    public void DispInfo(bool flag)
    {
        m_isInfoShown = flag;
        ShowInfo();
    }

    // A name with nobody under it, as while the model is loaded or rebuilt for a new look or is hidden, is not shown.
    void ShowInfo()
    {
        if (m_info != null)
            m_info.Owner.SetActive(m_isInfoShown && IsFigureDrawn());
    }

    bool IsFigureDrawn() => Owner.IsActiveInHierarchy && IsLoaded() && m_charaModelRoot != null && m_charaModelRoot.IsActiveInHierarchy;

    public void SetRoomIndex(int index)
    {
        var radar = Game_RaderMap_Manager.GetInst();
        if (index is < 0 or > LastRoomIndex || index == m_roomIndex || m_raderMarker == null || radar == null)
            return;

        // The index is stored only once a marker and a radar exist, so a call that comes too early
        // is made good by a later update.
        m_roomIndex = index;
        Game_RaderMap_Manager.ChangeRaderMarker(m_raderMarker, Game_RaderMap_Marker.eMarkerKind.Player, index);
    }

    public override void UpdateRaderMap()
    {
        var radar = Game_RaderMap_Manager.GetInst();
        if (m_raderMapMarker == null || radar == null)
            return;

        // Height is dropped, so the distance is flat. A member 5 units off is marked over the
        // figure; one 10 units off is marked 7 units from the radar's centre in the same
        // direction, with the far texture. IsAllMap lifts this limit.
        var offset = (Owner.Position - radar.Owner.Position).WithY(0);
        var isNear = Game_RaderMap_Manager.IsAllMap || offset.Length() < RadarRim;
        var place = isNear ? m_charaModelRoot.Position : radar.Owner.Position + offset.Normalized() * RadarRim;
        m_raderMapMarker.Owner.Position = place + Vector3.UnitY * (m_isOwner ? 4 : 2);
        m_raderMapMarker.Owner.Rotation = GetRotation(offset.Yaw());
        m_raderMapMarker.SetTexture(isNear ? m_raderTexture : m_raderTextureFar);
    }

    void MakePlate(MultiPlay_CharaData data)
    {
        var plate = SetOverHeadIcon(true, eOverHeadPos.CharaInfo, eOverHeadIcon.PlayerInfo, Game_UI_OverHeadIcon.eParent.MapArea);
        if (plate == null)
            return;

        // m_info must be set before the calls below, which all read it.
        m_info = plate.Get<Game_UI_MA_PlayerInfo>();
        ShowInfo();
        UpdateName(data);
        UpdateAbnormalState(data);
    }

    void UpdateAlterButton(MultiPlay_CharaData data)
    {
        if (m_alterButton != null)
            m_alterButton.SetEnable(data);
    }
}
