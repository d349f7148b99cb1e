/*
 * Checks that character portraits, which PortraitCache keeps in limited number and disposes of
 * when idle, are made again when something on screen needs them. The first test covers objects
 * placed in the picture, the second the character list as it scrolls. Both fill the cache with
 * Keep, then attach offscreen graphics so that portraits can be drawn, and step the host frame by
 * frame, because idle time is counted in frames. The graphics are static, so each test detaches
 * them in a finally block.
 */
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
            // Puts both placed characters' portraits under the cache's control, so that they can
            // be let go like any other.
            foreach (var c in characters.Take(2)) PortraitCache.Keep(c, c.charSprite!);
            var layer = run.Layer.spawnRectTr!.GameObject;

            // Hidden with the menus (whose list shows every portrait), so not drawn: more new portraits than the cache holds,
            // each shown for a moment elsewhere, let the placed one go.
            var menus = run.Mgr.studioCanvas!.GameObject;
            menus.SetActive(false);
            layer.SetActive(false);
            // One frame more than the idle time, so the hidden objects' portraits no longer count
            // as in use when the new ones arrive.
            run.Host.Step(PortraitCache.IdleFrames + 1);
            var list = UiKit.Image(UiKit.Fill("Shown", UiKit.Canvas("Elsewhere", 0).RectTransform), null);
            foreach (var c in characters.Skip(2).Take(PortraitCache.Capacity))
            {
                PortraitCache.Keep(c, StudioRun.Portrait("new" + c.idx));
                // Each new portrait is on screen for one frame through the same image, so it
                // counts as shown more recently than the hidden ones.
                list.Sprite = c.charSprite;
                run.Host.Step();
            }
            var newer = StudioRun.Portrait("newer");
            PortraitCache.Keep(characters[1], newer);
            // Confirms the starting point: the character has lost its portrait, while the hidden
            // object still points to a sprite whose texture is disposed.
            Assert.Null(characters[0].charSprite);
            Assert.True(letGo.objImg!.Sprite!.Texture.IsDisposed);

            layer.SetActive(true);
            menus.SetActive(true);
            run.Host.Step();
            Assert.Same(newer, replaced.objImg!.Sprite);
            // Making a portrait may take several frames, so up to ten are allowed; the extra frame
            // after the loop lets the object take it over.
            for (var i = 0; i < 10 && characters[0].charSprite == null; i++) run.Host.Step();
            run.Host.Step();

            var portrait = characters[0].charSprite;
            Assert.NotNull(portrait);
            Assert.False(portrait.Texture.IsDisposed);
            // Both cases must end alike: the object shows its character's current sprite, drawn in
            // plain white.
            Assert.All(new[] { (letGo, portrait), (replaced, newer) }, x =>
            {
                Assert.Same(x.Item2, x.Item1.objImg!.Sprite);
                Assert.Equal(ColorF.White, x.Item1.objImg.Color);
            });
        }
        finally { Graphics.Attach(null); }
    }

    [Fact]
    public void The_character_list_holds_only_the_portraits_in_view_and_makes_again_those_it_let_go()
    {
        var characters = new List<UserCharacterState>();
        // As the title leaves them: the portraits made last (the newest characters, first in the list) are kept.
        var run = new StudioMenuRun(_ =>
        {
            // Twelve more than the cache holds. They are kept oldest first, so c0 to c11 lose
            // their portraits, and these are the last twelve cells of the list.
            for (var i = 0; i < PortraitCache.Capacity + 12; i++) characters.Add(StudioMenuRun.Save("c" + i));
            foreach (var c in characters) PortraitCache.Keep(c, StudioRun.Portrait("title" + c.idx));
        });
        var without = characters.Where(c => c.charSprite == null).ToList();
        Assert.Equal(12, without.Count);
        OffscreenGraphics.Attach();
        try
        {
            var view = run.Characters.GetComponent<ScrollRect>()!.Viewport!;
            var portraits = StudioObjectMgr.Instance!.GameObject.GetComponent<StudioPortraitMgr>()!;
            var made = new HashSet<UserCharacterState>();
            portraits.PortraitMade += c => made.Add(c);
            var cells = run.Shown(StudioMenuCategory.character).OfType<StudioScrollCharacterItemPanel>().ToList();
            var lastInView = new Dictionary<StudioScrollCharacterItemPanel, int>();
            // Goes by the portrait image, not the whole cell: a cell with only its edge in view
            // doesn't count.
            bool InView(StudioScrollCharacterItemPanel cell) => view.WorldRect.Intersect(cell.thumImg!.RectTransform.WorldRect).Width > 0f;
            void Step()
            {
                run.Host.Step();
                foreach (var cell in cells.Where(InView)) lastInView[cell] = Time.FrameCount;
                // The cache keeps more than its capacity only while more were in view in its idle time.
                var recent = lastInView.Values.Count(f => Time.FrameCount - f < PortraitCache.IdleFrames);
                // Runs after each frame. At least one portrait must be alive, and at most the
                // capacity or, if more cells were in view within the idle time, their number plus
                // one for a portrait just made.
                Assert.InRange(characters.Count(c => c.charSprite is { Texture.IsDisposed: false }), 1, Math.Max(PortraitCache.Capacity, recent + 1));
            }
            // Steps until no portrait is being made, for 60 frames at most, then checks each cell:
            // out of view it holds no sprite, in view it shows its character's live one.
            void Settle()
            {
                for (var i = 0; i < 60 && portraits.IsWorking; i++) Step();
                Step();
                Assert.All(cells, cell =>
                {
                    if (!InView(cell)) { Assert.Null(cell.thumImg!.Sprite); return; }
                    Assert.NotNull(cell.userCharacterState!.charSprite);
                    Assert.Same(cell.userCharacterState.charSprite, cell.thumImg!.Sprite);
                    Assert.False(cell.thumImg.Sprite!.Texture.IsDisposed);
                });
            }
            void Wheel(int notches)
            {
                var centre = view.ScreenCenter();
                run.Host.PointerMove(centre.X, centre.Y);
                run.Host.Scroll(notches);
                Step();
                Settle();
            }

            Settle();
            // If the last cell were in view already, scrolling to it would test nothing.
            Assert.False(InView(cells[^1]));
            // Less than a row a turn, so every cell comes into view; a second's pause before the characters without
            // portraits show, so the ones made then make room by letting go of those scrolled away.
            float Top(StudioScrollCharacterItemPanel cell) => cell.thumImg!.RectTransform.WorldRect.YMax;
            var before = Top(cells[0]);
            Wheel(-4);
            var turn = Top(cells[0]) - before;
            Assert.True(turn > 0f);
            // Stops while the first cell without a portrait is still below the view even after one
            // more turn, so nothing has had to be made yet.
            for (var i = 0; i < 40 && Top(cells[^without.Count]) + turn < view.WorldRect.YMin; i++) Wheel(-4);
            Assert.Empty(made);
            for (var i = 0; i <= PortraitCache.IdleFrames; i++) Step();
            for (var i = 0; i < 40 && !InView(cells[^1]); i++) Wheel(-4);
            Assert.True(InView(cells[^1]));
            // Exactly the twelve without portraits were made on the way down, none of the others
            // again.
            Assert.Equal(without.ToHashSet(), made);
            var first = cells[0].userCharacterState!;
            Assert.Null(first.charSprite);

            made.Clear();
            for (var i = 0; i < 40 && !InView(cells[0]); i++) Wheel(4);
            Assert.True(InView(cells[0]));
            // Contains and not an exact set, because other portraits let go on the way may be made
            // again too.
            Assert.Contains(first, made);
        }
        finally { Graphics.Attach(null); }
    }
}
