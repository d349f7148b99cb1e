namespace Sorbeline;

/// <summary>The link button of the game's Instagram page.</summary>
public class InstagramLinkBtn : SNSLinkBtn;
