namespace Greenvine.Engine;

/// <summary>What the game is told that it runs on.</summary>
public enum DeviceKind { Android, IOS, Desktop }
