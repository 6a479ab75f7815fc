namespace Greenvine.Game;

/// <summary>A tab of the friends screen, named by the relation it lists.</summary>
public class FriendListTab : TabItem<EFriendState>;
