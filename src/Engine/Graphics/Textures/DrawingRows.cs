namespace Greenvine.Engine;

/// <summary>
/// Takes a strip of a picture's rows as a renderer wants them: bottom first, with colours multiplied by alpha. The first row is
/// counted from the top, and the span is only valid during the call.
/// </summary>
public delegate void DrawingRows(int firstRow, int rowCount, ReadOnlySpan<byte> rows);
