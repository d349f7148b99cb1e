namespace Sorbeline.Engine;

/// <summary>A placed piece of a laid-out text: characters [Start, Start+Length) of run Run, or the run's sprite, at X on line Line.</summary>
public readonly record struct TextLayoutPiece(int Run, int Start, int Length, int Line, float X, float Width, bool IsSprite);
