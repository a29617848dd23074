"""Every animation name of every rig, each on one line: seconds, whether scenes loop it, and the motions of
the kit (with their tuning) it is made of. Names are spelt exactly as the scenes ask for them; two spellings
of one motion are two lines."""

LOOP, ONCE = True, False


def m(motion, **tuning):
    return motion, tuning


IDLE = [m("breathe"), m("blink", blinks=(0.55,))]
SIT = [m("sit"), m("breathe"), m("blink", blinks=(0.6,))]
LIST = m("carry", item="list")
PEN = m("carry", item="pen", hand="prop_l")

FAMILY = {
    "Happy": (1.6, LOOP, [m("cheer", n=2)]),
    "Happy_1": (1.6, LOOP, [m("cheer", n=2, h=16)]),
    "Idle1": (3.0, LOOP, IDLE),
    "Idle2": (3.0, LOOP, [m("breathe", a=1.4), m("blink", blinks=(0.3, 0.8))]),
    "Idle3": (3.0, LOOP, [m("breathe"), m("look", sides=("left",))]),
    "Idle4": (3.0, LOOP, [m("breathe"), m("look", sides=("right",))]),
    "Idle_1_Pupil": (3.0, LOOP, [m("breathe"), m("look", sides=("left", "right"))]),
    "Idle_2_Pupil": (3.0, LOOP, [m("breathe"), m("look", sides=("right", "left"))]),
    "Jump": (0.8, ONCE, [m("jump", h=80)]),
    "Jump2": (0.9, ONCE, [m("jump", h=110)]),
    "Laugh": (1.5, ONCE, [m("laugh", n=6)]),
    "Move": (0.8, LOOP, [m("walk", n=1)]),
    "Sad": (2.0, LOOP, [m("sad"), m("breathe")]),
    "Talk": (1.6, LOOP, [m("talk", n=4), m("breathe", n=1)]),
    "Walk": (0.8, LOOP, [m("walk", n=1)]),
    "Walk1": (0.8, LOOP, [m("walk", n=1, a=16)]),
    "Walk2": (0.8, LOOP, [m("walk", n=1, a=24, bob=8)]),
    "Walk3": (0.8, LOOP, [m("walk", n=1, a=18, arms=22)]),
    "Walk_old": (1.0, LOOP, [m("walk", n=1, a=12, bob=3, arms=6)]),
    "Walk_old_talk": (1.0, LOOP, [m("walk", n=1, a=12, bob=3, arms=6), m("talk", n=2)]),
    "Walk_only_Wb": (0.8, LOOP, [m("walk", n=1, a=22, arms=0)]),
    "Walk_talk": (1.6, LOOP, [m("walk", n=2), m("talk", n=4)]),
    "auau": (1.2, ONCE, [m("fall", n=3)]),
    "babka_sit": (3.0, LOOP, SIT + [m("chair"), LIST]),
    "babka_sit2": (3.0, LOOP, [m("sit"), m("breathe"), m("chair"), m("look", sides=("left",))]),
    "babka_sit_no_list": (3.0, LOOP, SIT + [m("chair")]),
    "babka_sit_takes_list": (1.4, ONCE, [m("sit"), m("chair"), m("give", item="list")]),
    "babka_sit_talk": (1.6, LOOP, [m("sit"), m("chair"), m("talk", n=4), LIST]),
    "beg": (0.6, LOOP, [m("run", n=1)]),
    "beg2": (0.6, LOOP, [m("run", n=1, a=34)]),
    "boltaet": (1.6, LOOP, [m("talk", n=4, hands=0.6), m("breathe")]),
    "boltaet_Pupil": (1.6, LOOP, [m("talk", n=4, hands=0.6), m("look", sides=("left",))]),
    "chosen_helper": (1.4, ONCE, [m("jump", h=70), m("carry", item="basket", hand="prop_l", arm=10)]),
    "chosen_pirat": (1.4, ONCE, [m("jump", h=70), m("aim", n=1)]),
    "ded_gives_list": (1.4, ONCE, [m("give", item="list"), PEN]),
    "ded_idle": (3.0, LOOP, IDLE + [LIST]),
    "ded_idle_2": (2.4, ONCE, [m("breathe"), m("look", sides=("left", "right")), LIST]),
    "ded_idle_listTalk": (1.6, LOOP, [m("talk", n=4), LIST]),
    "ded_idle_no_list": (3.0, LOOP, IDLE),
    "ded_idle_talk": (1.6, LOOP, [m("talk", n=4, hands=0.5)]),
    "ded_show_list_pen": (1.4, ONCE, [m("point", at=(0.1, 0.9)), LIST, PEN]),
    "ded_show_list_pen_idle": (3.0, LOOP, IDLE + [LIST, PEN]),
    "ded_walk": (1.0, LOOP, [m("walk", n=1, a=14, bob=4, arms=8)]),
    "falltower_down": (1.0, ONCE, [m("sit"), m("fall", n=3)]),
    "falltower_down_cikle": (1.0, LOOP, [m("sit"), m("fall", n=3)]),
    "falltower_up_finish": (1.0, ONCE, [m("sit"), m("cheer", n=1, h=0)]),
    "falltower_up_start": (0.8, ONCE, [m("sit"), m("startle", n=6)]),
    "farrisWheel_idel": (2.0, ONCE, SIT[:2] + [m("look", sides=("left", "right"))]),
    "farrisWheel_idel2": (2.0, ONCE, [m("sit"), m("point")]),
    "farrisWheel_idel3": (2.0, ONCE, [m("sit"), m("yay", n=3)]),
    "farrisWheel_idel4": (2.0, ONCE, [m("sit"), m("laugh", n=6)]),
    "wobb_keys": (1.5, ONCE, [m("jingle", n=6), m("breathe")]),
    "wobb_keys_2_cikl": (1.5, LOOP, [m("jingle", n=6), m("breathe")]),
    "wobb_keys_3": (1.5, ONCE, [m("jingle", n=9), m("laugh", n=4)]),
    "hippo_albom": (3.0, LOOP, SIT + [m("carry", item="album", arm=40)]),
    "hippo_albom_2": (1.2, ONCE, [m("sit_up")]),
    "hippo_albom_idle": (3.0, LOOP, IDLE),
    "hippo_albom_idle_talk": (1.6, LOOP, [m("talk", n=4, hands=0.5), m("breathe")]),
    "idel_sit_reacthion": (2.0, ONCE, [m("sit"), m("laugh", n=6)]),
    "idel_sit_reacthion2": (2.0, ONCE, [m("sit"), m("cheer", n=2, h=0)]),
    "idle_basket": (3.0, LOOP, IDLE + [m("carry", item="basket", hand="prop_l", arm=10)]),
    "idle_pirat": (3.0, LOOP, IDLE + [m("carry", item="pistol", arm=20)]),
    "kacheli_left": (1.2, ONCE, [m("sit"), m("swing", side=1)]),
    "kacheli_reacthion": (1.6, ONCE, [m("sit"), m("laugh", n=6)]),
    "kacheli_rite": (1.2, ONCE, [m("sit"), m("swing", side=-1)]),
    "leesnitca": (1.2, LOOP, [m("climb", n=2)]),
    "mamaWalk": (0.9, LOOP, [m("walk", n=1, a=18, bob=5)]),
    "mama_Idle": (3.0, LOOP, IDLE),
    "mama_hide_list": (1.2, ONCE, [m("give", item="list", after=0.6)]),
    "mama_takes_list": (1.2, ONCE, [m("take", item="list")]),
    "mama_talk": (1.6, LOOP, [m("talk", n=4, hands=0.7), m("breathe")]),
    "mama_talk2_eyeCorrect": (1.6, LOOP, [m("talk", n=4), m("look", sides=("right",))]),
    "mama_talk2_list": (1.6, LOOP, [m("talk", n=4), LIST]),
    "mama_talk_list": (1.6, LOOP, [m("talk", n=4), m("breathe"), LIST]),
    "nea": (1.0, ONCE, [m("shake", n=3)]),
    "niryaet": (1.2, ONCE, [m("dive")]),
    "pistol": (0.9, ONCE, [m("aim", n=2)]),
    "prijok": (0.8, ONCE, [m("jump", h=90)]),
    "putt_Papa": (1.2, ONCE, [m("push")]),
    "radostt1": (1.2, LOOP, [m("cheer", n=2)]),
    "radostt2": (1.2, LOOP, [m("yay", n=3)]),
    "run": (0.6, LOOP, [m("run", n=1)]),
    "sezd": (1.4, ONCE, [m("slide")]),
    "smeh": (1.5, ONCE, [m("laugh", n=8)]),
    "spec_run": (0.5, LOOP, [m("run", n=1, a=36, bob=14)]),
    "trampoline_1": (0.8, ONCE, [m("bounce", n=1, h=70)]),
    "trampoline_2": (0.8, ONCE, [m("bounce", n=1, h=90)]),
    "trampoline_3": (1.0, ONCE, [m("bounce", n=2, h=60)]),
    "trampoline_down": (0.6, ONCE, [m("jump", h=0, arms=0.4)]),
    "trampoline_down2": (0.6, ONCE, [m("jump", h=10, arms=0.6)]),
    "trampoline_down3": (0.7, ONCE, [m("laugh", n=3)]),
    "trampoline_down4": (0.7, ONCE, [m("startle", n=4)]),
    "trampoline_up": (0.8, ONCE, [m("jump", h=120)]),
    "trusit": (1.0, ONCE, [m("startle", n=8)]),
    "walk": (0.8, LOOP, [m("walk", n=1)]),
    "walk_talk": (1.6, LOOP, [m("walk", n=2), m("talk", n=4)]),
    "ya_ya": (1.2, LOOP, [m("yay", n=3)]),
    "MomGivesTickets": (1.4, ONCE, [m("give", item="tickets")]),
    "animation": (3.0, LOOP, IDLE),
    "idle_01": (3.0, LOOP, IDLE),
    "idle_02": (3.0, LOOP, [m("breathe"), m("look", sides=("left",))]),
    "sit_eat_pizza": (1.5, ONCE, [m("sit"), m("eat", n=1)]),
    "sit_fin_pizza": (1.0, ONCE, [m("sit"), m("laugh", n=3)]),
    "sit_happy": (1.4, ONCE, [m("sit"), m("cheer", n=2, h=0)]),
    "sit_idle1": (3.0, LOOP, SIT),
    "sit_reaction": (1.4, ONCE, [m("sit"), m("laugh", n=6)]),
    "sit_take_pizza": (1.2, ONCE, [m("sit"), m("take", item="pizza")]),
    "test_01": (3.0, LOOP, IDLE),
    "idel sidya": (3.0, LOOP, SIT),
    "eating": (1.5, LOOP, [m("eat", n=2)]),
    "Kat_Wobb_sit_up": (1.2, ONCE, [m("sit_up")]),
    "Kat_hippo_sit_3": (1.4, ONCE, [m("sit_up", low=26)]),
    "Scena_1/Scena_1_mama": (2.4, ONCE, [m("talk", n=6, hands=0.8), m("breathe", n=2)]),
    "Scena_1/Scena_1_hippo": (20.0, ONCE, [m("breathe", n=7), m("look", sides=("left", "right", "left")),
                                           m("events", keys=((0.5, "mama_start"), (2.5, "hp-2"), (6.0, "mp_add_19"), (10.0, "hp-3")))]),
    "Scena_1/Scena_1_wobbo": (20.0, ONCE, [m("breathe", n=7), m("blink", blinks=(0.2, 0.5, 0.8)),
                                           m("events", keys=((1.0, "Revers_Wobb"), (12.5, "wb-1"), (15.0, "dh-1"), (18.0, "dh-3")))]),
}

GRANNY_NAMES = ["babka_sit", "babka_sit2", "babka_sit_no_list", "babka_sit_takes_list", "babka_sit_talk",
                "Walk2", "boltaet", "Idle1", "Idle_1_Pupil", "Laugh"]
GRANDPA_NAMES = ["ded_gives_list", "ded_idle", "ded_idle_2", "ded_idle_listTalk", "ded_idle_no_list", "ded_idle_talk",
                 "ded_show_list_pen", "ded_show_list_pen_idle", "ded_walk", "Walk2", "boltaet", "Idle1", "Laugh"]

ANIMAL = {
    "walk": (0.8, LOOP, [m("walk", n=1)]),
    "Walk": (0.8, LOOP, [m("walk", n=1, a=18)]),
    "walk_stakan_DogMama": (0.8, LOOP, [m("walk", n=1, arms=0), m("carry", item="cup", arm=40)]),
    "drive_samokat_LeoSon": (1.0, LOOP, [m("scoot", n=1, vehicle="scooter")]),
    "drive_roll_Puma": (1.0, LOOP, [m("scoot", n=1, vehicle="skates")]),
    "ballon_2": (1.6, ONCE, [m("balloon"), m("cheer", n=1, h=6)]),
    "ballon_2_walk": (0.8, LOOP, [m("walk", n=1, arms=0), m("balloon", n=1)]),
    "joy1": (1.2, ONCE, [m("cheer", n=2)]),
    "joy2": (1.2, ONCE, [m("yay", n=3)]),
    "beg2": (0.6, LOOP, [m("run", n=1, a=34)]),
    "hummer_CatPapa_idle": (1.0, ONCE, [m("breathe"), m("carry", item="mallet", arm=10)]),
    "hummer_CatPapa_idle_1": (3.0, LOOP, IDLE + [m("carry", item="mallet", arm=10)]),
    "hummer_CatPapa_idle_2": (1.2, ONCE, [m("hammer", hits=1)]),
    "hummer_CatPapa_idle_3": (1.4, ONCE, [m("hammer", hits=1), m("laugh", n=4)]),
    "RaccoonSon_karate_2": (1.2, ONCE, [m("punch", n=3)]),
    "punching_bag_2_LeoPapa": (1.2, ONCE, [m("punch", n=2, both=True)]),
    "Idle_1": (3.0, LOOP, IDLE),
    "Idle1": (3.0, LOOP, IDLE),
    "Talk": (1.6, LOOP, [m("talk", n=4), m("breathe")]),
    "Jump": (0.8, ONCE, [m("jump", h=70)]),
    "idel sidya": (3.0, LOOP, SIT),
    "ded_show_list_pen": (1.4, ONCE, [m("point", at=(0.1, 0.9)), LIST, PEN]),
    "ded_show_list_pen_idle": (3.0, LOOP, IDLE + [LIST, PEN]),
    "ded_idle_2": (2.4, ONCE, [m("breathe"), m("look", sides=("left", "right")), LIST]),
    "Laugh": (1.5, LOOP, [m("laugh", n=6)]),
}

FUN = {
    "fun_idle": (2.0, LOOP, [m("breathe", n=2, a=2), m("blink", blinks=(0.5,))]),
    "fun_jump_out": (1.0, ONCE, [m("jump", h=120)]),
    "fun_jump_in": (1.0, ONCE, [m("jump", h=60, arms=0.5)]),
    "fun_dance_1": (2.0, ONCE, [m("dance", n=2)]),
    "fun_dance_2": (2.0, ONCE, [m("cheer", n=4, h=20)]),
    "fun_dance_3": (2.4, ONCE, [m("dance", n=3), m("laugh", n=6)]),
    "fun_dance_4": (2.0, ONCE, [m("bounce", n=3, h=40)]),
    "walk": (0.8, LOOP, [m("walk", n=1, a=26, bob=10)]),
    "Laugh": (1.5, LOOP, [m("laugh", n=6)]),
}

PASSENGER = {
    "passenger_ride": (2.0, LOOP, SIT + [m("look", sides=("left", "right"))]),
    "passenger_startle": (1.0, ONCE, [m("sit"), m("startle", n=8)]),
    "walk": (0.8, LOOP, [m("walk", n=1)]),
    "Laugh": (1.5, LOOP, [m("laugh", n=6)]),
}

CASHIER = {
    "idle": (3.0, LOOP, IDLE),
    "scan": (1.0, ONCE, [m("take", item="list", at=0.2), m("events", keys=((0.5, "Beep"),))]),
    "talk": (1.6, LOOP, [m("talk", n=4, hands=0.5), m("breathe")]),
    "wave": (1.2, ONCE, [m("yay", n=3)]),
    "walk": (0.8, LOOP, [m("walk", n=1)]),
    "Laugh": (1.5, LOOP, [m("laugh", n=6)]),
}

HAMMER = {
    "animation_hummer_idle": (2.0, LOOP, [m("puck", height=0)]),
    "animation_hummer_idle_2": (1.2, ONCE, [m("puck", height=230)]),
    "animation_hummer_idle_3": (1.4, ONCE, [m("puck", height=440, ring=True)]),
}

BAG = {
    "animation_punching_bag_2": (1.2, ONCE, [m("bag_swing", a=18, n=2)]),
    "RaccoonSon_karate_2": (1.2, ONCE, [m("bag_swing", a=28, n=3)]),
}

# The order of the names in the game's enumerations, kept with the rig so later code can be checked against it.
OTHERS_FAMILY = [
    "Happy", "Happy_1", "Idle1", "Idle2", "Idle3", "Idle4", "Idle_1_Pupil", "Idle_2_Pupil", "Jump", "Jump2", "Laugh",
    "Move", "Sad", "Talk", "Walk", "Walk1", "Walk2", "Walk3", "Walk_old", "Walk_old_talk", "Walk_only_Wb", "Walk_talk",
    "auau", "babka_sit", "babka_sit2", "babka_sit_no_list", "babka_sit_takes_list", "babka_sit_talk", "beg", "beg2",
    "boltaet", "boltaet_Pupil", "chosen_helper", "chosen_pirat", "ded_gives_list", "ded_idle", "ded_idle_2",
    "ded_idle_listTalk", "ded_idle_no_list", "ded_idle_talk", "ded_show_list_pen", "ded_show_list_pen_idle", "ded_walk",
    "falltower_down", "falltower_down_cikle", "falltower_up_finish", "falltower_up_start", "farrisWheel_idel",
    "farrisWheel_idel2", "farrisWheel_idel3", "farrisWheel_idel4", "wobb_keys", "wobb_keys_2_cikl", "wobb_keys_3",
    "hippo_albom", "hippo_albom_2", "hippo_albom_idle", "hippo_albom_idle_talk", "idel_sit_reacthion",
    "idel_sit_reacthion2", "idle_basket", "idle_pirat", "kacheli_left", "kacheli_reacthion", "kacheli_rite", "leesnitca",
    "mamaWalk", "mama_Idle", "mama_hide_list", "mama_takes_list", "mama_talk", "mama_talk2_eyeCorrect",
    "mama_talk2_list", "mama_talk_list", "nea", "niryaet", "pistol", "prijok", "putt_Papa", "radostt1", "radostt2", "run",
    "sezd", "smeh", "spec_run", "trampoline_1", "trampoline_2", "trampoline_3", "trampoline_down", "trampoline_down2",
    "trampoline_down3", "trampoline_down4", "trampoline_up", "trusit", "walk", "walk_talk", "ya_ya",
]
BLOCKER_FAMILY = OTHERS_FAMILY[:11] + ["MomGivesTickets"] + OTHERS_FAMILY[11:]
WOBBO_EATING = ["animation", "idle_01", "idle_02", "sit_eat_pizza", "sit_fin_pizza", "sit_happy", "sit_idle1",
                "sit_reaction", "sit_take_pizza", "test_01", "walk"]
HIPPO_EATING = ["sit_eat_pizza", "sit_fin_pizza", "sit_idle1", "sit_reaction", "sit_take_pizza"]

ENUMS = {
    "Supermarket.Character.OthersFamily_SkeletonData": OTHERS_FAMILY,
    "RandomCustomerBlocker.OthersFamily_SkeletonData": BLOCKER_FAMILY,
    "PizzaEatingCutScene.Wobbo_SkeletonData": WOBBO_EATING,
    "PizzaEatingCutScene.Hippo_SkeletonData": HIPPO_EATING,
}
