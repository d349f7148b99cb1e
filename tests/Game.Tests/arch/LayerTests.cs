/*
 * Checks the layering of the code from two views: the dependencies ArchUnitNET reads from the
 * compiled engine and game assemblies, and the map from type to source folder that SourceFolders
 * reads from the sources. Violations joins the two by looking up the folder at both ends of a
 * dependency and asking a rule whether that pair is forbidden. Both views are built on first use
 * and shared by the tests. The check on static fields needs neither and uses plain reflection.
 * Failures list the offending types by name.
 */
using System.Reflection;
using ArchUnitNET.Domain;
using ArchUnitNET.Domain.Dependencies;
using ArchUnitNET.Loader;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.arch;

/// <summary>The layers of the code: which part may use which, checked on the compiled assemblies.</summary>
public class LayerTests
{
    /// <summary>Folders of data and services that know no screen, and the store beneath them.</summary>
    public static readonly string[] Lower = ["store", "catalog", "records", "text", "sound", "time"];

    /// <summary>The screens and the app on top of them.</summary>
    public static readonly string[] ScreensAndApp = ["app", "custom", "studio", "shop", "settings", "content", "ui"];

    // Static fields the game's data model names; every other public static field is read only.
    private static readonly HashSet<string> NamedStaticFields =
    [
        "TextDataContainer.isInit", "TextDataContainer.notoFontAsset", "TextDataContainer.textDatas", "TextDataContainer.notoMaterials",
        "LanguageManager.language", "LanguageManager.initLanguage",
        "FadeScene.targetName", "FadeScene.beforeScene",
    ];

    private static readonly Lazy<Architecture> Code = new(() =>
        new ArchLoader().LoadAssemblies(typeof(Runtime).Assembly, typeof(SaveLoader).Assembly).Build());

    /// <summary>
    /// RepoRoot runs inside the factory, so a missing repository fails the tests that ask for
    /// folders rather than the loading of the class.
    /// </summary>
    private static readonly Lazy<SourceFolders> Folders = new(() => SourceFolders.Scan(Path.Combine(RepoRoot(), "src", "Game")));

    [Fact]
    public void The_engine_refers_to_nothing_of_the_game()
    {
        var game = typeof(SaveLoader).Assembly;
        // The reference list covers the assembly as a whole; the query below then names the types
        // at fault. That query is deferred and runs both for the check and for the message.
        Assert.DoesNotContain(typeof(Runtime).Assembly.GetReferencedAssemblies(), a => a.Name == game.GetName().Name);
        var wrong = Arrows(Code.Value, d => d.Origin.Assembly?.FullName == typeof(Runtime).Assembly.FullName && d.Target.Assembly?.FullName == game.FullName)
            .Select(d => $"{d.Origin.FullName} -> {d.Target.FullName}");
        Assert.True(!wrong.Any(), "The engine refers to the game:\n" + string.Join("\n", wrong.Distinct()));
    }

    [Fact]
    public void The_store_records_catalogs_texts_sound_and_time_refer_to_no_screen_and_not_to_the_app()
    {
        // A folder named in neither list is not restricted by this rule.
        var wrong = Violations(Code.Value, Folders.Value, (from, to) => Lower.Contains(from) && ScreensAndApp.Contains(to));
        Assert.True(wrong.Count == 0, "A lower folder refers to a screen or the app:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void The_store_refers_to_nothing_of_the_game_above_it()
    {
        // Stricter than the rule for the lower folders: a reference from store to text passes
        // there, since both are lower, but fails here.
        var wrong = Violations(Code.Value, Folders.Value, (from, to) => from == "store" && to != "store");
        Assert.True(wrong.Count == 0, "The store refers to the game above it:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void Every_type_of_the_game_is_found_in_a_source_folder()
    {
        // Violations skips a dependency when either end has no known folder, so a type missing
        // from the map would slip past the layer rules unnoticed. This test closes that gap.
        var missing = GameTypes(Code.Value).Where(t => Folders.Value.Of(t) == null).Select(t => t.FullName).ToList();
        Assert.True(missing.Count == 0, "No source file declares:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void No_public_static_field_of_the_game_is_writable_except_the_named_ones()
    {
        // Constants and enum members are literal rather than init-only, so both flags have to be
        // tested. Names use the declaring type's short name, which is the form NamedStaticFields
        // must follow.
        var writable = typeof(SaveLoader).Assembly.GetTypes()
            .Where(t => t.IsVisible)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral)
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}")
            .Where(name => !NamedStaticFields.Contains(name))
            .ToList();
        Assert.True(writable.Count == 0, "Public static fields anyone can overwrite:\n" + string.Join("\n", writable));
    }

    /// <summary>The arrows between game types whose folders the rule forbids, each as "folder/Type -> folder/Type".</summary>
    public static List<string> Violations(Architecture code, SourceFolders folders, Func<string, string, bool> forbidden) =>
        Arrows(code, d => d.Origin.Assembly?.FullName == d.Target.Assembly?.FullName && d.Origin.Assembly?.FullName == typeof(SaveLoader).Assembly.FullName)
            .Select(d => (d, from: folders.Of(d.Origin), to: folders.Of(d.Target)))
            .Where(x => x.from != null && x.to != null && x.from != x.to && forbidden(x.from, x.to))
            .Select(x => $"{x.from}/{Outer(x.d.Origin)} -> {x.to}/{Outer(x.d.Target)}")
            .Distinct()
            .ToList();

    private static IEnumerable<ITypeDependency> Arrows(Architecture code, Func<ITypeDependency, bool> keep) =>
        code.Types.SelectMany(t => t.Dependencies).Where(keep);

    private static IEnumerable<IType> GameTypes(Architecture code) =>
        code.Types.Where(t => t.Assembly?.FullName == typeof(SaveLoader).Assembly.FullName && SourceFolders.IsSourceType(t.FullName));

    /// <summary>
    /// A nested type is reported under its outermost type, so several arrows from its nested types
    /// can collapse into one line.
    /// </summary>
    private static string Outer(IType t) => SourceFolders.TopLevelName(t.FullName);

    private static string RepoRoot()
    {
        // Climbs from the test binaries towards the drive root until a folder holds the solution
        // file; Parent is null above the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sorbeline.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository; the layer rules need its sources.");
    }
}
