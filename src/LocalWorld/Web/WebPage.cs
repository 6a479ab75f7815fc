/*
 * Holds a title and paragraphs as plain text and turns them into a complete HTML page on request.
 */
using System.Net;

namespace Greenvine.LocalWorld;

/// <summary>A plain page of headed text.</summary>
public sealed record WebPage(string Title, params string[] Paragraphs)
{
    public const string ContentType = "text/html; charset=utf-8";

    const string Style = "body{max-width:40em;margin:3em auto;padding:0 1em;background:#fbf5e4;color:#43331f;font:18px/1.8 sans-serif}"
        + "h1{color:#3c6b3a;border-bottom:2px solid #c9a75a}";

    /// <summary>
    /// Title and paragraphs are encoded here, so callers pass raw text, and any markup in it shows
    /// as characters.
    /// </summary>
    public string ToHtml() => $"""
        <!DOCTYPE html>
        <html lang="zh-Hant">
        <head><meta charset="utf-8"><title>{WebUtility.HtmlEncode(Title)}</title><style>{Style}</style></head>
        <body>
        <h1>{WebUtility.HtmlEncode(Title)}</h1>
        {string.Join('\n', Paragraphs.Select(paragraph => $"<p>{WebUtility.HtmlEncode(paragraph)}</p>"))}
        </body>
        </html>
        """;
}
