namespace Greenvine.Game.ADV;

/// <summary>Where the talk window's name plate stands.</summary>
public enum EPosition { eLEFT, eCENTER, eRIGHT, eMAX }
