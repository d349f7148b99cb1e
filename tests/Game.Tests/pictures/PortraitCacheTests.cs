/*
 * Checks which portraits PortraitCache gives up once more than Capacity are kept, and which it
 * must hold on to. Keep hands a character its portrait and may take another's away, which shows as
 * a null charSprite, a disposed texture and a steady Count. The first test draws no frame, so the
 * order of the Keep calls decides who goes; the second draws the portraits first to protect them.
 */
using Sorbeline.Engine;
using Sorbeline.Game.Tests.records;

namespace Sorbeline.Game.Tests.pictures;

public class PortraitCacheTests
{
    /// <summary>
    /// Returns the loader's own list, not a copy.
    /// </summary>
    private static List<UserCharacterState> Saved(int count)
    {
        var loader = UserCharacterLoader.Instance;
        for (var i = 0; i < count; i++) loader.userCharacterStates.Add(new UserCharacterState { idx = i });
        return loader.userCharacterStates;
    }

    /// <summary>
    /// Each call makes its own texture, because the cache disposes the texture of a portrait it
    /// lets go.
    /// </summary>
    private static Sprite Portrait() => Sprite.Create(Texture.Solid(4, 4, ColorF.White, "portrait"), 1f);

    [Fact]
    public void Past_the_capacity_the_portraits_drawn_longest_ago_are_let_go_and_a_new_one_takes_a_place()
    {
        RecordFixture.Fresh();
        var characters = Saved(PortraitCache.Capacity + 12);
        var portraits = characters.Select(c => { var p = Portrait(); PortraitCache.Keep(c, p); return p; }).ToList();
        Assert.Equal(PortraitCache.Capacity, PortraitCache.Count);
        Assert.All(characters.Take(12), c => Assert.Null(c.charSprite));
        Assert.All(portraits.Take(12), p => Assert.True(p.Texture.IsDisposed));
        Assert.All(characters.Skip(12).Zip(portraits.Skip(12)), x => Assert.Same(x.Second, x.First.charSprite));

        // Made again when needed: the character gets it back, another idle one goes.
        var again = Portrait();
        PortraitCache.Keep(characters[0], again);
        Assert.Same(again, characters[0].charSprite);
        // The first twelve went earlier, so number 12 is now the longest idle and makes room.
        Assert.Null(characters[12].charSprite);
        Assert.Equal(PortraitCache.Capacity, PortraitCache.Count);

        // A replaced portrait is disposed; a deleted character is not held.
        var replaced = characters[^1].charSprite!;
        PortraitCache.Keep(characters[^1], Portrait());
        Assert.True(replaced.Texture.IsDisposed);
        UserCharacterLoader.Instance.RemoveUserCharState(characters[^2]);
        PortraitCache.Keep(characters[1], Portrait());
        Assert.Equal(PortraitCache.Capacity, PortraitCache.Count);
        Assert.NotNull(characters[^1].charSprite);
    }

    [Fact]
    public void Portraits_drawn_in_the_last_second_are_never_let_go_even_past_the_capacity()
    {
        RecordFixture.Fresh();
        OffscreenGraphics.Attach();
        try
        {
            var characters = Saved(PortraitCache.Capacity + 1);
            new GameObject("camera").AddComponent<Camera>().IsMain = true;
            foreach (var c in characters.Take(PortraitCache.Capacity))
            {
                PortraitCache.Keep(c, Portrait());
                new GameObject("shown").AddComponent<SpriteRenderer>().Sprite = c.charSprite;
            }
            // The frame has to be drawn before the extra Keep: it marks all Capacity portraits as
            // just seen, leaving none to drop, so Count rises to Capacity + 1.
            Runtime.Step(1f / 60f);
            PortraitCache.Keep(characters[^1], Portrait());
            Assert.All(characters, c => Assert.NotNull(c.charSprite));
            Assert.Equal(PortraitCache.Capacity + 1, PortraitCache.Count);
        }
        finally { Graphics.Attach(null); }
    }
}
