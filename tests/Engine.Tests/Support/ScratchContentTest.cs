using Engine.Assets;

namespace Engine.Tests.Support;

/// <summary>An engine test with a scratch folder to write content into; the content root it found is put back afterwards.</summary>
public abstract class ScratchContentTest : EngineTest
{
    private readonly string previousRoot = Content.Root;

    /// <summary>The test's own folder, made when first written to and deleted afterwards.</summary>
    protected string Scratch { get; } = Path.Combine(Path.GetTempPath(), "wobbo-content-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        Content.Root = previousRoot;
        if (Directory.Exists(Scratch))
            Directory.Delete(Scratch, true);
        base.Dispose();
    }
}
