namespace Greenvine.Game.Spawner;

/// <summary>What happens to a row's object while its condition holds.</summary>
public enum eSpawnControlExec { None, Appear, Erase }
