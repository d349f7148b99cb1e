namespace Sorbeline.Engine;

/// <summary>One line of a laid-out text: its pieces, its top Y (down from the text's top) and its width without trailing spaces.</summary>
public readonly record struct TextLayoutLine(int FirstPiece, int PieceCount, float Y, float Width);
