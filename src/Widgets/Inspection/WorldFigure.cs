namespace Greenvine.Widgets;

/// <summary>A figure that a camera of the world draws under the screens, such as a person or a creature on the field or in a battle.</summary>
/// <param name="Name">Who it is, for the report.</param>
/// <param name="Body">The node below which its meshes lie.</param>
/// <param name="Person">Who it shows, so that a portrait of the same person is told apart; 0 for none.</param>
/// <param name="Stands">Whether it stands in a place of its own, as a battle's members do, where no other such figure may stand in it.</param>
/// <param name="IsOne">Whether the world has one of this person, as the player's own character and each companion, never two in view.</param>
public readonly record struct WorldFigure(string Name, SceneObject Body, int Person = 0, bool Stands = false, bool IsOne = false);

/// <summary>A picture of a person on a screen, such as a talk's portrait of its speaker.</summary>
public readonly record struct Portrait(SceneObject Picture, int Person);

/// <summary>What the game knows of what the world's cameras draw now: its figures, and the portraits of people that the screens show.</summary>
public sealed record WorldView(IReadOnlyList<WorldFigure> Figures, IReadOnlyList<Portrait> Portraits)
{
    public static readonly WorldView None = new([], []);
}
