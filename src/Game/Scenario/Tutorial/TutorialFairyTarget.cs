/*
 * Declares a component that adds no members to its base class.
 */
namespace Greenvine.Game;

[Unbuilt]
public class TutorialFairyTarget : Component;
