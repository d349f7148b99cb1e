using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Base of the game's UI elements: set-up, refresh and showing or hiding the whole object.</summary>
public class CommonUI : Component
{
    public virtual void InitUI() { }

    public virtual void UpdateUI() { }

    public virtual void ActiveUI(bool _b) => GameObject.SetActive(_b);
}
