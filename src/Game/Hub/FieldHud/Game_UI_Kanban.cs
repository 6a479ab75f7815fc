/*
 * Takes a text with its position, distance and offset, and shows nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_Kanban : Component
{
    public void SetKanbanText(Vector3 position, string text, float visibleDistance, Vector3 offset) { }
}
