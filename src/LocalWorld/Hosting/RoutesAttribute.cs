namespace Greenvine.LocalWorld;

/// <summary>Marks <c>static void M(IEndpointRouteBuilder routes, WorldHost host)</c>, which maps HTTP or WebSocket routes.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RoutesAttribute : Attribute;
