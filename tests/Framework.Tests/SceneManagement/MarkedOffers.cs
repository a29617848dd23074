using Vorn;

namespace Framework.Tests.SceneManagement;

/// <summary>Classes marked for the loader to make; seen only by a test that lists this assembly's types.</summary>
public static class MarkedOffers
{
    [InitializeSceneOffer]
    public sealed class Listed() : TestOffer(10);

    [InitializeSceneOffer]
    public sealed class NothingToDo : TestOffer
    {
        public NothingToDo()
            : base(20) => Empty = true;
    }

    [InitializeSceneOffer]
    public sealed class NotAnOffer;

    [InitializeSceneOffer]
    public sealed class Broken : TestOffer
    {
        public Broken()
            : base(30) => throw new InvalidOperationException("no offer today");
    }
}
