/*
 * Links SetupIcons to CharacterReactions: while enabled, each OnEquip event asks for a joy
 * animation, which CharacterReactions may ignore while an earlier one locks it.
 */
using Engine.Core;

namespace OutfitChanger;

/// <summary>Makes the dressed character show its joy after every change.</summary>
public sealed class EquipReaction : Component
{
    public SetupIcons? setup;

    public CharacterReactions? characterReactions;

    [NonSerialized]
    private Action? equipped;

    protected override void OnEnable()
    {
        // The delegate is created once and kept, so OnDisable removes the same one.
        if (setup != null)
            setup.OnEquip += equipped ??= Equipped;
    }

    protected override void OnDisable()
    {
        if (setup != null)
            setup.OnEquip -= equipped;
    }

    private void Equipped() => characterReactions?.PlayJoyAnimation();
}
