using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Where the configuration fetch finds the automatic interstitial cycle. Until one is installed the interval is kept here and starting the cycle is logged as not built.</summary>
public static class AutoPlaqueCycle
{
    /// <summary>The installed cycle.</summary>
    public static IAutoPlaqueCycle Current { get; set; } = new NotBuilt();

    private sealed class NotBuilt : IAutoPlaqueCycle
    {
        public int IsPlaqueTime { get; set; } = 40;

        public void ShowPlaque() => Log.WarnOnce("autoplaque.missing", $"The automatic interstitial cycle is not part of this build (interval {IsPlaqueTime} s).");
    }
}
