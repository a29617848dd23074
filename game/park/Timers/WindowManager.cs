using System.Globalization;
using Engine.Core;

namespace Carousel_v2;

/// <summary>Shows one named group of the park's interface at a time and tells listeners which.</summary>
public partial class WindowManager : Component
{
    public List<Window> _listHolders = [];

    [NonSerialized]
    private WindowName _currentState;

    static WindowManager() => WorldState.Resetting += () =>
    {
        OnStateChanged = delegate { };
        Instance = null;
    };

    /// <summary>Starts with an empty handler, so raising it never finds it empty.</summary>
    public static event Action<WindowName> OnStateChanged = delegate { };

    public static WindowManager? Instance { get; private set; }

    public WindowName CurrentState => _currentState;

    public void SetState(WindowName state)
    {
        _currentState = state;
        OnStateChanged(state);
        foreach (var window in _listHolders)
            window.Holder?.SetActive(state != WindowName.HideAll && window.Name == state);
    }

    /// <summary>For buttons; an index outside the list is a scene fault, logged, and the state stays as it is.</summary>
    public void ShowWindowByIndex(int index)
    {
        if ((uint)index >= (uint)_listHolders.Count)
        {
            Log.Error("WindowManager.ShowWindowByIndex | index outside _listHolders | index = " + index.ToString(CultureInfo.InvariantCulture)
                + ", count = " + _listHolders.Count.ToString(CultureInfo.InvariantCulture), this);
            return;
        }

        SetState(_listHolders[index].Name);
    }

    public void ShowBase() => SetState(WindowName.ChooseRide);

    protected override void OnCreate()
    {
        Instance = this;
        SetState(WindowName.HideAll);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
