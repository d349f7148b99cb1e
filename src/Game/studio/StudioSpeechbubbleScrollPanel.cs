namespace Sorbeline;

/// <summary>The studio's speech bubble tab.</summary>
public class StudioSpeechbubbleScrollPanel : StudioScrollBasePanel
{
}
