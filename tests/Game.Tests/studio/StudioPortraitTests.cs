using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.studio;

public class StudioPortraitTests
{
    [Fact]
    public void A_placed_character_whose_portrait_was_let_go_or_replaced_while_hidden_shows_its_portrait_again()
    {
        var characters = new List<UserCharacterState>();
        var run = new StudioRun(() => characters = StudioRun.SaveCharacters(60));
        OffscreenGraphics.Attach();
        try
        {
            var letGo = run.AddCharacter(characters[0]);
            var replaced = run.AddCharacter(characters[1]);
            foreach (var c in characters.Take(2)) PortraitCache.Keep(c, c.charSprite!);
            var layer = run.Layer.spawnRectTr!.GameObject;

            // Hidden with the menus (whose list shows every portrait), so not drawn: more new portraits than the cache holds,
            // each shown for a moment elsewhere, let the placed one go.
            var menus = run.Mgr.studioCanvas!.GameObject;
            menus.SetActive(false);
            layer.SetActive(false);
            run.Host.Step(PortraitCache.IdleFrames + 1);
            var list = UiKit.Image(UiKit.Fill("Shown", UiKit.Canvas("Elsewhere", 0).RectTransform), null);
            foreach (var c in characters.Skip(2).Take(PortraitCache.Capacity))
            {
                PortraitCache.Keep(c, StudioRun.Portrait("new" + c.idx));
                list.Sprite = c.charSprite;
                run.Host.Step();
            }
            var newer = StudioRun.Portrait("newer");
            PortraitCache.Keep(characters[1], newer);
            Assert.Null(characters[0].charSprite);
            Assert.True(letGo.objImg!.Sprite!.Texture.IsDisposed);

            layer.SetActive(true);
            menus.SetActive(true);
            run.Host.Step();
            Assert.Same(newer, replaced.objImg!.Sprite);
            for (var i = 0; i < 10 && characters[0].charSprite == null; i++) run.Host.Step();
            run.Host.Step();

            var portrait = characters[0].charSprite;
            Assert.NotNull(portrait);
            Assert.False(portrait.Texture.IsDisposed);
            Assert.All(new[] { (letGo, portrait), (replaced, newer) }, x =>
            {
                Assert.Same(x.Item2, x.Item1.objImg!.Sprite);
                Assert.Equal(ColorF.White, x.Item1.objImg.Color);
            });
        }
        finally { Graphics.Attach(null); }
    }
}
