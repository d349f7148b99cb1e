using QNTOOL;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.services;

/// <summary>A fresh run of the publisher services over a recording backend and an empty store.</summary>
internal sealed class ServicesFixture
{
    public readonly HeadlessHost Host;
    public readonly FakeSdkBackend Sdk = new();
    public readonly RecordingCycle Cycle = new();

    public ServicesFixture(float fixedDelta = 0.1f)
    {
        Host = new HeadlessHost(fixedDelta);
        LocalStore.UseInMemory();
        AppSettings.Current = AppSettings.FromJson("{}");
        SdkBridge.Backend = Sdk;
        GameAudioPause.IsPaused = () => AudioListener.Pause;
        GameAudioPause.SetPaused = p => AudioListener.Pause = p;
        AdManager.Reset();
        TJ.Reset();
        TimeMgr.Clock = () => DateTime.Now;
        WTToolTimeManager.Reset();
    }

    /// <summary>Answers the waiting video of the position as the SDK would.</summary>
    public static void Answer(string position, int adResult, int rewardStatus = 0) =>
        ADManager.Instance.VideoCallBack($"{{\"adName\":\"{position}\",\"adResult\":{adResult},\"rewardStatus\":{rewardStatus}}}");

    internal sealed class RecordingCycle : IAutoPlaqueCycle
    {
        public int IsPlaqueTime { get; set; } = 40;
        public int Starts;
        public void ShowPlaque() => Starts++;
    }
}
