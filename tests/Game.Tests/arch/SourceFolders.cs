using System.Text.RegularExpressions;

namespace Sorbeline.Game.Tests.arch;

/// <summary>Which folder of src/Game each type comes from, read from the declarations in the source files (the game is one namespace, so folders are the only layering).</summary>
public sealed partial class SourceFolders
{
    private readonly Dictionary<string, string> _folderOf;

    private SourceFolders(Dictionary<string, string> folderOf) => _folderOf = folderOf;

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+(\w+)")]
    private static partial Regex Declaration();

    /// <summary>Reads every .cs file under the game's source folder; a type found in several files belongs to the one named after it.</summary>
    public static SourceFolders Scan(string gameSource)
    {
        var folderOf = new Dictionary<string, string>();
        var fromOwnFile = new HashSet<string>();
        foreach (var file in Directory.EnumerateFiles(gameSource, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(gameSource, file).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal)) continue;
            var folder = relative.Contains('/') ? relative[..relative.IndexOf('/')] : "";
            var text = File.ReadAllText(file);
            var ns = FileNamespace().Match(text) is { Success: true } m ? m.Groups[1].Value + "." : "";
            foreach (Match d in Declaration().Matches(text))
            {
                var name = ns + d.Groups[1].Value;
                var own = Path.GetFileNameWithoutExtension(file) == d.Groups[1].Value;
                if (fromOwnFile.Contains(name) || (folderOf.ContainsKey(name) && !own)) continue;
                folderOf[name] = folder;
                if (own) fromOwnFile.Add(name);
            }
        }
        return new SourceFolders(folderOf);
    }

    /// <summary>The folder of a compiled type (nested and compiler-made types belong to their outermost type), or null when no source declares it.</summary>
    public string? Of(ArchUnitNET.Domain.IType type) => Of(type.FullName);

    public string? Of(string fullName) => _folderOf.TryGetValue(TopLevelName(fullName), out var folder) ? folder : null;

    /// <summary>The outermost declaring type's name without its generic arity ("Sorbeline.A`1/B" gives "Sorbeline.A").</summary>
    public static string TopLevelName(string fullName)
    {
        var name = fullName;
        var nested = name.IndexOfAny(['/', '+']);
        if (nested >= 0) name = name[..nested];
        var generic = name.IndexOf('`');
        if (generic >= 0) name = name[..generic];
        return name;
    }

    /// <summary>False for what the compiler adds on its own (the module type, embedded attributes, private implementation details).</summary>
    public static bool IsSourceType(string fullName)
    {
        var top = TopLevelName(fullName);
        var simple = top[(top.LastIndexOf('.') + 1)..];
        return !simple.StartsWith('<') && !top.StartsWith("Microsoft.CodeAnalysis.", StringComparison.Ordinal)
            && !top.StartsWith("System.", StringComparison.Ordinal);
    }
}
