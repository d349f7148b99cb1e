namespace Sorbeline;

/// <summary>Font families a label may ask for; all of them are served by the Noto face.</summary>
public enum FontType
{
    SYSTEM_LANGUAGE = 0,
    NOTO = 1,
    JUA = 2,
}
