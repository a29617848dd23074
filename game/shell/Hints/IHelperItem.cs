namespace Game.Scripts.Tovel;

/// <summary>A game step that can be hinted: it says when it wants hints, when the child acted and when it is done, and shows, hides or performs itself.</summary>
public interface IHelperItem
{
    /// <summary>The step started and wants hints.</summary>
    event Action ActiveHelper;

    /// <summary>The child acted, so the idle time starts again.</summary>
    event Action RestoreHelper;

    /// <summary>The step is done.</summary>
    event Action InactiveHelper;

    void ShowTip();

    /// <summary>The step's own entry for reporting activity; steps raise <see cref="RestoreHelper"/> from it.</summary>
    void OnRestoreHelper();

    void StopTip();

    /// <summary>Performs the step's action for the child (may do nothing).</summary>
    void DoInsteadPlayer();
}
