namespace Sorbeline;

/// <summary>The manager of the background layer (type bg).</summary>
public class StudioBgDisplayMgr : StudioBaseDisplayMgr { }
