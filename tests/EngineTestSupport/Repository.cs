namespace TestSupport;

/// <summary>The repository the tests run from, for tests that read its sources or its shipped content.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WobboTown.slnx")))
                return dir.FullName;
        }

        throw new DirectoryNotFoundException("Repository.FindRoot | no WobboTown.slnx above " + AppContext.BaseDirectory);
    }
}
