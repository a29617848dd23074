using TestSupport;

namespace Game.Tests.ContentChecks;

/// <summary>The picture lists shipped for a first start name pictures that exist, so a renamed picture is caught here.</summary>
public sealed class ScenePictureListTests
{
    public static TheoryData<string> Lists => new(Directory.GetFiles(Path.Combine(Repository.Content, "art", "scenes"), "*.txt").Select(Path.GetFileName).OfType<string>());

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_picture_a_shipped_list_names_is_an_svg_in_the_content(string list)
    {
        var lines = File.ReadAllLines(Path.Combine(Repository.Content, "art", "scenes", list));

        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.True(line.EndsWith(".svg", StringComparison.Ordinal) && File.Exists(Path.Combine(Repository.Content, line)), line));
    }
}
