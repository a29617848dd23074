using Engine.Core;
using Engine.UI;

namespace RateMePlugin;

/// <summary>Shows the dialogue's line in the current language each time the dialogue opens.</summary>
public class TextScript : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<Label>() is { } label)
            label.Text = RateMeModule.GetLocalisedText();
    }
}
