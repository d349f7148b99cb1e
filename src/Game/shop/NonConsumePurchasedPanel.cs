using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The overlay on a one-time product that was bought.</summary>
public class NonConsumePurchasedPanel : Component
{
    public void ActivePanel(bool _b) => GameObject.SetActive(_b);
}
