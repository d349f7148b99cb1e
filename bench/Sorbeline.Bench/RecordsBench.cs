using System.Diagnostics;
using System.Globalization;

namespace Sorbeline.Bench;

/// <summary>Start-up cost of the catalogs and the player records, and the cost of one edit plus a save, against their budgets.</summary>
/// <remarks>
/// The store lives in memory for the first two, so their timings are the game's own work (parsing, building,
/// writing JSON), not the disk's flush, which store-flush measures. The third saves 1000 characters into a
/// store file: the game thread's whole cost of a save (the copy it hands to the store's writer), then apart
/// the writer's time until a save is on the disk, and a check that the file holds the last save.
/// </remarks>
internal static class RecordsBench
{
    private const int Characters = 100;
    private const int ManyCharacters = 1000;
    private const double ManySaveBudgetMs = 5;
    private const int StudioObjects = 500;
    private const int Warmup = 20;
    private const int Rounds = 100;
    private const double StartBudgetMs = 50;
    private const double EditBudgetMs = 2;

    public static int Run()
    {
        LocalStore.UseInMemory();
        Catalogs.LoadAll();
        Fill();
        var texts = new[] { UserCharacterLoader.USER_CHARACTER_STATE_IDX, UserStudioLoader.USER_STUDIO_OBJECT_DATA_IDX }
            .Sum(k => LocalStore.GetString(k, "").Length);
        Console.WriteLine($"records: {Characters} characters, {StudioObjects} studio objects, {texts / 1024.0:F0} KB of stored JSON");

        var start = Measure(() =>
        {
            Catalogs.LoadAll();
            Forget();
            _ = UserCustomLoader.Instance;
            _ = UserCharacterLoader.Instance;
            _ = UserStudioLoader.Instance;
        });

        var loader = UserCharacterLoader.Instance;
        var items = CustomLoader.Instance.GetCustomItemDatas(CustomMenuCategory.top)!;
        var n = 0;
        var edit = Measure(() =>
        {
            var c = loader.GetUserCharacterStates()[n % Characters];
            loader.WearItem(c, items[n++ % items.Count]);
            loader.SaveUserCharState();
        });

        var ok = Report("build catalogs + load records", start, StartBudgetMs) & Report("wear one item + save 100 characters", edit, EditBudgetMs);
        return (ok & SaveManyToFile()) ? 0 : 1;
    }

    private static bool SaveManyToFile()
    {
        var dir = Directory.CreateTempSubdirectory("sorbeline-records-");
        try
        {
            LocalStore.Open(Path.Combine(dir.FullName, "store.db"));
            Forget();
            FillCharacters(ManyCharacters);
            var loader = UserCharacterLoader.Instance;
            var items = CustomLoader.Instance.GetCustomItemDatas(CustomMenuCategory.top)!;
            Console.WriteLine($"records: {ManyCharacters} characters, {LocalStore.GetString(UserCharacterLoader.USER_CHARACTER_STATE_IDX, "").Length / 1024.0:F0} KB in a store file");
            var n = 0;
            void WearAndSave()
            {
                var c = loader.GetUserCharacterStates()[n % ManyCharacters];
                loader.WearItem(c, items[n++ % items.Count]);
                loader.SaveUserCharState();
            }
            // The game thread's cost: the call's wall time, while the store's writer encodes and commits beside it.
            var cpuBefore = GlBench.MainThread()?.TotalProcessorTime;
            var save = Measure(WearAndSave);
            var cpuAfter = GlBench.MainThread()?.TotalProcessorTime;
            var ok = Report($"wear one item + save {ManyCharacters} characters to the file, game thread", save, ManySaveBudgetMs);
            // CPU, unlike wall time, leaves out the moments the machine's other work took the core.
            if (cpuBefore != null && cpuAfter != null)
                Console.WriteLine($"game thread CPU a save: mean {(cpuAfter.Value - cpuBefore.Value).TotalMilliseconds / (Warmup + Rounds):F3} ms");

            // The writer's side, one save at a time: from the call until its commit is on the disk (not game-thread time).
            var store = LocalStore.Store;
            var commit = Measure(() =>
            {
                WearAndSave();
                store.WaitForWriter();
            }, rounds: 30);
            Console.WriteLine($"one save until its commit reached the disk (writer thread): median {commit[commit.Length / 2]:F3} ms, p95 {commit[(int)(commit.Length * 0.95)]:F3} ms");

            // What the last save holds must be what the file holds.
            var expected = LocalStore.GetString(UserCharacterLoader.USER_CHARACTER_STATE_IDX, "");
            using (var file = Engine.KeyValueStore.Open(Path.Combine(dir.FullName, "store.db")))
            {
                if (file.GetString(UserCharacterLoader.USER_CHARACTER_STATE_IDX, "") != expected)
                {
                    Console.WriteLine("the store file does not hold the last save: FAILED");
                    ok = false;
                }
            }
            return ok;
        }
        finally
        {
            LocalStore.UseInMemory();
            dir.Delete(true);
        }
    }

    private static void Fill()
    {
        Forget();
        FillCharacters(Characters);
        var all = CustomLoader.Instance.GetCustomItemDatas();
        var studio = UserStudioLoader.Instance;
        var stickers = StudioLoader.Instance.GetStudioItemDatas(StudioObjectType.sticker);
        for (var i = 0; i < StudioObjects; i++)
        {
            var isChar = i % 5 == 0;
            studio.userStudioObjectDatas.Add(new UserStudioObjectData
            {
                type = isChar ? StudioObjectType.character : StudioObjectType.sticker,
                key = isChar ? "" : stickers[i % stickers.Count].key,
                pos = new(i * 1.25f - 300, i * 0.5f, 0), rot = new(0, 0, i % 360), scale = new(0.8f, 0.8f, 1),
                siblingIndex = i, addInfo = isChar ? (i % Characters).ToString(CultureInfo.InvariantCulture) : "",
            });
        }
        studio.SaveUserStudioObjectData();
        for (var i = 0; i < 150; i++) UserCustomLoader.Instance.AddCustomItem(all[i]);
    }

    /// <summary>Saves that many characters in full outfits (every single slot, a stacked accessory, tinted hair).</summary>
    internal static void FillCharacters(int count)
    {
        var chars = UserCharacterLoader.Instance;
        var custom = CustomLoader.Instance;
        var all = custom.GetCustomItemDatas();
        for (var i = 0; i < count; i++)
        {
            var c = new UserCharacterState { idx = i, name = "Character " + i };
            for (var s = 0; s < (int)CustomPartsType.count; s++)
            {
                var slotItems = custom.GetCustomItemDatas((CustomPartsType)s)!;
                if (slotItems.Count == 0) continue;
                chars.WearItem(c, slotItems[(i + s) % slotItems.Count]);
            }
            chars.WearItem(c, all[(i * 7) % all.Length]);
            chars.ChangeColor(c, CustomPartsType.hair_front, ColorLoader.Instance.GetColorInfo(i).color);
            chars.userCharacterStates.Add(c);
        }
        chars.SaveUserCharState();
    }

    private static void Forget()
    {
        UserCustomLoader.Forget();
        UserCharacterLoader.Forget();
        UserStudioLoader.Forget();
    }

    private static double[] Measure(Action action, int rounds = Rounds)
    {
        // Start each measurement without the garbage of the one before.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[rounds];
        var clock = new Stopwatch();
        for (var i = 0; i < Warmup + rounds; i++)
        {
            clock.Restart();
            action();
            if (i >= Warmup) times[i - Warmup] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    private static bool Report(string what, double[] sorted, double budget)
    {
        var median = sorted[sorted.Length / 2];
        var p95 = sorted[(int)(sorted.Length * 0.95)];
        // The median is the criterion: the p95 mostly shows other processes sharing the machine.
        var ok = median <= budget;
        Console.WriteLine($"{what}: median {median:F3} ms, p95 {p95:F3} ms, budget {budget} ms, median/budget {median / budget:F2} {(ok ? "OK" : "OVER BUDGET")}");
        return ok;
    }
}
