namespace Greenvine.Game;

/// <summary>The layers by which cameras and ray casts choose objects.</summary>
public enum eLayerKind
{
    Default = 0,

    /// <summary>Neither drawn nor hit: where a screen waits while another scene is shown.</summary>
    Hidden = 1,
    UI = 5,
    Stage = 11,
    Game_Light = 13,
    Unfaded = 18,
    Ground = 20,
    Widget_Scene = 21,
    Widget_Dialog = 26,
    Widget_Common = 27,

    /// <summary>Seen only by the field's radar camera.</summary>
    RaderMap = 28,

    /// <summary>While a tutorial asks for a button, the only layer that takes touches.</summary>
    Mask = 29,
    System = 30,
    EnumMax = 32,
}
