/*
 * Covers the small conversions at the edge of the service layer: SDK reply records, the HTTP date,
 * the support contact and the level typed into the debug panel. They share a pattern of turning
 * loose text or flags into a definite value, or refusing it. Only the contact and panel tests need
 * a ServicesFixture; the parsing tests call static methods directly.
 */
using System.Globalization;
using QNTOOL;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.services;

public class BridgeRecordTests
{
    /// <summary>
    /// Numbers may arrive as digits in quotes, so "1" reads as Failed. A missing adResult reads as
    /// NotReady, and an unknown reward such as 9 falls back to NoReward.
    /// </summary>
    [Theory]
    [InlineData("{\"adName\":\"dj_mfzs\",\"adResult\":0,\"rewardStatus\":3}", ADResult.Success, ADRewardStatus.Stage2)]
    [InlineData("{\"adName\":\"dj_mfzs\",\"adResult\":\"1\",\"rewardStatus\":\"4\"}", ADResult.Failed, ADRewardStatus.Stage3)]
    [InlineData("{\"adName\":\"dj_mfzs\",\"adResult\":2,\"rewardStatus\":9}", ADResult.NotReady, ADRewardStatus.NoReward)]
    [InlineData("{\"adName\":\"dj_mfzs\",\"extra\":[1]}", ADResult.NotReady, ADRewardStatus.NoReward)]
    public void ARecordGivesItsResultAndAKnownRewardOnly(string json, ADResult result, ADRewardStatus reward)
    {
        var p = ADParam.Parse(json)!;
        Assert.Equal("dj_mfzs", p.adName);
        Assert.Equal(result, p.Result);
        Assert.Equal(reward, p.GetRewardStatus());
        Assert.Equal(p.adResult, ADParam.Parse(p.ToJson())!.adResult);
    }

    /// <summary>
    /// Parse returns null and does not throw, also when a single field has the wrong type or a
    /// fraction.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"adName\":5}")]
    [InlineData("{\"adName\":\"x\",\"adResult\":\"zero\"}")]
    [InlineData("{\"adName\":\"x\",\"adResult\":1.5}")]
    public void ATextThatIsNotARecordIsRefused(string json) => Assert.Null(ADParam.Parse(json));

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ko-KR")]
    [InlineData("zh-CN")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    [InlineData("th-TH")]
    public void TheDateHeaderIsReadWhateverTheDeviceLanguage(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        // Some of these cultures use another calendar. Under th-TH the year 2026 is 2569, so
        // parsing by the current culture would misread the header.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.True(WTToolTimeManager.TryParseDate("Tue, 22 Dec 2026 23:00:00 GMT"));
            Assert.False(WTToolTimeManager.TryParseDate("soon"));
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    [Theory]
    [InlineData(true, false, "客服邮箱:help@example.org")]
    [InlineData(false, true, "客服QQ:12345")]
    [InlineData(true, true, "客服邮箱:help@example.org")]
    [InlineData(false, false, "")]
    public void TheSupportContactFollowsTheFirstQueryThatAnswersYes(bool vivo, bool oppo, string expected)
    {
        var f = new ServicesFixture();
        f.Sdk.Queries["GetEmailVivo"] = vivo;
        f.Sdk.Queries["GetEmailOppo"] = oppo;
        f.Sdk.Values["Email"] = "help@example.org";
        f.Sdk.Values["QQ"] = "12345";
        // The email query is asked first and wins when both say yes; with neither, the text is
        // empty.
        Assert.Equal(expected, CallActivity.GetEmial);
    }

    [Fact]
    public void TheDebugPanelLogsAWholeLevelOnly()
    {
        new ServicesFixture();
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            var panel = new DebugPanel();
            panel.OnLevelEntered("12");
            panel.OnLevelEntered("1.5");
            panel.OnLevelEntered("abc");
        }
        finally { Log.Written -= lines.Add; }
        // Of the three entries only 12 is logged; a fraction or a word leaves no line.
        Assert.Single(lines, l => l.Contains("设置到指定关卡："));
        Assert.Contains(lines, l => l.EndsWith("设置到指定关卡：12"));
    }
}
