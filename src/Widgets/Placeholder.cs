/*
 * Declares an empty static class that carries only the Unbuilt attribute.
 */
namespace Greenvine.Widgets;

[Unbuilt]
static class Placeholder;
