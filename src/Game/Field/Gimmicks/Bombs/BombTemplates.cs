using static Greenvine.Game.Game_Gimmick_BombBase;

namespace Greenvine.Game;

/// <summary>The bombs that a throwing motion puts in a character's hand.</summary>
public static class BombTemplates
{
    const string Folder = "Game/Gimmick/Bomb/";

    // Wider than a character and an arm, so that the bomb reaches any obstacle whose trigger its thrower touches.
    const float BlastRadius = 1.1f;

    public static string PathOf(eBombKind kind) => Folder + kind;

    public static string ModelPathOf(eBombKind kind) => $"Game/Item/Bomb/bomb_{kind}";

    [Template(Folder + nameof(eBombKind.Normal))]
    static void Normal(Game_Gimmick_ThrowBomb bomb) => Arm(bomb, eBombKind.Normal);

    [Template(Folder + nameof(eBombKind.Freeze))]
    static void Freeze(Game_Gimmick_FreezeBomb bomb) => Arm(bomb, eBombKind.Freeze);

    [Template(Folder + nameof(eBombKind.Grow))]
    static void Grow(Game_Gimmick_ThrowBomb bomb) => Arm(bomb, eBombKind.Grow);

    [Template(Folder + nameof(eBombKind.Wind))]
    static void Wind(Game_Gimmick_WindBomb bomb) => Arm(bomb, eBombKind.Wind);

    static void Arm(Game_Gimmick_BombBase bomb, eBombKind kind)
    {
        (bomb.m_eExplodeEff, bomb.m_eExplodeSE) = ((eExplodeEffect)kind, (eExplodeSound)kind);
        bomb.AddTrigger(BlastRadius);
        bomb.Add<Body>().IsKinematic = true;

        // A bomb is rolled over when it leaves the hand, so its model hangs upside down.
        bomb.m_goBarrel = bomb.Owner.AddChild("Barrel");
        bomb.m_goBarrel.LocalEuler = new Vector3(0, 0, 180);
        bomb.m_goBarrel.LocalScale = new Vector3(1.7f);
        ModelNodes.Attach(ModelPathOf(kind), bomb.m_goBarrel);
    }
}
