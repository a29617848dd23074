/*
 * Turns a click into an OnClick event carrying the button's character, so listeners need not know
 * which button was pressed; without listeners nothing happens.
 */
using Engine.Core;
using Engine.UI;

namespace OutfitChanger;

/// <summary>A character's button in the dress-up room.</summary>
public sealed class CharacterChooseButton : Component, IPointerClickHandler
{
    public CharacterName _characterName;

    [field: NonSerialized]
    public event Action<CharacterName>? OnClick;

    public void SetName(CharacterName name) => _characterName = name;

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(_characterName);
}
