/*
 * Lays out a grid from two tables: Build goes through the rows, and the row number picks each
 * figure's height on screen, look and animation, with one machine closing the row. FigurePiece
 * loads, dresses and starts each rig, so nothing here runs after Build. GameContent.Register adds
 * the scene under its name unless that name is already taken.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Morvek.Recipes;

/// <summary>
/// Developer scene: every character rig in three rows, idle, walking and laughing, the four dressable ones in their
/// own clothes and then in two outfits, so a drawing or a motion can be checked at a glance.
/// </summary>
public sealed class CharacterLineUpScene : ISceneRecipe
{
    public const string SceneName = "CharacterLineUp";

    /// <summary>Every figure of the line-up: its rig, its look (skins worn together), its height and its three animations.</summary>
    public static readonly LineUpFigure[] Figures =
    [
        new("family", 0.42f, ["Idle_1_Pupil", "Walk", "smeh"], ["Hippo"], ["hippo/base", "hippo/suit/sailor", "hippo/hat/crown", "hippo/shus/sneakers", "hippo/scarf/stripes", "hippo/mittens/pink"], ["hippo/base", "hippo/suit/party", "hippo/hat/party", "hippo/shus/boots", "hippo/scarf/dots", "hippo/mittens/sun"]),
        new("family", 0.42f, ["Idle_2_Pupil", "Walk2", "smeh"], ["Wobbo"], ["wobbo/base", "wobbo/suit/orig", "pirate"], ["wobbo/base", "wobbo/suit/hero", "wobbo/hat/cap", "wobbo/shus/sneakers", "wobbo/scarf/plain", "wobbo/mittens/sky"]),
        new("family", 0.52f, ["mama_Idle", "mamaWalk", "smeh"], ["HippoMama"], ["mama/base", "mama/suit/flowers", "mama/hat/sunhat", "mama/shus/bow", "mama/scarf/dots", "mama/mittens/lilac"], ["mama/base", "mama/suit/apron", "mama/hat/beanie", "mama/shus/sneakers", "mama/scarf/stripes", "mama/mittens/sky"]),
        new("family", 0.55f, ["Idle1", "Walk", "smeh"], ["HippoPapa"], ["papa/base", "papa/suit/shirt", "papa/hat/cap", "papa/shus/boots", "papa/scarf/bow", "papa/mittens/green"], ["papa/base", "papa/suit/sport", "papa/hat/crown", "papa/shus/blue", "papa/scarf/stripes", "papa/mittens/sun"]),
        new("granny", 0.5f, ["babka_sit", "Walk2", "Laugh"], [], [], []),
        new("grandpa", 0.52f, ["ded_show_list_pen_idle", "ded_walk", "Laugh"], [], [], []),
        new("cashier", 0.5f, ["idle", "walk", "Laugh"], ["uniform"], ["uniform"], ["uniform"]),
        new("animal", 0.45f, ["Idle_1", "walk_stakan_DogMama", "Laugh"], ["DogMama"], ["LeoSon"], ["CatPapa"]),
        new("animal", 0.4f, ["idel sidya", "drive_roll_Puma", "joy1"], ["RaccoonSon"], ["Puma"], ["BunnyDaughter"]),
        new("funcharacters", 0.42f, ["fun_idle", "walk", "Laugh"], ["Clown"], ["Robot"], ["Dino"]),
        new("passenger", 0.4f, ["passenger_ride", "walk", "Laugh"], ["Frog"], ["Frog"], ["Frog"]),
    ];

    /// <summary>The machines of the small attractions, beside the rows.</summary>
    public static readonly (string Rig, float Scale, string[] Animations)[] Machines =
    [
        ("hammer_machine", 0.3f, ["animation_hummer_idle", "animation_hummer_idle_2", "animation_hummer_idle_3"]),
        ("punchingbag", 0.36f, ["", "animation_punching_bag_2", "RaccoonSon_karate_2"]),
    ];

    /// <summary>
    /// One entry per row, 3.2 units apart. Each figure needs a look and an animation for every
    /// entry, since Build indexes both by row.
    /// </summary>
    private static readonly float[] RowY = [2.1f, -1.1f, -4.3f];

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        const float width = 16.4f;
        SceneArt.Camera(Color.FromBytes(0xC9, 0xEE, 0xFF));
        new PicturePiece("menu/MenuHillFront") { At = new(0f, -6.4f, 0f), Scale = 1.4f }.Build();
        // The extra column is the machine's. Eleven figures make twelve columns, each about 1.37
        // wide.
        var columns = Figures.Length + 1;
        for (var row = 0; row < RowY.Length; row++)
        {
            for (var i = 0; i < Figures.Length; i++)
            {
                var figure = Figures[i];
                // The middle of column i, counted from the left edge at -8.2: the first figure
                // stands at about -7.52 and the eleventh at 6.15.
                var x = -width / 2 + width * (i + 0.5f) / columns;
                // An empty look puts on no skins. A skin name the rig lacks throws in
                // FigurePiece.Dress and ends the build, while an unreadable rig only leaves its
                // place empty. Ten orders per row draw a figure over the one above it in its
                // column.
                new FigurePiece(figure.Rig) { Skins = figure.Looks[row], Animation = figure.Animations[row], At = new(x, RowY[row], 0f), Scale = figure.Scale, Order = row * 10 + i }.Build();
            }

            // The middle row takes the second machine, the others the first, so hammer_machine
            // plays its first and third animations and punchingbag its second.
            var machine = Machines[row == 1 ? 1 : 0];
            new FigurePiece(machine.Rig) { Animation = machine.Animations[row], At = new(width / 2 - width * 0.5f / columns, RowY[row], 0f), Scale = machine.Scale, Order = row * 10 + 9 }.Build();
        }
    }
}
