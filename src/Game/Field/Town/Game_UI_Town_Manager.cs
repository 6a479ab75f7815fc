namespace Greenvine.Game;

/// <summary>The town's own screens over its map: for now the inn.</summary>
public partial class Game_UI_Town_Manager : Component
{
    public INNManager m_scrINN;
}
