namespace Greenvine.Game;

[Unbuilt]
public enum EPrivateRoom { All, Friend }
