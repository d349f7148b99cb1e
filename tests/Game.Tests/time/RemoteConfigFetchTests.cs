/*
 * Checks that a successful config answer takes the interval from a positive whole jg, and that
 * otherwise it stays 40, as for "25.5" or "0".
 */
using QNTOOL;
using Qn;
using Sorbeline.Game.Tests.services;

namespace Sorbeline.Game.Tests.time;

public class RemoteConfigFetchTests
{
    [Theory]
    [InlineData(true, "25", 25)]
    [InlineData(true, "25.5", 40)]
    [InlineData(true, "", 40)]
    [InlineData(true, "0", 40)]
    [InlineData(false, "25", 40)]
    public void TheIntervalComesFromAWholeJgAndTheCycleStartsWhateverTheAnswer(bool result, string jg, int interval)
    {
        var f = new ServicesFixture();
        f.Sdk.Values["jg"] = jg;
        GetWebManager.Instance.Init(f.Cycle);
        Assert.Equal(1, f.Sdk.ConfigRequests);
        Assert.Equal(0, f.Cycle.Starts);
        CoreManager.Instance.ConfigCallBack(result);
        // A repeated answer must not start the cycle twice.
        CoreManager.Instance.ConfigCallBack(result);
        Assert.Equal(interval, f.Cycle.IsPlaqueTime);
        Assert.Equal(1, f.Cycle.Starts);
    }
}
