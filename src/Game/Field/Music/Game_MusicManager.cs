namespace Greenvine.Game;

/// <summary>Marks an object that has to do with the field's music.</summary>
public class Game_MusicManager : Component;
