/*
 * Registers one template for each bomb kind, and each template hangs the matching model on the
 * bomb's owner through AddModel.
 */
namespace Greenvine.Game;

/// <summary>The bombs that a throwing motion puts in a character's hand.</summary>
public static class BombTemplates
{
    const string Folder = "Game/Gimmick/Bomb/";

    /// <summary>
    /// Yields "Game/Gimmick/Bomb/Freeze" for Freeze, the same string that the Template attribute
    /// builds with nameof, so lookup and registration agree.
    /// </summary>
    public static string PathOf(eBombKind kind) => Folder + kind;

    /// <summary>
    /// The enum member's name is part of the asset path, so renaming a member also changes which
    /// model is sought.
    /// </summary>
    public static string ModelPathOf(eBombKind kind) => $"Game/Item/Bomb/bomb_{kind}";

    [Template(Folder + nameof(eBombKind.Normal))]
    static void Normal(Game_Gimmick_ThrowBomb bomb) => AddModel(bomb, eBombKind.Normal);

    [Template(Folder + nameof(eBombKind.Freeze))]
    static void Freeze(Game_Gimmick_FreezeBomb bomb) => AddModel(bomb, eBombKind.Freeze);

    [Template(Folder + nameof(eBombKind.Grow))]
    static void Grow(Game_Gimmick_ThrowBomb bomb) => AddModel(bomb, eBombKind.Grow);

    [Template(Folder + nameof(eBombKind.Wind))]
    static void Wind(Game_Gimmick_WindBomb bomb) => AddModel(bomb, eBombKind.Wind);

    static void AddModel(Game_Gimmick_BombBase bomb, eBombKind kind) => ModelNodes.Attach(ModelPathOf(kind), bomb.Owner);
}
