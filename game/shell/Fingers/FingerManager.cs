using Engine.Assets;
using Engine.Core;
using Engine.Skeletons;
using Vorn_Tutorials;

/// <summary>
/// The pool of hint fingers. A tutorial takes the first free finger, or a new copy of the finger template when
/// all are busy, and gives it back when it ends; fingers destroyed with their scene leave the pool on the next request.
/// </summary>
public static class FingerManager
{
    public const string FingerTemplatePath = "FingerTutorial/Prefabs/FingerPrefab";

    public static SceneObject? fingerTemplate;
    public static List<Finger> fingerList = [];
    public static List<FingerTutorial> allTutorials = [];

    static FingerManager() => WorldState.Resetting += () =>
    {
        fingerTemplate = null;
        fingerList.Clear();
        allTutorials.Clear();
    };

    /// <summary>Loads the finger template and reads the gesture timings from its skeleton.</summary>
    public static void Init()
    {
        fingerTemplate = Content.Load<SceneObject>(FingerTemplatePath);
        allTutorials = [];
        if (fingerTemplate is null)
        {
            Log.Error("FingerManager.Init | no finger template at " + FingerTemplatePath);
            FingerUtils.Init(null);
            return;
        }

        FingerUtils.Init(fingerTemplate.GetComponent<SkeletonAnimator>()?.Data);
    }

    public static Finger GetAvaliableFinger()
    {
        for (var i = 0; i < fingerList.Count; i++)
        {
            var finger = fingerList[i];
            if (!EngineObject.IsAlive(finger))
            {
                fingerList.RemoveAt(i--);
                continue;
            }

            if (finger.isAvaliable)
            {
                finger.Ocupy();
                return finger;
            }
        }

        var made = CreateNewFinger();
        made.Ocupy();
        return made;
    }

    public static Finger CreateNewFinger()
    {
        if (!EngineObject.IsAlive(fingerTemplate))
            throw new InvalidOperationException("FingerManager.CreateNewFinger | no finger template | " + FingerUtils.NotInitialisedMessage);
        var finger = EngineObject.Instantiate(fingerTemplate!).GetComponent<Finger>()
            ?? throw new InvalidOperationException("FingerManager.CreateNewFinger | the finger template has no Finger | path = " + FingerTemplatePath);
        fingerList.Add(finger);
        finger.Release();
        return finger;
    }

    public static void Add(FingerTutorial tutorial)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        allTutorials.Add(tutorial);
    }

    public static void KillAll()
    {
        foreach (var tutorial in allTutorials)
            tutorial.Stop();
        allTutorials.Clear();
    }
}
