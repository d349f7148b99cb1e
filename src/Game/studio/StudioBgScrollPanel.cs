namespace Sorbeline;

/// <summary>The studio's background tab.</summary>
public class StudioBgScrollPanel : StudioScrollBasePanel
{
}
