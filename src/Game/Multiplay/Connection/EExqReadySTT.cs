namespace Greenvine.Game;

/// <summary>How far an extra-quest room has come: not yet recruiting, recruiting, or on its quest.</summary>
public enum EExqReadySTT { eNONE, ePREPARATION, ePROGRESS }
