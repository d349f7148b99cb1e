using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Marks the publisher's guide panel; an exit panel on the same object leaves the native strips alone.</summary>
public sealed class GuidePanel : Component
{
}
