namespace Vorn;

/// <summary>Where a language- or platform-dependent file lives: a root (or the shared storage marker) and a file part.</summary>
public class PathInfo
{
    public string prefix = string.Empty;
    public string postfix = string.Empty;

    public PathInfo()
    {
    }

    public PathInfo(string prefix, string postfix)
    {
        this.prefix = prefix;
        this.postfix = postfix;
    }
}
