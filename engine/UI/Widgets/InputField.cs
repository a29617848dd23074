using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A line of typed text. Pressing it selects it; while selected it takes typed characters that its content type
/// allows, Backspace removes the last one, and Enter (or selecting something else) ends the edit. A PIN field
/// takes digits only and shows asterisks. The text component shows the text; the placeholder shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const char MaskCharacter = '*';

    private string text = string.Empty;
    private Label? textComponent;
    private Graphic? placeholder;
    private InputContentType contentType = InputContentType.Standard;
    private int characterLimit;

    [NonSerialized]
    private bool editing;

    public SceneEvent<string> OnValueChanged { get; } = new();

    public SceneEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => text;
        set => SetText(value ?? string.Empty, notify: true);
    }

    public Label? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            Show();
        }
    }

    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Show();
        }
    }

    public InputContentType ContentType
    {
        get => contentType;
        set
        {
            contentType = value;
            SetText(text, notify: true);
        }
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    public bool IsFocused => editing;

    public void SetTextWithoutNotify(string value) => SetText(value ?? string.Empty, notify: false);

    /// <summary>Whether the content type lets the character in at that position of the text.</summary>
    public bool Accepts(char character, int position) => contentType switch
    {
        InputContentType.Pin => char.IsAsciiDigit(character),
        InputContentType.IntegerNumber => char.IsAsciiDigit(character) || (character == '-' && position == 0),
        _ => !char.IsControl(character),
    };

    /// <summary>Types characters as the keyboard would, dropping those the content type refuses.</summary>
    public void Append(ReadOnlySpan<char> input)
    {
        var next = text;
        foreach (var character in input)
        {
            if (characterLimit > 0 && next.Length >= characterLimit)
                break;
            if (character == '-' && contentType == InputContentType.IntegerNumber && next.Contains('-'))
                continue;
            if (Accepts(character, next.Length))
                next += character;
        }

        SetText(next, notify: true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            editing = true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        editing = false;
    }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (!editing)
            return;
        if (!IsSelected || !IsInteractable())
        {
            EndEdit();
            return;
        }

        var typed = GameInput.TypedText;
        if (!typed.IsEmpty)
            Append(typed);
        if (GameInput.GetKeyDown(Key.Backspace) && text.Length > 0)
            SetText(text[..^1], notify: true);
        if (GameInput.GetKeyDown(Key.Enter))
        {
            EndEdit();
            EventSystem.Current?.SetSelectedObject(null);
        }
    }

    private void EndEdit()
    {
        editing = false;
        OnEndEdit.Invoke(text);
    }

    private void SetText(string value, bool notify)
    {
        var filtered = Filter(value);
        if (filtered == text)
        {
            Show();
            return;
        }

        text = filtered;
        Show();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    private string Filter(string value)
    {
        if (contentType == InputContentType.Standard && (characterLimit == 0 || value.Length <= characterLimit))
            return value;
        var kept = new System.Text.StringBuilder(value.Length);
        foreach (var character in value)
        {
            if (characterLimit > 0 && kept.Length >= characterLimit)
                break;
            if (Accepts(character, kept.Length))
                kept.Append(character);
        }

        return kept.ToString();
    }

    private void Show()
    {
        if (textComponent is not null)
            textComponent.Text = contentType == InputContentType.Pin ? new string(MaskCharacter, text.Length) : text;
        if (placeholder is not null)
            placeholder.visibility = text.Length == 0 ? 1f : 0f;
    }
}
