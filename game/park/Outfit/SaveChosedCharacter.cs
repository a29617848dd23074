using Engine.Core;
using Engine.Storage;
using Vorn.SceneManagement;

namespace OutfitChanger;

/// <summary>
/// Which character the room dresses: the saved choice (Hippo when there is none or it names nobody), and the character
/// buttons, each of which saves its choice at once and restarts the room with it.
/// </summary>
public sealed class SaveChosedCharacter : Component
{
    public const string NoSavedCharacter = "NO SAVED CHARACTER | LOAD HIPPO";

    public List<CharacterChooseButton>? listButtons = [];

    /// <summary>The room, restarted with the new choice; scene data.</summary>
    public Scenes switchToScene = Scenes.SkinsChanger;

    public string KEY = "ChosenOne";

    [NonSerialized]
    private CharacterName _currentName = CharacterName.Hippo;

    [NonSerialized]
    private Action<CharacterName>? chosen;

    public CharacterName GetName => _currentName;

    protected override void OnCreate()
    {
        var saved = Preferences.HasKey(KEY) ? Preferences.GetString(KEY) : null;
        if (saved is not null && Enum.TryParse<CharacterName>(saved, false, out var name) && name != CharacterName.Empty && Enum.IsDefined(name) && !int.TryParse(saved, out _))
        {
            _currentName = name;
            return;
        }

        Log.Info(saved is null ? NoSavedCharacter : NoSavedCharacter + " | saved = " + saved);
        _currentName = CharacterName.Hippo;
    }

    protected override void OnEnable()
    {
        chosen ??= Choose;
        foreach (var button in listButtons ?? [])
        {
            if (button != null)
                button.OnClick += chosen;
        }
    }

    protected override void OnDisable()
    {
        foreach (var button in listButtons ?? [])
        {
            if (button != null)
                button.OnClick -= chosen;
        }
    }

    private void Choose(CharacterName name)
    {
        Preferences.SetString(KEY, name.ToString());
        Preferences.Save();
        SceneLoader.SwitchToScene(switchToScene, -1f);
    }
}
