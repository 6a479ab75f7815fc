/*
 * Declares an empty static class that carries the Unbuilt attribute.
 */
namespace Greenvine.Game;

[Unbuilt]
static class Placeholder;
