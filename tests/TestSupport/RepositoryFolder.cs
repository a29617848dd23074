/*
 * Finds the repository by walking up from the test binaries to the first folder holding the
 * solution file, and throws when none does.
 */
namespace TestSupport;

/// <summary>The repository's own folders, for tests that check shipped content.</summary>
public static class RepositoryFolder
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "WobboTown.slnx")))
                    return dir.FullName;
            }

            throw new InvalidOperationException("RepositoryFolder.Root | no WobboTown.slnx above the test folder");
        }
    }

    /// <summary>
    /// Root is searched afresh on each read.
    /// </summary>
    public static string Content => Path.Combine(Root, "content");
}
