/// <summary>
/// The voice clip of each named good: the n-th name says "mp-n" for the first 125 and "mp-(n + 24)" after them.
/// Food and pizza goods are voiced by their own sprite names instead.
/// </summary>
public static class GoodsSounds
{
    /// <summary>
    /// Counted from one: blue_spray_paint is number 125 and keeps mp-125, superheroes_comic_books
    /// is number 126 and becomes mp-150.
    /// </summary>
    private const int FirstShiftedIndex = 126;
    /// <summary>
    /// Added from the 126th name on, so the table holds no clip from mp-126 to mp-149.
    /// </summary>
    private const int Shift = 24;

    /// <summary>
    /// Position decides the clip, so inserting or removing a name changes the voice of all names
    /// after it, and swapping two names swaps their voices. The array must stay above sounds,
    /// because static fields are initialised in textual order and Build would otherwise find it
    /// null.
    /// </summary>
    internal static readonly string[] Names =
    [
        "blender", "chopping_board", "breadbox", "pot", "clay_teapot", "coffee_machine", "moka_pot", "grater", "teapot", "blue_pencil_sharpener",
        "orange_pencil_sharpener", "red_pencil_sharpener", "kitchen_scale", "lunchbox", "meat_grinder", "microwave_oven", "mixer", "multicooker", "yellow_stewpan", "blue_stewpan",
        "red_saucepan", "green_saucepan", "casserole", "frying_pan", "dishes", "kettle", "electric_kettle", "toaster", "air_refresher", "yellow_bath_sponge",
        "green_bath_sponge", "blue_bath_sponge", "broom", "green_brush", "blue_brush", "tube_of_cream", "jar_of_cream", "dust_broom", "dustpan", "rubber_gloves",
        "detergent", "soft_soap", "plunger", "wash_powder", "slippers", "soap", "green_towel", "blue_towel", "pink_towel", "glass_cleaner",
        "wiper", "pink_cup", "orange_cup", "green_cup", "violet_cup", "yellow_cup", "blue_cup", "knife", "kitchen_chopper_knife", "ladle",
        "meat_fork", "skimmer", "spatula", "axe", "brush", "chisel", "red_clamp", "blue_clamp", "drill", "electric_saw",
        "fire_extinguisher", "hot_air_gun", "safety_goggles", "green_utility_knife", "angle_grinder", "hammer", "brace_drill", "ear_defenders", "safety_helmet", "tri-square",
        "spirit_level", "jigsaw", "welding_helmet", "paint_roller", "paint_spray_gun", "rotary_hammer", "pink_utility_knife", "staple_gun", "pliers", "putty_knife",
        "respirator", "rope", "orange_tape_measure", "yellow_tape_measure", "hand_saw", "hacksaw", "scissors", "yellow_adhesive_tape", "blue_electrical_tape", "crowbar",
        "screwdriver", "sander", "screw_gun", "bench_grinder", "green_tool_box", "orange_tool_box", "red_tool_box", "trowel", "wire_rope", "adjustable_wrench",
        "open-end_wrench", "combination_wrench", "ulatraviolet_paint", "violet_paint", "blue_paint", "orange_paint", "blue_front_paint", "green_paint", "violet_front_paint", "red_front_paint",
        "yellow_spray_paint", "red_spray_paint", "violet_spray_paint", "green_spray_paint", "blue_spray_paint", "superheroes_comic_books", "supervillains_comic_books", "space_comic_books", "magic_comic_books", "red_spinner",
        "blue_spinner", "green_spinner", "white_spinner", "robot_transformer", "robot_monster", "spaceship", "alien", "skate", "rollerblades", "kick_scooter",
        "bicycle", "hoverboard", "quadcopter", "remote_control_helicopter", "remote_control_car", "submarine", "monster_doll", "dolls_house", "table_game", "kids_fairytales",
        "knight", "princess", "dragon", "toy_castle", "red_ball", "blue_ball", "green_ball", "basketball", "baseball", "baseball_bat",
        "baseball_mask", "baseball_glove", "toy_gun", "toy_rifle", "toy_machine_gun", "toy_bazooka", "toy_cannon", "toy_sabre", "toy_axe", "vikings_helmet",
        "knights_helmet", "musketeers_hat", "jesters_cap", "fire_engine", "police_car", "toy_truck", "toy_bike", "toy_crane",
    ];

    /// <summary>A good's name (its sprite's name) to its voice clip id.</summary>
    public static readonly Dictionary<string, string> sounds = Build();

    /// <summary>
    /// Runs once, when the class is initialised, and turns each position into the clip id that
    /// Goods.VoiceName looks up by the good's object name. A name missing here is no error: that
    /// lookup falls back to the name itself.
    /// </summary>
    private static Dictionary<string, string> Build()
    {
        // Ordinal comparison means a good finds its clip only when spelling and case match
        // exactly.
        var table = new Dictionary<string, string>(Names.Length, StringComparer.Ordinal);
        for (var i = 0; i < Names.Length; i++)
        {
            // Clip numbers start at one and the array at zero: blender at index 0 is mp-1, while
            // toy_crane at index 177 is number 178 and gets mp-202.
            var n = i + 1;
            // Add throws on a repeated name, so a duplicate makes the class fail to initialise
            // instead of quietly replacing the first entry's clip.
            table.Add(Names[i], "mp-" + (n < FirstShiftedIndex ? n : n + Shift).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return table;
    }
}
