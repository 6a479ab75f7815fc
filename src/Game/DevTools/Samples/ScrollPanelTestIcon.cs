namespace Greenvine.Game;

/// <summary>An icon of the scroll list test's pages, without behaviour.</summary>
public class ScrollPanelTestIcon : Component;
