namespace Greenvine.Game;

/// <summary>The way a spring-back slider lies.</summary>
public enum ESliderDirection
{
    eVERTICAL,
    eHORIZONTAL,
}
