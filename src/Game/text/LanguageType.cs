namespace Sorbeline;

/// <summary>The game's UI languages; the member names also name the text table's columns.</summary>
public enum LanguageType
{
    korean = 0,
    english = 1,
    portuguese = 2,
    chinese_traditional = 3,
    chinese_simplified = 4,
    japanese = 5,
    russian = 6,
    vietnamese = 7,
    spanish = 8,
    indonesian = 9,
}
