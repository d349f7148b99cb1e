using System.Collections;
using Qn;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>The remote switch of the video icon ("vlogo"), polled every 2 s until it has a value.</summary>
public sealed class IsAdVidieoManager : QnMonoSingleton<IsAdVidieoManager>
{
    private const float PollSeconds = 2f;

    /// <summary>The switch; on until the remote value arrives.</summary>
    public bool isSwitch = true;

    public bool IsSwitch => isSwitch;

    /// <summary>The video icon for texts of ad-priced items when the switch is on, else empty.</summary>
    public string AdCoinText => isSwitch ? "<sprite=\"icon_ads\" name=\"icon_ads\">" : "";

    /// <summary>Starts reading the switch; called at start.</summary>
    public void Init() => StartCoroutine(ReadSwitch());

    private IEnumerator ReadSwitch()
    {
        Log.Info("拉取视频图标数据");
        var value = CoreManager.Instance.GetCustomSwitch("vlogo");
        while (string.IsNullOrWhiteSpace(value))
        {
            yield return new WaitForSeconds(PollSeconds);
            value = CoreManager.Instance.GetCustomSwitch("vlogo");
        }
        isSwitch = value == "1";
        Log.Info("是否展示视频图标：" + isSwitch);
    }
}
