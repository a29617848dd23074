using TestSupport;

namespace Framework.Tests.Support;

/// <summary>The shared fresh world per test, with this project's temporary folders.</summary>
public abstract class FrameworkTest() : WorldTest("framework-");
