/*
 * Checks the engine's source text, not its compiled types. EngineSources yields the C# files
 * inside the engine's folders, and Level turns a folder name into its row in BottomUp. The check
 * for upward use relies on the other two tests: a folder without a row has level -1, and a file in
 * a foreign namespace would be referred to by the wrong folder name.
 */
using System.Text.RegularExpressions;
using TestSupport;

namespace Engine.Tests.Conventions;

/// <summary>
/// The engine's folders stand on each other from the bottom up: a folder uses only the folders below it, so each
/// can be read and tested without those above. The object model (objects, their routines and their scenes) is one
/// level whose three folders use each other.
/// </summary>
public partial class FolderOrderTests
{
    /// <summary>
    /// The row index is the level. Core and Scenes share level 1 and may use each other, while Time
    /// at level 0 may use neither.
    /// </summary>
    private static readonly string[][] BottomUp =
    [
        ["Time"],
        ["Core", "Routines", "Scenes"],
        ["Serialization"],
        ["Storage"],
        ["Platform"],
        ["Net"],
        ["Assets"],
        ["Audio"],
        ["Rendering"],
        ["Text"],
        ["Input"],
        ["Physics"],
        ["UI"],
        ["Animation"],
        ["Skeletons"],
        ["Tweens"],
        ["Host"],
    ];

    [Fact]
    public void Every_engine_folder_has_a_place_in_the_order()
    {
        var unplaced = Directory.GetDirectories(EngineFolder())
            .Select(Path.GetFileName)
            .Where(name => name is not ("bin" or "obj") && Level(name!) < 0)
            .ToList();
        Assert.Empty(unplaced);
    }

    [Fact]
    public void Each_file_lives_in_its_folders_namespace()
    {
        var misplaced = new List<string>();
        foreach (var (folder, file, text) in EngineSources())
        {
            // Only a file-scoped namespace matches. Without one the group is empty, and the file
            // is reported as misplaced.
            var declared = NamespaceLine().Match(text).Groups[1].Value;
            // The added dot keeps longer names out: for UI, Engine.UI.Widgets passes but
            // Engine.UIKit does not.
            if (declared != "Engine." + folder && !declared.StartsWith("Engine." + folder + ".", StringComparison.Ordinal))
                misplaced.Add(file + " declares " + declared);
        }

        Assert.Empty(misplaced);
    }

    [Fact]
    public void No_engine_folder_uses_one_above_it()
    {
        var upward = new List<string>();
        foreach (var (folder, file, text) in EngineSources())
        {
            var own = Level(folder);
            foreach (var line in text.Split('\n'))
            {
                // Whole-line comments may mention any folder. A comment that follows code on its
                // line is still searched.
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal) || line.StartsWith("namespace ", StringComparison.Ordinal))
                    continue;
                foreach (Match use in EngineReference().Matches(line))
                {
                    var used = use.Groups[1].Value;
                    var level = Level(used);
                    // A name that is no listed folder has level -1, so it never counts as upward.
                    if (level > own)
                        upward.Add(file + " uses " + used);
                }
            }
        }

        Assert.Empty(upward.Distinct());
    }

    private static int Level(string folder) => Array.FindIndex(BottomUp, level => level.Contains(folder));

    private static IEnumerable<(string Folder, string File, string Text)> EngineSources()
    {
        var engine = EngineFolder();
        foreach (var file in Directory.EnumerateFiles(engine, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(engine, file).Replace('\\', '/');
            var folder = relative.Split('/')[0];
            // A file directly in the engine folder has no slash in its path and belongs to no
            // level.
            if (folder is "bin" or "obj" || !relative.Contains('/'))
                continue;
            yield return (folder, relative, File.ReadAllText(file));
        }
    }

    private static string EngineFolder() => Path.Combine(Repository.Root, "engine");

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"\bEngine\.([A-Z]\w*)\b")]
    private static partial Regex EngineReference();
}
