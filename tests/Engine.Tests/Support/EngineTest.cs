using TestSupport;

namespace Engine.Tests.Support;

/// <summary>A fresh headless world per test, with the log captured.</summary>
public abstract class EngineTest : FreshWorldTest;
