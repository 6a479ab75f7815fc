namespace Greenvine.Game;

/// <summary>The role of a character model; only a playable one gets its skin and face textures.</summary>
public enum ERollKind
{
    eNONE,
    ePLAYABLE,
    eNPC,
    eMANNEQUIN,
}
