namespace Greenvine.Game;

/// <summary>A tab of the character making screen.</summary>
public class CharaEditTabItem : TabItem<ECharaMakePartKind>;
