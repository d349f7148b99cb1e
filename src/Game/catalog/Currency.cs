namespace Sorbeline;

/// <summary>How a catalog item is unlocked.</summary>
public enum Currency
{
    /// <summary>Always available.</summary>
    none = 0,
    /// <summary>Unlocked by a purchase.</summary>
    in_app = 1,
    /// <summary>Unlocked by watching a rewarded video.</summary>
    ad = 2,
    /// <summary>Unlocked by a purchased pack.</summary>
    in_app_package = 3,
}
