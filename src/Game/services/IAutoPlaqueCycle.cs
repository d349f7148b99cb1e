namespace QNTOOL;

/// <summary>The automatic interstitial cycle as the configuration fetch drives it: its interval, and its start.</summary>
public interface IAutoPlaqueCycle
{
    /// <summary>Seconds between offers.</summary>
    int IsPlaqueTime { get; set; }

    /// <summary>Starts the cycle; called once, when the remote configuration has answered.</summary>
    void ShowPlaque();
}
