namespace Greenvine.Game;

[Unbuilt]
public class Game_Enemy_Base : Component
{
    public bool IsEnemyObjCreate() => true;
    public static string GetAssetPath(eEnemyKind kind, int subId) => $"Game/Enemy/Body/Enemy{(int)kind:D3}_{subId:D2}";
    public void SetData_F(
        long no, int df, bool[]? moveTime, bool[]? moveWeather, eFEnemyAIType aiType, eFakeEnemy fakeKind, bool isRandom, int level,
        eEnemyAuraSize aura) { }
    public void SetData_B(MultiPlay_EnemyMemberData enemy, Action<SceneObject>? callback) => callback?.Invoke(Owner);
    public void SetAura(bool sw, int df) { }
    public void SetFace(CharaMotion.eExpKind_Eye eye, CharaMotion.eExpKind_Mouth mouth, int frames, bool loop) { }
    public void SetFace(string name, int frames) { }
}
