namespace Sorbeline;

/// <summary>The link button of the game's Twitter page.</summary>
public class TwitterLinkBtn : SNSLinkBtn;
