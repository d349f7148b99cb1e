/*
 * Exercises the save layer from the key-value store up to the JSON text and numbers kept in it.
 * The persistence tests open a store file in a temporary folder, write through LocalStore,
 * SaveLoader or QnPlayerPrefs, and then open the same path again to see what reached the disk.
 * LocalStore and QnPlayerPrefs are static and outlive a test, so the constructor and Dispose both
 * switch to an in-memory store, which is also what a test gets when it never calls Open. The rest
 * checks the text CompactJsonWriter produces, the call orders it refuses, and how NumberLoader
 * parses.
 */
using System.Text;
using CsCheck;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, theory rows included, so each case has its
    /// own folder and no store file carries over.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-store-").FullName;

    public SaveStoreTests()
    {
        // Only the effect of constructing the host is wanted here, so the instance itself is
        // dropped.
        _ = new HeadlessHost();
        LocalStore.UseInMemory();
    }

    public void Dispose()
    {
        // Switching stores comes first, so that LocalStore no longer points at a file under _dir
        // when the folder is deleted.
        LocalStore.UseInMemory();
        Directory.Delete(_dir, recursive: true);
    }

    private string StorePath => Path.Combine(_dir, "store.db");

    [Fact]
    public void FreshInstallationAnswersEveryDefault()
    {
        LocalStore.Open(StorePath);
        // The literals on the left pin the default constants too: the key is absent, so the getter
        // hands back whatever constant it was given, and a changed constant fails here.
        Assert.Equal(-1, LocalStore.GetInt(SaveKeys.LanguageSetting, SaveKeys.LanguageSettingDefault));
        Assert.Equal(0.5f, LocalStore.GetFloat(SaveKeys.BgmVolume, SaveKeys.BgmVolumeDefault));
        Assert.Equal(1.0f, LocalStore.GetFloat(SaveKeys.SfxVolume, SaveKeys.SfxVolumeDefault));
        foreach (var key in new[] { SaveKeys.UserCustomItemState, SaveKeys.UserCharacterState, SaveKeys.UserStudioItemState, SaveKeys.UserStudioObjectData, SaveKeys.TodayTopicKeywords })
        {
            // HasKey shows that nothing is stored, so the empty string on the next line can only
            // be the fallback that was passed in.
            Assert.False(LocalStore.HasKey(key));
            Assert.Equal("", SaveLoader.Instance.GetStr(key, ""));
        }
        Assert.Equal(0, SaveLoader.Instance.GetInt(SaveKeys.CustomCompleteCount, 0));
        Assert.False(SaveLoader.Instance.GetBool(SaveKeys.PurchasedNonConsume("mivo.sorbeline.premiumpack"), false));
        Assert.Equal(0, QnPlayerPrefs.GetInt(SaveKeys.PlaqueStartAd, 0));
    }

    [Fact]
    public void SaveLoaderWritesAreOnDiskAtOnce()
    {
        LocalStore.Open(StorePath);
        SaveLoader.Instance.SetStr(SaveKeys.UserCharacterState, "[]");
        SaveLoader.Instance.SetInt(SaveKeys.CustomCompleteCount, 2);
        SaveLoader.Instance.SetFloat("f", 0.1f);
        SaveLoader.Instance.SetBool(SaveKeys.EnterPanelNeverSee, true);
        // Commits run in the background, so the test waits before it looks. No flush is asked for
        // here, which means the SaveLoader setters must have requested it themselves.
        LocalStore.Store.WaitForWriter();
        Assert.False(LocalStore.Store.HasPendingWrites);

        // A second store on the same path has to read the file, so it cannot answer from the first
        // store's memory.
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal("[]", reopened.GetString(SaveKeys.UserCharacterState, null));
        Assert.Equal(2, reopened.GetInt(SaveKeys.CustomCompleteCount, 0));
        // 0.1f has no exact binary form, so this exact comparison would catch a loss of precision
        // on the way to disk and back.
        Assert.Equal(0.1f, reopened.GetFloat("f", 0));
        Assert.True(reopened.GetBool(SaveKeys.EnterPanelNeverSee, false));
    }

    [Fact]
    public void QnPlayerPrefsCachesDefaultsAndWrites()
    {
        // Kept in a variable so that later steps can change values underneath QnPlayerPrefs
        // without going through its cache.
        var store = LocalStore.Store;
        Assert.Equal(0, QnPlayerPrefs.GetInt(SaveKeys.PlaqueStartAd, 0));
        // The read above was enough to put the default 0 into prefsInt, although nothing was ever
        // written under that key.
        Assert.Equal(0, QnPlayerPrefs.prefsInt[SaveKeys.PlaqueStartAd]);

        QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1);
        Assert.Equal(1, QnPlayerPrefs.GetInt(SaveKeys.PlaqueStartAd, 0));
        Assert.Equal(1, store.GetInt(SaveKeys.PlaqueStartAd, 0));
        store.WaitForWriter();
        Assert.False(store.HasPendingWrites);

        // A key read once keeps its cached value whatever happens to the store underneath.
        store.SetInt(SaveKeys.PlaqueStartAd, 7);
        Assert.Equal(1, QnPlayerPrefs.GetInt(SaveKeys.PlaqueStartAd, 0));
        store.SetString("s", "stored");
        Assert.Equal("stored", QnPlayerPrefs.GetStr("s", "d"));
        store.SetString("s", "changed");
        Assert.Equal("stored", QnPlayerPrefs.GetStr("s", "d"));
        // A miss is cached as well. This call fixes the answer at "d", so neither the value "late"
        // stored afterwards nor the different default "other" changes what the last line gets.
        Assert.Equal("d", QnPlayerPrefs.GetStr("absent", "d"));
        store.SetString("absent", "late");
        Assert.Equal("d", QnPlayerPrefs.GetStr("absent", "other"));
    }

    [Fact]
    public void QnPlayerPrefsSetStrWaitsForTheNextFlush()
    {
        LocalStore.Open(StorePath);
        QnPlayerPrefs.SetStr("note", "pending");
        Assert.Equal("pending", QnPlayerPrefs.GetStr("note", ""));
        Assert.True(LocalStore.Store.HasPendingWrites);
        // The other store sees only what is in the file, so the missing key proves that SetStr
        // left the value in memory.
        using (var other = KeyValueStore.Open(StorePath)) Assert.False(other.HasKey("note"));

        // Any flushing write commits the waiting direct writes too.
        LocalStore.SetFloat(SaveKeys.BgmVolume, 0.25f);
        SaveLoader.Instance.SetInt(SaveKeys.CustomCompleteCount, 1);
        LocalStore.Store.WaitForWriter();
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal("pending", reopened.GetString("note", null));
        Assert.Equal(0.25f, reopened.GetFloat(SaveKeys.BgmVolume, 0));
    }

    [Fact]
    public void DirectWritesAreFlushedWhenTheGameQuits()
    {
        LocalStore.Open(StorePath);
        LocalStore.SetInt(SaveKeys.LanguageSetting, 23);
        // No WaitForWriter follows, so Quit itself must have the write on disk by the time it
        // returns.
        Runtime.Quit();
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(23, reopened.GetInt(SaveKeys.LanguageSetting, -1));
    }

    [Theory]
    [InlineData("Quote \" and \\ back", "{\"name\":\"Quote \\\" and \\\\ back\"}")]
    [InlineData("소르베 인형", "{\"name\":\"소르베 인형\"}")]
    [InlineData("tab\tline\n\u0001", "{\"name\":\"tab\\tline\\n\\u0001\"}")]
    [InlineData("emoji 🍧 and / slash", "{\"name\":\"emoji 🍧 and / slash\"}")]
    public void NamesRoundTripThroughTheWriterAndTheStore(string name, string expected)
    {
        LocalStore.Open(StorePath);
        var json = new CompactJsonWriter().BeginObject().Member("name", name).EndObject().ToString();
        Assert.Equal(expected, json);
        SaveLoader.Instance.SetStr(SaveKeys.UserCharacterState, json);
        // Opening the path again makes the read below come from a newly opened store instead of
        // the one that took the write.
        LocalStore.Open(StorePath);

        var stored = SaveLoader.Instance.GetStr(SaveKeys.UserCharacterState, "");
        // Parsing with System.Text.Json checks the text against an independent reader, so a
        // mistake in the writer cannot be hidden by a matching one in the game's own code.
        using var doc = System.Text.Json.JsonDocument.Parse(stored);
        Assert.Equal(name, doc.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void AnyStringAndFloatReadsBackAsWritten()
    {
        // Sample runs the body on 2000 random pairs, and an assertion that fails inside it fails
        // the test.
        Gen.Select(Gen.String, Gen.Float).Sample((text, number) =>
        {
            var json = new CompactJsonWriter().BeginArray().Value(text).Value(number).EndArray().ToString();
            using var doc = System.Text.Json.JsonDocument.Parse(json);
            // What UTF-8 can carry: a lone surrogate comes back as U+FFFD.
            Assert.Equal(Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text)), doc.RootElement[0].GetString());
            // JSON has no form for NaN or the infinities. The writer puts 0 in their place, while
            // a finite float must come back exactly.
            Assert.Equal(float.IsFinite(number) ? number : 0f, doc.RootElement[1].GetSingle());
        }, iter: 2000);
        // Random text may not hit these positions, so they are pinned: a high surrogate followed
        // by an ordinary letter and a low surrogate at the end each turn into one U+FFFD, and the
        // letters around them stay.
        Assert.Equal("[\"a\uFFFDb\uFFFD\"]", new CompactJsonWriter().BeginArray().Value("a\uD800b\uDC00").EndArray().ToString());
    }

    [Fact]
    public void WriterKeepsMemberOrderAndWritesInvariantNumbers()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // German formatting uses a decimal comma. A writer that followed the thread's culture
        // would turn -1.5 into -1,5, which JSON reads as two values.
        Thread.CurrentThread.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var json = new CompactJsonWriter()
                .BeginArray()
                .BeginObject().Member("z", 3).Member("a", 3f).Member("m", -1.5f).Member("t", 0.1f).Member("big", 1234567f)
                .Member("neg0", -0f).Member("b", true).Member("n", (string?)null)
                .Name("list").BeginArray().Value(false).Value(2.25).EndArray().EndObject()
                .BeginObject().EndObject()
                .EndArray().ToString();
            // Members stay in call order, so "z" precedes "a". A whole float loses its fraction
            // (3f gives 3), 1234567f gets no exponent, negative zero loses its sign, and a null
            // string becomes the bare word null.
            Assert.Equal("[{\"z\":3,\"a\":3,\"m\":-1.5,\"t\":0.1,\"big\":1234567,\"neg0\":0,\"b\":true,\"n\":null,\"list\":[false,2.25]},{}]", json);
        }
        finally
        {
            // The culture belongs to the thread, which the test runner may reuse, so it is put
            // back even when the assertion fails.
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    [Fact]
    public void WriterRefusesMalformedSequences()
    {
        // The refused cases, in turn: a value in an object without a name before it, a name inside
        // an array, an array closed as an object, text requested while an object is still open,
        // and a second top-level value.
        Assert.Throws<InvalidOperationException>(() => new CompactJsonWriter().BeginObject().Value(1));
        Assert.Throws<InvalidOperationException>(() => new CompactJsonWriter().BeginArray().Name("x"));
        Assert.Throws<InvalidOperationException>(() => new CompactJsonWriter().BeginArray().EndObject());
        Assert.Throws<InvalidOperationException>(() => new CompactJsonWriter().BeginObject().ToString());
        Assert.Throws<InvalidOperationException>(() => new CompactJsonWriter().Value(1).Value(2));
    }

    [Fact]
    public void StudioItemKeyKeepsItsSpace()
    {
        SaveLoader.Instance.SetStr(SaveKeys.UserStudioItemState, "[]");
        // Saved data is found by this exact string, space included. Tidying the constant would
        // make the game miss values stored under it.
        Assert.Equal("USER USER_STUDIO_ITEM_STATE_IDX", SaveKeys.UserStudioItemState);
        Assert.False(LocalStore.HasKey("USER_STUDIO_ITEM_STATE_IDX"));
    }

    /// <summary>
    /// Commas count as group separators, so "1,000.5" gives 1000.5, and text that is no number
    /// gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("-0.25", -0.25f)]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData("abc", 0f)]
    public void FloatParseUsesTheDotWhateverTheMachine(string text, float expected)
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // French uses a decimal comma, so "1.5" would not parse as 1.5 if the thread's culture
        // were used.
        Thread.CurrentThread.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("fr-FR");
        try { Assert.Equal(expected, NumberLoader.FloatParse(text)); }
        finally { Thread.CurrentThread.CurrentCulture = previous; }
    }

    /// <summary>
    /// "4.5" is neither rounded nor cut to 4: text that is not a whole number gives 0, as does
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData("4.5", 0)]
    [InlineData("", 0)]
    public void IntParseReadsWholeNumbers(string text, int expected) => Assert.Equal(expected, NumberLoader.IntParse(text));
}
