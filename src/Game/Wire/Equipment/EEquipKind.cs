namespace Greenvine.Game;

/// <summary>Main, sub- or appearance equipment.</summary>
public enum EEquipKind
{
    eMAIN,
    eSUB,
    eVISUAL,
}
