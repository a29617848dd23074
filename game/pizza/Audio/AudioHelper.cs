/*
 * Translates a Sound value into the clip name that audio calls take. PlaySoundHelper holds such a
 * value as scene data, asks GetClip for the name once when it is created, and then plays and stops
 * by that string. The voice lines and the menu car sound have no Sound member, so callers use
 * those names directly. No state is kept, and only the background music can give a different
 * answer from one call to the next.
 */
using Engine.Core;

namespace Game.Scripts.Helpers;

/// <summary>The café's clip names: its background loops, the cooking sounds and the cooking steps' voice lines.</summary>
public static class AudioHelper
{
    /// <summary>
    /// A new member also needs its own arm in GetClip, which otherwise throws for it.
    /// </summary>
    public enum Sound
    {
        /// <summary>
        /// As the zero value this is what an unset field holds; PlaySoundHelper returns before
        /// calling GetClip for it.
        /// </summary>
        None = 0,
        /// <summary>
        /// Resolved by a random draw, so PlaySoundHelper, which asks once, keeps the same loop for
        /// its whole life.
        /// </summary>
        BackgroundMusic = 1,
        GravyBoating = 2,
        Dough = 3,
        IngredientSet = 4,
        IngredientPour = 5,
        KnifeCut = 6,
        SlicePizzaLine = 7,
        SlicePizzaLineIncorrect = 8,
        Grater = 9,
        Ding = 10,
        ConveyorWork = 11,
    }

    public const string HippoPizzeriaIsWaiting = "hp-1";
    public const string PutTheDoughAndRollItOut = "hp-59";
    public const string CutTheEdgesOfTheDough = "hp-69";
    public const string ConnectAllTheDotsInTheCorrectOrder = "hp-70";
    public const string PutSauceOnTheDough = "hp-87";
    public const string MoveGravyBoatAtTheDough = "hp-88";
    public const string ChooseTheIngredients = "hp-116";
    public const string MoveTheIngredient = "hp-117";
    public const string TapTheCorrectIngredient = "hp-118";
    public const string PutPizzaInOven = "hp-128";
    public const string LittleWait = "hp-130";
    public const string GetPizzaFromOven = "hp-131";
    public const string CutPizzaIntoPieces = "hp-132";
    public const string UseKnifeAndChooseWayToCut = "hp-133";
    public const string ToCutFreeKnife = "hp-134";
    public const string PackPizzaIntoBox = "hp-136";
    public const string GratePizzaIsReady = "hp-138";

    public const string GravyBoating = "butter";
    public const string Dough = "dough";
    public const string IngredientSet = "dots";
    /// <summary>
    /// Same clip as IngredientSet: PlaySoundHelper.Stop passes just clip name and group, so it
    /// cannot tell the two apart.
    /// </summary>
    public const string IngredientPour = "dots";
    public const string KnifeCut = "cut_tomatoes";
    public const string SlicePizzaLine = "cut_tomatoes";
    /// <summary>
    /// KnifeCut, SlicePizzaLine and this one resolve to one clip, so a wrong slice sounds like a
    /// right one.
    /// </summary>
    public const string SlicePizzaLineIncorrect = "cut_tomatoes";
    public const string Grater = "grater";
    public const string Ding = "31";
    public const string ConveyorWork = "ConveyorWork";

    /// <summary>The café's background loops, in this order.</summary>
    public static readonly IReadOnlyList<string> Backgrounds = ["Loop 4 song", "Loop 15 song", "Loop 1 song"];

    public static readonly string MainMenuCarSound = "menu_car";

    /// <summary>One of <see cref="Backgrounds"/>, drawn afresh at every read.</summary>
    public static string BackgroundMusic => Backgrounds[GameRandom.Range(0, Backgrounds.Count)];

    /// <summary>The clip of a café sound; <see cref="Sound.None"/> and values outside the list are refused.</summary>
    public static string GetClip(Sound source) => source switch
    {
        Sound.BackgroundMusic => BackgroundMusic,
        Sound.GravyBoating => GravyBoating,
        Sound.Dough => Dough,
        Sound.IngredientSet => IngredientSet,
        Sound.IngredientPour => IngredientPour,
        Sound.KnifeCut => KnifeCut,
        Sound.SlicePizzaLine => SlicePizzaLine,
        Sound.SlicePizzaLineIncorrect => SlicePizzaLineIncorrect,
        Sound.Grater => Grater,
        Sound.Ding => Ding,
        Sound.ConveyorWork => ConveyorWork,
        _ => throw new ArgumentOutOfRangeException(nameof(source), source, "AudioHelper.GetClip | no clip for the sound"),
    };
}
