namespace Sorbeline.Engine;

/// <summary>A layout controller that sizes its own rect; it runs before the other controllers of its object.</summary>
public interface ILayoutSelfController : ILayoutController { }
