namespace Greenvine.Game;

/// <summary>One control's touch, in fractions of the usable screen.</summary>
public class Game_InputData
{
    public bool touchFlag;
    public int touchFrame;
    public Vector3 touchPos_Now;
    public Vector3 touchPos_Moved;
}
