namespace Greenvine.Game;

[Unbuilt]
public class Game_Chara_MA_Base : Game_Chara_Base
{
    public static Quaternion GetRotation(float rotationY) => Rotations.FromEuler(0, rotationY, 0);
    public static float GetRotationY(Quaternion rotation) => 0;
    public bool IsActive() => true;
    public bool GetAnimationTrigger(string name) => false;
    public bool GetAnimationBool(string name) => false;
    public int GetAnimationInteger(string name) => 0;
    public float GetAnimationFloat(string name) => 0;
    public void SetAnimationTrigger(string name) { }
    public void SetAnimationBool(string name, bool value) { }
    public void SetAnimationInteger(string name, int value) { }
    public void SetAnimationFloat(string name, float value) { }
}
