using Engine.Storage;
using TestSupport;

namespace Engine.Tests.Support;

/// <summary>A fresh headless world per test, with the log captured and the writable folders (the art cache among them) in a temporary root.</summary>
public abstract class EngineTest : FreshWorldTest
{
    private readonly string folders = Path.Combine(Path.GetTempPath(), "engine-test-" + Guid.NewGuid().ToString("N"));

    protected EngineTest() => AppFolders.UseRoot(folders);

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folders))
            Directory.Delete(folders, true);
    }
}
