#!/usr/bin/env python3
"""Makes the five shops' goods, heaps, shelves and scenery as SVG, the shelf catalogues, the goods' voice table and
the pizza database, all from the tables below, so a picture, a shelf or a name can be retuned and rebuilt.

Writes content/art/goods/<shop>/*.svg, content/art/shops/<shop>/*.svg, content/art/pizza/*.svg,
content/Data/Shelves/<Shop>.json, content/voices/goods.json and "content/Pizzas Database.json". Run from anywhere:
    python3 tools/art/make-goods.py
"""
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.dont_write_bytecode = True  # the drawing modules beside this script leave no caches in the tree
sys.path.insert(0, HERE)

import goods_diy  # noqa: E402
import goods_food as food  # noqa: E402
import goods_home  # noqa: E402
import goods_pizza as pizza  # noqa: E402
import goods_toys as toys  # noqa: E402
import goods_run as run  # noqa: E402
import goods_scenery as scenery  # noqa: E402
from goods_draw import svg, GREEN, BLUE, RED, ORANGE, YELLOW, PINK, LILAC, WOOD, STEEL, SKY, WHITE, CREAM  # noqa: E402
from goods_names import HEAP_NAMES, NAMES  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
CONTENT = os.path.join(ROOT, "content")

# ShelveTypes
FRUITS, VEGETABLES, GARDEN, BOTTLES, TOYS, OTHER, BOOKS, CANS = 0, 1, 2, 3, 4, 6, 7, 8
HEAP_TYPES = {FRUITS: "crate", VEGETABLES: "crate", BOTTLES: "bottles", BOOKS: "books"}

# The order of the goods table's voice clips: "mp-n" for the n-th name up to 125, "mp-(n + 24)" after.
VOICED = [name for name, _ in goods_home.GOODS + goods_diy.GOODS + toys.COMICS + toys.GOODS]


def by_name(*lists):
    table = {}
    for lst in lists:
        table.update(dict(lst))
    return table


DIY = by_name(goods_diy.GOODS)
HOME = by_name(goods_home.GOODS)
TOY = by_name(toys.GOODS, toys.COMICS)


def pick(table, names):
    return [(n, table[n]) for n in names]


# Each shop: its scene's catalogue name, its art folder, its colours (cabinet, boards, sign), its wall and floor,
# and its shelf templates: (name, type, board rows, goods per board, goods).
SHOPS = [
    {
        "catalogue": "FoodMarket", "folder": "food", "theme": (WOOD, "#C98B5B", GREEN),
        "wall": ("#FFF1D6", "#FFE4B8", SKY), "floor": "#E9D3A6",
        "templates": [
            ("Fruits", FRUITS, 2, 3, food.FRUITS),
            ("Vegetables", VEGETABLES, 2, 3, food.VEGETABLES),
            ("Bottles", BOTTLES, 2, 3, food.BOTTLES),
            ("Cans", CANS, 3, 4, food.CANS),
            ("Bread", OTHER, 2, 4, food.BREAD),
            ("Dairy", OTHER, 3, 4, food.DAIRY),
            ("Breakfast", OTHER, 3, 4, food.BREAKFAST),
        ],
        "fridge": {"Dairy"},
    },
    {
        "catalogue": "HomeCenter", "folder": "home", "theme": ("#E6D6FA", LILAC, PINK),
        "wall": ("#FFE4EC", "#FFD3E0", SKY), "floor": "#D9CDEB",
        "templates": [
            ("KitchenMachines", OTHER, 3, 3, pick(HOME, ["blender", "coffee_machine", "kitchen_scale", "meat_grinder", "microwave_oven", "mixer", "multicooker", "toaster", "electric_kettle"])),
            ("KitchenTable", OTHER, 3, 4, pick(HOME, ["chopping_board", "breadbox", "clay_teapot", "moka_pot", "grater", "teapot", "kettle", "lunchbox", "dishes", "blue_pencil_sharpener", "orange_pencil_sharpener", "red_pencil_sharpener"])),
            ("PotsAndPans", OTHER, 2, 4, pick(HOME, ["pot", "yellow_stewpan", "blue_stewpan", "red_saucepan", "green_saucepan", "casserole", "frying_pan"])),
            ("CupsAndSpoons", OTHER, 3, 4, pick(HOME, ["pink_cup", "orange_cup", "green_cup", "violet_cup", "yellow_cup", "blue_cup", "knife", "kitchen_chopper_knife", "ladle", "meat_fork", "skimmer", "spatula"])),
            ("Bath", OTHER, 3, 4, pick(HOME, ["air_refresher", "yellow_bath_sponge", "green_bath_sponge", "blue_bath_sponge", "tube_of_cream", "jar_of_cream", "soft_soap", "soap", "green_towel", "blue_towel", "pink_towel", "slippers"])),
            ("Cleaning", OTHER, 3, 4, pick(HOME, ["broom", "green_brush", "blue_brush", "dust_broom", "dustpan", "rubber_gloves", "detergent", "plunger", "wash_powder", "glass_cleaner", "wiper"])),
        ],
    },
    {
        "catalogue": "DIYMarket", "folder": "diy", "theme": ("#F2F5F8", ORANGE, BLUE),
        "wall": ("#F1F5E8", "#E2EBD3", YELLOW), "floor": "#CFD8E2",
        "templates": [
            ("PowerTools", OTHER, 3, 3, pick(DIY, ["drill", "electric_saw", "hot_air_gun", "angle_grinder", "jigsaw", "rotary_hammer", "screw_gun", "sander", "bench_grinder", "paint_spray_gun"])),
            ("HandTools", OTHER, 3, 4, pick(DIY, ["axe", "chisel", "hammer", "brace_drill", "pliers", "screwdriver", "crowbar", "hand_saw", "hacksaw", "scissors", "trowel", "putty_knife"])),
            ("Safety", OTHER, 2, 3, pick(DIY, ["fire_extinguisher", "safety_goggles", "ear_defenders", "safety_helmet", "welding_helmet", "respirator"])),
            ("MeasureAndTape", OTHER, 3, 4, pick(DIY, ["tri-square", "spirit_level", "orange_tape_measure", "yellow_tape_measure", "yellow_adhesive_tape", "blue_electrical_tape", "rope", "wire_rope", "green_utility_knife", "pink_utility_knife", "staple_gun", "red_clamp", "blue_clamp"])),
            ("ToolBoxes", OTHER, 2, 4, pick(DIY, ["green_tool_box", "orange_tool_box", "red_tool_box", "adjustable_wrench", "open-end_wrench", "combination_wrench"])),
            ("Paints", OTHER, 3, 4, pick(DIY, ["brush", "paint_roller", "ulatraviolet_paint", "violet_paint", "blue_paint", "orange_paint", "green_paint", "blue_front_paint", "violet_front_paint", "red_front_paint"])),
            ("SprayCans", OTHER, 2, 3, pick(DIY, ["yellow_spray_paint", "red_spray_paint", "violet_spray_paint", "green_spray_paint", "blue_spray_paint"])),
        ],
    },
    {
        "catalogue": "ToyMarket", "folder": "toys", "theme": ("#CDEBFF", PINK, ORANGE),
        "wall": ("#EAF7FF", "#D4F0FF", PINK), "floor": "#BFE3C9",
        "templates": [
            ("Comics", BOOKS, 2, 3, toys.COMICS),
            ("SpinnersAndRobots", TOYS, 2, 4, pick(TOY, ["red_spinner", "blue_spinner", "green_spinner", "white_spinner", "robot_transformer", "robot_monster", "spaceship", "alien"])),
            ("Wheels", TOYS, 2, 3, pick(TOY, ["skate", "rollerblades", "kick_scooter", "bicycle", "hoverboard"])),
            ("RemoteControl", TOYS, 3, 3, pick(TOY, ["quadcopter", "remote_control_helicopter", "remote_control_car", "submarine", "fire_engine", "police_car", "toy_truck", "toy_bike", "toy_crane"])),
            ("Fairytale", TOYS, 2, 4, pick(TOY, ["monster_doll", "dolls_house", "table_game", "kids_fairytales", "knight", "princess", "dragon", "toy_castle"])),
            ("Sports", TOYS, 2, 4, pick(TOY, ["red_ball", "blue_ball", "green_ball", "basketball", "baseball", "baseball_bat", "baseball_mask", "baseball_glove"])),
            ("PlayWeapons", TOYS, 2, 4, pick(TOY, ["toy_gun", "toy_rifle", "toy_machine_gun", "toy_bazooka", "toy_cannon", "toy_sabre", "toy_axe"])),
            ("Hats", TOYS, 2, 3, pick(TOY, ["vikings_helmet", "knights_helmet", "musketeers_hat", "jesters_cap"])),
        ],
    },
    {
        "catalogue": "PizzaMarket", "folder": "pizza", "theme": ("#FFD9C7", RED, GREEN),
        "wall": ("#FFE8DC", "#FFD6C2", "#9AD4FF"), "floor": "#E6C7A8",
        "templates": [
            ("PizzaCheese", OTHER, 2, 3, pizza.CHEESE),
            ("PizzaMeat", OTHER, 2, 4, pizza.MEAT),
            ("PizzaSea", OTHER, 2, 4, pizza.SEA),
            ("PizzaGreens", GARDEN, 2, 4, pizza.GREENS),
            ("PizzaVeggies", OTHER, 2, 4, pizza.VEGGIES),
            ("PizzaJars", CANS, 2, 4, pizza.JARS),
        ],
        "fridge": {"PizzaCheese", "PizzaMeat", "PizzaSea"},
    },
]

# The recipes: (id = PizzaName value, name, dough form, [(PizzaIngredient, count)]), sauce first.
T = dict(TomatoSauce=0, Mozzarella=1, Mayonnaise=2, Pineapple=3, Ham=4, Parmesan=5, Anchovies=6, TomatoRings=7, Mushrooms=8,
         Basil=9, Salami=10, OnionRings=11, Garlic=12, ChilliPepper=13, ChickenFillet=14, Oregano=15, Shrimp=16, Olives=17,
         Lettuce=18, CrabMeat=19, BoiledEgg=20, ZucchiniCourgettes=21, RedPaprika=22, Salmon=23, Calamari=24)
RECIPES = [
    (0, 'Pizza "Margherita"', 0, ["Mozzarella", "TomatoRings", "Basil"]),
    (1, "Hawaiian pizza", 0, ["Mozzarella", "Ham", "Pineapple"]),
    (2, "Neapolitan Pizza", 0, ["Mozzarella", "Anchovies", "Olives", "Oregano"]),
    (3, 'Pizza "Chilli"', 3, ["Mozzarella", "Salami", "ChilliPepper", "OnionRings"]),
    (4, "Sicilian pizza", 3, ["Mozzarella", "Parmesan", "Salami", "Mushrooms", "Olives"]),
    (5, "Seafood pizza", 0, ["Mozzarella", "Shrimp", "Calamari", "Salmon", "Garlic", "CrabMeat"]),
    (6, 'Pizza "Ladies Caprice"', 1, ["Mozzarella", "Ham", "Mushrooms", "TomatoRings", "Parmesan"]),
    (7, "Vegetable pizza", 0, ["Mozzarella", "ZucchiniCourgettes", "RedPaprika", "Mushrooms", "Olives"]),
    (8, "Pizza \"Valentine's Day\"", 1, ["Mozzarella", "Ham", "RedPaprika", "Basil"]),
    (9, "Football pizza", 0, ["Mozzarella", "ChickenFillet", "BoiledEgg", "Lettuce", "Mayonnaise"]),
    (10, 'Pizza "Fairy Figures"', 2, ["Mozzarella", "Pineapple", "Ham", "Olives"]),
    (11, "Hippo's Special Pizza", 0, ["Mozzarella", "Salami", "Ham", "Mushrooms", "Parmesan", "Pineapple"]),
]

# Each topping's shelf good and group (IngredientGroup: None 0, Fish 1, Meat 2, Vegetables 3).
TOPPINGS = {
    "Mozzarella": ("mozzarella_ball", 0), "Mayonnaise": ("mayonnaise_bottle", 0), "Pineapple": ("pineapple_can", 3),
    "Ham": ("ham_leg", 2), "Parmesan": ("parmesan_wedge", 0), "Anchovies": ("anchovy_tin", 1), "TomatoRings": ("vine_tomatoes", 3),
    "Mushrooms": ("mushroom_basket", 3), "Basil": ("basil_pot", 3), "Salami": ("salami_stick", 2), "OnionRings": ("red_onion", 3),
    "Garlic": ("garlic_bulb", 3), "ChilliPepper": ("chilli_pepper", 3), "ChickenFillet": ("chicken_fillet", 2), "Oregano": ("oregano_bunch", 3),
    "Shrimp": ("shrimp_pack", 1), "Olives": ("olives_jar", 3), "Lettuce": ("lettuce_head", 3), "CrabMeat": ("crab_sticks", 1),
    "BoiledEgg": ("boiled_eggs", 2), "ZucchiniCourgettes": ("zucchini", 3), "RedPaprika": ("red_paprika", 3), "Salmon": ("salmon_fillet", 1),
    "Calamari": ("calamari_rings", 1),
}
DOUGHS = ["round", "heart", "star", "square"]

# The recipes' names in the cooking code, by id; the menu's pictures are named after them (tools/art/make-pizza-home.py).
PIZZA_NAMES = ["Margarita", "Hawayska", "Neapolitanska", "Chili", "Siciliyska", "Morska", "Kapruz", "Ovoshchna",
               "Valentinday", "Football", "Figure", "HippoPizza"]

# A good's 200 pixel canvas is 1.1 units wide: big enough to read at a glance, small enough for four on a board.
GOODS_PPU = 180


def write(relative, text):
    path = os.path.join(CONTENT, relative)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def voice_id(name):
    if name in VOICED:
        n = VOICED.index(name) + 1
        return "mp-%d" % (n if n <= 125 else n + 24)
    return name


def make_shop(shop):
    folder, theme = shop["folder"], shop["theme"]
    records = []
    for name, kind, rows, columns, goods in shop["templates"]:
        heap_kind = HEAP_TYPES.get(kind)
        shelf_kind = "crates" if heap_kind in ("crate", "bottles") else ("fridge" if name in shop.get("fridge", ()) else "boards")
        shelf_name = "Shelf" + name
        write(f"art/shops/{folder}/{shelf_name}.svg", scenery.shelf(theme, rows, shelf_kind, goods[0][1]()))
        record = {"name": name, "type": kind, "shelf": f"shops/{folder}/{shelf_name}",
                  "places": scenery.board_places(rows, columns), "goods": [], "heaps": [], "sounds": []}
        for good, draw in goods:
            write(f"art/goods/{folder}/{good}.svg", svg(draw(), ppu=GOODS_PPU))
            record["goods"].append(f"goods/{folder}/{good}")
            if heap_kind:
                write(f"art/goods/{folder}/{good}_heap.svg", scenery.heap(draw, heap_kind))
                record["heaps"].append(f"goods/{folder}/{good}_heap")
        records.append(record)
    tag = shop["catalogue"]
    write(f"art/shops/{folder}/Wall{tag}.svg", scenery.wall(*shop["wall"]))
    write(f"art/shops/{folder}/Floor{tag}.svg", scenery.floor(shop["floor"]))
    write(f"art/shops/{folder}/Checkout{tag}.svg", scenery.checkout(theme))
    write(f"art/shops/{folder}/ShelfTutorial{tag}.svg", scenery.tutorial_shelf(theme))
    write(f"Data/Shelves/{tag}.json", json.dumps({"shelves": records}, indent=1, ensure_ascii=False) + "\n")
    return [good for template in shop["templates"] for good, _ in template[4]], [h.rsplit("/", 1)[1] for r in records for h in r["heaps"]]


def make_pizza_database():
    art = "pizza/"
    forms = []
    for shape in DOUGHS:
        write(f"art/pizza/Dough{shape.capitalize()}.svg", scenery.dough(shape, "#FFE7B8"))
        write(f"art/pizza/DoughBaked{shape.capitalize()}.svg", scenery.dough(shape, "#F2B36B"))
        write(f"art/pizza/Sauce{shape.capitalize()}.svg", scenery.dough(shape, "#F0523F", readable=True))
        forms.append({"doughSprite": f"{art}Dough{shape.capitalize()}", "doughFrySprite": f"{art}DoughBaked{shape.capitalize()}",
                      "sauceSprite": f"{art}Sauce{shape.capitalize()}"})
    ingredients = []
    for topping, (good, group) in TOPPINGS.items():
        ingredients.append({"ingredientType": T[topping], "ingredientGroup": group, "sprite": f"pizza/icons/Icon{topping}",
                            "spriteOnPizza": "", "spriteOnShelf": f"goods/pizza/{good}", "phase": ""})
    pizzas = []
    for pid, name, dough, toppings in RECIPES:
        lines = [{"ingredient": 0, "count": 1}] + [{"ingredient": T[t], "count": 3 if t != "Mozzarella" else 6} for t in toppings]
        pizzas.append({"id": pid, "name": name, "sound": "hp-%d" % (25 + pid), "doughID": dough, "menuIcon": f"pizza/menu/PizzaMenu{PIZZA_NAMES[pid]}", "menuIcon2": f"pizza/Baked{PIZZA_NAMES[pid]}",
                       "ingridients": lines})
    database = {"pizzas": pizzas, "doughForms": forms, "ingredients": ingredients}
    write("Pizzas Database.json", json.dumps(database, indent=1, ensure_ascii=False) + "\n")


def make_run_art():
    pictures = {
        "Trolley": run.trolley(), "TrolleyView": run.trolley_view(), "TrolleyCard": run.trolley_card(),
        "TrolleyFull": run.full_sign(), "ScaleTrack": run.scale_track(), "ScaleMarker": run.scale_marker(),
        "SpeedUpButton": run.speed_up(), "SpeedDownButton": run.speed_down(), "CheckoutButton": run.checkout_button(),
        "RidesButton": run.rides_button(), "ShopperTrolley": run.shopper_trolley(False),
        "ShopperTrolleyWalk": run.shopper_trolley(True), "ListFader": run.screen("#3D2E52"), "WhiteOut": run.screen("#FFFFFF"),
    }
    for name, text in pictures.items():
        write(f"art/shops/{name}.svg", text)


def main():
    names, heaps = [], []
    for shop in SHOPS:
        goods, shop_heaps = make_shop(shop)
        names += goods
        heaps += shop_heaps
    duplicates = {n for n in names if names.count(n) > 1}
    if duplicates:
        sys.exit("make-goods | sprite names repeat: " + ", ".join(sorted(duplicates)))
    write("art/shops/TaskBar.svg", scenery.task_bar())
    write("art/shops/TaskDash.svg", scenery.task_dash())
    write("art/shops/ListPaper.svg", scenery.list_paper())
    write("art/shops/ListLine.svg", scenery.list_line())
    write("art/shops/ListCross.svg", scenery.list_cross())
    write("art/shops/ListOkButton.svg", scenery.ok_button())
    make_run_art()
    make_pizza_database()
    voices = {voice_id(n): {"English": NAMES[n][0], "Russian": NAMES[n][1]} for n in names}
    for heap in heaps:
        en, ru = HEAP_NAMES.get(heap[:-len("_heap")], NAMES[heap[:-len("_heap")]])
        voices[heap] = {"English": en, "Russian": ru}
    # Mum names the goods.
    table = {"voice": "mum", "lines": dict(sorted(voices.items(), key=lambda kv: _order(kv[0])))}
    write("voices/goods.json", json.dumps(table, indent=1, ensure_ascii=False) + "\n")
    print("make-goods | %d goods in %d shops" % (len(names), len(SHOPS)))


def _order(clip):
    return (0, int(clip[3:]), "") if clip.startswith("mp-") else (1, 0, clip)


if __name__ == "__main__":
    main()
