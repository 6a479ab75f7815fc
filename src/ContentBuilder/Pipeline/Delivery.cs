namespace Greenvine.ContentBuilder;

/// <summary>How a built file reaches the client.</summary>
enum Delivery
{
    Download,
    Shipped,
    BuiltIn,
    StreamingFile,
    ServerFile,

    /// <summary>Never reaches the client: a table that only the world reads.</summary>
    World,
}
