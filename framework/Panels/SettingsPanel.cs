using Vorn.Linker;

namespace Vorn;

/// <summary>A settings dialogue; <see cref="OnSettingsShown"/> hears it open and close.</summary>
public class SettingsPanel : DialoguePanel
{
    public LinkerWarning lw = new();

    public event Action<bool> OnSettingsShown
    {
        add => OnVisibleChanged += value;
        remove => OnVisibleChanged -= value;
    }
}
