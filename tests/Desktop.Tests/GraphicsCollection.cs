/*
 * Shares one graphics fixture between test classes and keeps them from running in parallel.
 */
namespace Desktop.Tests;

[CollectionDefinition(Name)]
public sealed class GraphicsCollection : ICollectionFixture<GraphicsFixture>
{
    public const string Name = "Graphics";
}
