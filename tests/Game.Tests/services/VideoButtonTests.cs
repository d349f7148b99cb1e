/*
 * Checks the rewarded video button, the video icon switch and the sizing of the offered item's
 * picture. Make builds a button with an IsReadyVideo component and runs a frame; tests then click
 * it and play the SDK's answer through ServicesFixture.Answer, or change the fake backend and let
 * time pass until the next check notices. The layout tests need no host, since they call
 * WatchAdThumbLayout's calculations directly.
 */
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.services;

public class VideoButtonTests
{
    private static (IsReadyVideo Video, Button Button) Make(ServicesFixture f)
    {
        var rt = RectTransform.Create("VideoButton", Canvas.Create("C").Transform);
        // A scale other than one lets the tests tell a restored original scale from one simply
        // reset to full size.
        rt.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var button = rt.GameObject.AddComponent<Button>();
        var video = rt.GameObject.AddComponent(new IsReadyVideo { adName = ADNAME.skin_mfzs, openVideo = button });
        f.Host.Step();
        return (video, button);
    }

    [Fact]
    public void AReadyButtonKeepsItsScaleAndACompletedVideoRunsItsHandler()
    {
        var f = new ServicesFixture();
        var (video, button) = Make(f);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), video.Transform.LocalScale);
        var answers = new List<bool>();
        var handled = 0;
        video.callBack = answers.Add;
        video.handler += () => handled++;
        button.Click();
        // Result 1 reports false and leaves the handler alone; result 0 reports true and runs it.
        // Hence two answers but one handled video.
        ServicesFixture.Answer("skin_mfzs", 1);
        button.Click();
        ServicesFixture.Answer("skin_mfzs", 0);
        Assert.Equal([false, true], answers);
        Assert.Equal(1, handled);
    }

    [Fact]
    public void AButtonNotReadyIsHiddenAndAskedAgainEveryTwoSeconds()
    {
        var f = new ServicesFixture(fixedDelta: 0.25f);
        f.Sdk.NotReady.Add("skin_mfzs");
        LocalStore.SetInt("skin_mfzs", 1);
        var (video, _) = Make(f);
        // An unready button is hidden by scaling it to zero; the component has to keep running to
        // ask again.
        Assert.Equal(Vector3.Zero, video.Transform.LocalScale);
        // Goes just past one two-second check while the ad is still refused, so the button stays
        // hidden. The next two seconds reach a check that finds it ready.
        f.Host.StepSeconds(2.25f);
        Assert.Equal(Vector3.Zero, video.Transform.LocalScale);
        f.Sdk.NotReady.Clear();
        f.Host.StepSeconds(2f);
        Assert.True(video.isAdReady);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), video.Transform.LocalScale);
    }

    [Fact]
    public void TheVideoIconFollowsTheRemoteSwitchOnceItHasAValue()
    {
        var f = new ServicesFixture(fixedDelta: 0.25f);
        var icon = new GameObject("icon");
        icon.AddComponent<IsAdVideoImage>();
        IsAdVidieoManager.Instance.Init();
        // Four seconds without a remote value leave the icon on. Only after "0" arrives and
        // another check passes does it disappear.
        f.Host.StepSeconds(4f);
        Assert.True(icon.ActiveSelf);
        Assert.Equal("<sprite=\"icon_ads\" name=\"icon_ads\">", IsAdVidieoManager.Instance.AdCoinText);
        f.Sdk.Values["vlogo"] = "0";
        f.Host.StepSeconds(2.25f);
        Assert.False(IsAdVidieoManager.Instance.IsSwitch);
        Assert.False(icon.ActiveSelf);
        Assert.Equal("", IsAdVidieoManager.Instance.AdCoinText);
    }

    /// <summary>
    /// The longer side is brought into 256 to 300 and the other follows in proportion. 512 by 256
    /// shrinks by 300/512 to 300 by 150, and 100 by 200 grows by 256/200 to 128 by 256. At 280 by
    /// 200 the longer side already fits, so the short side may stay below 256.
    /// </summary>
    [Theory]
    [InlineData(512, 256, 300, 150)]
    [InlineData(100, 200, 128, 256)]
    [InlineData(280, 280, 280, 280)]
    [InlineData(400, 400, 300, 300)]
    [InlineData(100, 100, 256, 256)]
    [InlineData(280, 200, 280, 200)]
    [InlineData(128, 64, 256, 128)]
    [InlineData(200, 600, 100, 300)]
    public void TheOfferedItemsPictureIsKeptBetween256And300(float w, float h, float ew, float eh)
    {
        var size = WatchAdThumbLayout.Clamp(new Vector2(w, h));
        Assert.Equal(ew, size.X, 3);
        Assert.Equal(eh, size.Y, 3);
    }

    [Theory]
    [InlineData(CustomPartsType.hair_front, 2f)]
    [InlineData(CustomPartsType.over_accessory, 2f)]
    [InlineData(CustomPartsType.mouth, 0.75f)]
    [InlineData(CustomPartsType.shoes, 1f)]
    public void TheOfferedItemIsScaledByItsPartType(CustomPartsType type, float scale) =>
        Assert.Equal(scale, WatchAdThumbLayout.PartScale(type));

    /// <summary>
    /// The requested scale is kept unless the longer side would exceed 520. 300 at scale 2 would be
    /// 600, so it drops to 520/300, about 1.73; 256 at scale 2 is 512 and keeps its 2.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 2f, 520f / 300f)]
    [InlineData(150, 300, 2f, 520f / 300f)]
    [InlineData(256, 256, 2f, 2f)]
    [InlineData(300, 150, 1f, 1f)]
    [InlineData(300, 300, 0.75f, 0.75f)]
    public void TheOfferedItemsScaledPictureStaysInsideTheCard(float w, float h, float scale, float expected)
    {
        var fitted = WatchAdThumbLayout.FitScale(new Vector2(w, h), scale);
        Assert.Equal(expected, fitted, 4);
        // The small allowance absorbs float rounding when the picture fills the room exactly.
        Assert.True(MathF.Max(w, h) * fitted <= WatchAdThumbLayout.Room + 0.01f);
    }
}
