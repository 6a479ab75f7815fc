using System.Text.Json;

namespace Greenvine.Driver;

/// <summary>What a call in a client gave, or the exceptions reported while it ran.</summary>
sealed record RemoteAnswer(JsonElement? Result, string[] Faults);
