using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One part slot of a character: the worn item keys and the slot's colour.</summary>
public sealed class UserCharacterCustomItemState
{
    public CustomPartsType partsType;
    /// <summary>Worn keys in the order they were put on.</summary>
    public readonly List<string> keys = new();
    public ColorF color = ColorF.White;
}
