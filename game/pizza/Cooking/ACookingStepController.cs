using System.Numerics;
using Engine.Core;

namespace Game.Scripts.Cooking;

/// <summary>
/// One cooking step: it owns its tool and its rule for success. The sequencer attaches to both events before
/// <see cref="Initiate"/>, then calls <see cref="StartStep"/>; the step reports success once, while it is current.
/// </summary>
public abstract class ACookingStepController : Component
{
    /// <summary>Where the cooking camera goes while this step runs. Scene data.</summary>
    public Vector3 cameraPosition;

    /// <summary>Scene data.</summary>
    public ECookingSteps cookStep;

    /// <summary>Set by the step's own success and never cleared.</summary>
    public bool isComplete;

    public Vector3 CameraPosition => cameraPosition;

    public ECookingSteps CookStep => cookStep;

    /// <summary>The step took the scene over from the one before.</summary>
    public abstract event Action? CookStepStart;

    /// <summary>The step ended: the step and whether it succeeded.</summary>
    public abstract event Action<ACookingStepController, bool>? CookStepFinish;

    /// <summary>Prepares the step just before it starts.</summary>
    public abstract void Initiate();

    /// <summary>Hands the scene to the child.</summary>
    public abstract void StartStep();

    /// <summary>Removes what the step left on the table once the next step has started.</summary>
    public abstract void HideDetails();

    /// <summary>Drops the listeners of both events.</summary>
    public abstract void ClearData();

    protected abstract void StepComplete();

    protected override void OnDisable() => ClearData();
}
