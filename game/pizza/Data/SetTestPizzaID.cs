using Engine.Core;

/// <summary>A scene setting that names a pizza for testing a cooking scene on its own; nothing reads it in play.</summary>
public sealed class SetTestPizzaID : Component
{
    public bool _isTesting;
    public int _idPizzaTEST;
}
