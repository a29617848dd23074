"""The kit of parametric motions every rig shares. A motion is a function of the phase p (0 to 1 over the
animation) giving bone offsets, plus the slot switches and events it keys. Periodic motions use whole numbers
of cycles, so every loop ends in the pose it starts with. Layers of one animation add up.

Angles are degrees counter-clockwise; for arms that hang down, a positive angle swings the hand to the right
of the picture, so the left arm (arm_l, on the picture's left) lifts outwards with a negative angle.
"""
import math

TAU = 2 * math.pi


class Layer:
    def __init__(self):
        self.channels = []  # (bone, kind, function of p); kind is rot, x, y, sx or sy
        self.slots = []  # (slot, [(p, attachment or None)])
        self.events = []  # (p, name)

    def add(self, bone, kind, fn):
        self.channels.append((bone, kind, fn))
        return self


def wave(p, n, phase=0.0):
    return math.sin(TAU * (n * p + phase))


def bump(p, a, b):
    """0 outside [a, b], rising smoothly to 1 in its middle and back."""
    if p <= a or p >= b:
        return 0.0
    return math.sin(math.pi * (p - a) / (b - a)) ** 2


def ramp(p, a, b):
    """0 before a, 1 after b, smooth between."""
    if p <= a:
        return 0.0
    if p >= b:
        return 1.0
    x = (p - a) / (b - a)
    return x * x * (3 - 2 * x)


def hold(value):
    return lambda p: value


# --- the motions ---------------------------------------------------------------------------------------------

def breathe(d, n=1, a=1.0, **_):
    layer = Layer()
    layer.add("torso", "sy", lambda p: 1 + 0.025 * a * wave(p, n))
    layer.add("head", "y", lambda p: 2 * a * wave(p, n))
    layer.add("arm_l", "rot", lambda p: -2 * a * wave(p, n))
    layer.add("arm_r", "rot", lambda p: 2 * a * wave(p, n))
    layer.add("tail", "rot", lambda p: 8 * a * wave(p, n))
    return layer


def blink(d, blinks=(0.45,), **_):
    layer = Layer()
    keys = [(0.0, "eyes_open")]
    for at in blinks:
        keys += [(at, "eyes_shut"), (min(at + 0.12 / d, 0.99), "eyes_open")]
    layer.slots.append(("eyes", keys))
    return layer


def look(d, sides=("left", "right"), **_):
    """Eyes that glance to the sides in turn and come back to the front, with a little head turn."""
    layer = Layer()
    keys = [(0.0, "eyes_open")]
    step = 1.0 / (len(sides) + 1)
    for i, side in enumerate(sides):
        keys += [((i + 0.5) * step, "eyes_" + side), ((i + 1.3) * step, "eyes_open")]
    layer.slots.append(("eyes", keys))
    turns = [(((i + 0.5) * step, (i + 1.3) * step), 1 if s == "left" else -1) for i, s in enumerate(sides)]
    layer.add("head", "rot", lambda p: sum(4 * s * bump(p, a, b) for (a, b), s in turns))
    return layer


def walk(d, n=1, a=20, bob=6, arms=14, **_):
    layer = Layer()
    layer.add("leg_l", "rot", lambda p: a * wave(p, n))
    layer.add("leg_r", "rot", lambda p: a * wave(p, n))
    layer.add("foot_l", "rot", lambda p: -a * 0.6 * wave(p, n))
    layer.add("foot_r", "rot", lambda p: -a * 0.6 * wave(p, n))
    layer.add("body", "y", lambda p: bob * (1 - math.cos(TAU * 2 * n * p)) / 2)
    layer.add("body", "rot", lambda p: -3 * wave(p, n))
    layer.add("arm_l", "rot", lambda p: arms * wave(p, n, 0.5))
    layer.add("arm_r", "rot", lambda p: arms * wave(p, n, 0.5))
    layer.add("head", "rot", lambda p: 2 * wave(p, n))
    layer.add("tail", "rot", lambda p: 12 * wave(p, 2 * n))
    return layer


def run(d, n=2, a=30, bob=12, **_):
    layer = walk(d, n=n, a=a, bob=bob, arms=30)
    layer.add("forearm_l", "rot", hold(-55))
    layer.add("forearm_r", "rot", hold(55))
    return layer


def talk(d, n=4, nod=3, hands=0.0, **_):
    layer = Layer()
    keys = []
    for i in range(2 * n):
        keys.append((i / (2 * n), "mouth_smile" if i % 2 == 0 else "mouth_open"))
    keys.append((1 - 0.5 / (4 * n), "mouth_smile"))
    layer.slots.append(("mouth", keys))
    layer.add("head", "rot", lambda p: nod * wave(p, max(1, n // 2)))
    if hands:
        layer.add("arm_r", "rot", lambda p: 35 * hands * bump(p, 0.1, 0.9))
        layer.add("forearm_r", "rot", lambda p: 50 * hands * bump(p, 0.1, 0.9) * (1 + 0.3 * wave(p, n)))
    return layer


def laugh(d, n=6, a=1.0, **_):
    layer = Layer()
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.06, "mouth_wide"), (0.94, "mouth_smile")]))
    layer.slots.append(("eyes", [(0.0, "eyes_open"), (0.06, "eyes_happy"), (0.94, "eyes_open")]))
    env = lambda p: ramp(p, 0, 0.1) * (1 - ramp(p, 0.88, 1))
    layer.add("body", "y", lambda p: 5 * a * env(p) * abs(wave(p, n / 2)))
    layer.add("head", "rot", lambda p: 6 * a * env(p) * wave(p, n / 2))
    layer.add("torso", "sy", lambda p: 1 + 0.03 * a * env(p) * wave(p, n))
    layer.add("arm_l", "rot", lambda p: 24 * env(p))
    layer.add("arm_r", "rot", lambda p: -24 * env(p))
    layer.add("forearm_l", "rot", lambda p: 50 * env(p))
    layer.add("forearm_r", "rot", lambda p: -50 * env(p))
    return layer


def jump(d, h=80, arms=1.0, **_):
    layer = Layer()

    def height(p):
        if p < 0.2:
            return -12 * bump(p, 0, 0.4)
        if p < 0.75:
            x = (p - 0.2) / 0.55
            return h * 4 * x * (1 - x)
        return -10 * bump(p, 0.75, 1)

    layer.add("body", "y", height)
    lift = lambda p: bump(p, 0.1, 0.85)
    layer.add("arm_l", "rot", lambda p: -115 * arms * lift(p))
    layer.add("arm_r", "rot", lambda p: 115 * arms * lift(p))
    layer.add("leg_l", "rot", lambda p: -10 * lift(p))
    layer.add("leg_r", "rot", lambda p: 10 * lift(p))
    layer.add("torso", "sy", lambda p: 1 - 0.06 * bump(p, 0, 0.25) - 0.06 * bump(p, 0.75, 1))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.2, "mouth_open"), (0.8, "mouth_smile")]))
    return layer


def sit(d, low=22, **_):
    """The sitting pose, held: hips lower, legs towards the viewer."""
    layer = Layer()
    layer.add("body", "y", hold(-low))
    layer.add("leg_l", "sy", hold(0.55))
    layer.add("leg_r", "sy", hold(0.55))
    layer.add("leg_l", "rot", hold(-10))
    layer.add("leg_r", "rot", hold(10))
    return layer


def sit_up(d, low=22, **_):
    """From sitting to standing, once."""
    layer = Layer()
    up = lambda p: ramp(p, 0.25, 0.8)
    layer.add("body", "y", lambda p: -low * (1 - up(p)) + 10 * bump(p, 0.45, 0.85))
    layer.add("leg_l", "sy", lambda p: 0.55 + 0.45 * up(p))
    layer.add("leg_r", "sy", lambda p: 0.55 + 0.45 * up(p))
    layer.add("leg_l", "rot", lambda p: -10 * (1 - up(p)))
    layer.add("leg_r", "rot", lambda p: 10 * (1 - up(p)))
    layer.add("arm_l", "rot", lambda p: -40 * bump(p, 0.2, 0.9))
    layer.add("arm_r", "rot", lambda p: 40 * bump(p, 0.2, 0.9))
    return layer


def point(d, at=(0.15, 0.85), **_):
    layer = Layer()
    layer.add("arm_r", "rot", lambda p: 85 * bump(p, *at) ** 0.5)
    layer.add("head", "rot", lambda p: -5 * bump(p, *at))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (at[0] + 0.1, "mouth_open"), (at[1] - 0.1, "mouth_smile")]))
    return layer


def reach(keys):
    """An arm held out and back, the hand kept level, while the item in it comes or goes by the keys."""
    layer = Layer()
    layer.add("arm_r", "rot", lambda p: 70 * bump(p, 0.05, 0.95))
    layer.add("forearm_r", "rot", lambda p: 20 * bump(p, 0.05, 0.95))
    layer.add("hand_r", "rot", lambda p: -90 * bump(p, 0.05, 0.95))
    layer.slots.append(("prop", keys))
    return layer


def give(d, item="list", after=0.55, **_):
    """Holds the item out and lets go of it half way."""
    return reach([(0.0, item), (after, None)])


def take(d, item="list", at=0.45, **_):
    """Reaches out and comes back holding the item."""
    layer = reach([(0.0, None), (at, item)])
    layer.slots.append(("eyes", [(0.0, "eyes_open"), (at, "eyes_happy"), (min(at + 0.3, 0.95), "eyes_open")]))
    return layer


def carry(d, item="list", hand="prop", arm=30, **_):
    """Holds an item all through the animation."""
    layer = Layer()
    layer.slots.append((hand, [(0.0, item)]))
    # The hand turns back as far as the arm turns out, so what it holds stays upright.
    if hand == "prop":
        layer.add("arm_r", "rot", hold(arm))
        layer.add("forearm_r", "rot", hold(arm))
        layer.add("hand_r", "rot", hold(-2 * arm))
    else:
        layer.add("arm_l", "rot", hold(-arm))
        layer.add("forearm_l", "rot", hold(-arm))
        layer.add("hand_l", "rot", hold(2 * arm))
    return layer


def eat(d, n=2, item="pizza", **_):
    layer = Layer()
    near = lambda p: sum(bump(p, i / n, (i + 1) / n) for i in range(n))
    # Elbow in, forearm up: the hand comes to just under the mouth, holding the food upright.
    layer.add("arm_r", "rot", lambda p: -46 * near(p))
    layer.add("forearm_r", "rot", lambda p: -120 * near(p))
    layer.add("hand_r", "rot", lambda p: 166 * near(p))
    chew = []
    for i in range(4 * n):
        chew.append((i / (4 * n), "mouth_open" if i % 2 else "mouth_chew"))
    chew.append((1 - 0.5 / (8 * n), "mouth_chew"))
    layer.slots.append(("mouth", chew))
    if item:
        layer.slots.append(("prop", [(0.0, item)]))
    layer.add("head", "rot", lambda p: 3 * wave(p, 2 * n))
    return layer


def swing(d, side=1, a=12, **_):
    layer = Layer()
    layer.add("body", "rot", lambda p: side * a * bump(p, 0, 1))
    layer.add("leg_l", "rot", lambda p: side * 20 * bump(p, 0, 1))
    layer.add("leg_r", "rot", lambda p: side * 20 * bump(p, 0, 1))
    layer.add("arm_l", "rot", lambda p: -30 * bump(p, 0, 1))
    layer.add("arm_r", "rot", lambda p: 30 * bump(p, 0, 1))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.3, "mouth_open"), (0.75, "mouth_smile")]))
    return layer


def fall(d, n=4, a=1.0, scream=True, **_):
    """Arms flung up and waving, eyes wide: the happy scream of a drop."""
    layer = Layer()
    env = lambda p: ramp(p, 0, 0.12) * (1 - ramp(p, 0.88, 1))
    layer.add("arm_l", "rot", lambda p: (-120 - 12 * wave(p, n)) * env(p) * a)
    layer.add("arm_r", "rot", lambda p: (120 + 12 * wave(p, n, 0.5)) * env(p) * a)
    layer.add("leg_l", "rot", lambda p: -14 * env(p) * a)
    layer.add("leg_r", "rot", lambda p: 14 * env(p) * a)
    layer.add("body", "x", lambda p: 3 * env(p) * wave(p, 2 * n))
    layer.add("head", "rot", lambda p: 4 * env(p) * wave(p, n))
    if scream:
        layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.08, "mouth_wide"), (0.92, "mouth_smile")]))
        layer.slots.append(("eyes", [(0.0, "eyes_open"), (0.08, "eyes_wide"), (0.92, "eyes_open")]))
    return layer


def bounce(d, n=1, h=60, **_):
    layer = Layer()
    layer.add("body", "y", lambda p: h * abs(math.sin(math.pi * n * p)) ** 0.8)
    layer.add("torso", "sy", lambda p: 1 - 0.05 * (1 - abs(math.sin(math.pi * n * p))) * bump(p, 0, 1))
    layer.add("arm_l", "rot", lambda p: -110 * abs(math.sin(math.pi * n * p)))
    layer.add("arm_r", "rot", lambda p: 110 * abs(math.sin(math.pi * n * p)))
    layer.add("leg_l", "rot", lambda p: -12 * abs(math.sin(math.pi * n * p)))
    layer.add("leg_r", "rot", lambda p: 12 * abs(math.sin(math.pi * n * p)))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.15, "mouth_wide"), (0.85, "mouth_smile")]))
    return layer


def startle(d, n=8, **_):
    layer = Layer()
    env = lambda p: ramp(p, 0, 0.08) * (1 - ramp(p, 0.8, 1))
    layer.add("body", "x", lambda p: 3 * env(p) * wave(p, n))
    layer.add("body", "y", lambda p: 8 * bump(p, 0, 0.25))
    layer.add("arm_l", "rot", lambda p: 40 * env(p))
    layer.add("arm_r", "rot", lambda p: -40 * env(p))
    layer.add("forearm_l", "rot", lambda p: 110 * env(p))
    layer.add("forearm_r", "rot", lambda p: -110 * env(p))
    layer.slots.append(("eyes", [(0.0, "eyes_open"), (0.05, "eyes_wide"), (0.85, "eyes_open")]))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.05, "mouth_o"), (0.85, "mouth_smile")]))
    return layer


def shake(d, n=3, a=14, **_):
    layer = Layer()
    layer.add("head", "rot", lambda p: a * wave(p, n) * bump(p, 0, 1) ** 0.3)
    layer.add("arm_l", "rot", lambda p: 10 * bump(p, 0, 1))
    layer.add("arm_r", "rot", lambda p: -10 * bump(p, 0, 1))
    return layer


def aim(d, n=2, **_):
    layer = Layer()
    up = lambda p: ramp(p, 0, 0.15) * (1 - ramp(p, 0.85, 1))
    layer.add("arm_r", "rot", lambda p: 88 * up(p))
    layer.add("hand_r", "rot", lambda p: -88 * up(p))
    layer.add("forearm_r", "rot", lambda p: -12 * sum(bump(p, 0.2 + i * 0.6 / n, 0.2 + (i + 0.5) * 0.6 / n) for i in range(n)))
    layer.slots.append(("prop", [(0.0, "pistol")]))
    layer.slots.append(("eyes", [(0.0, "eyes_open"), (0.2, "eyes_happy"), (0.85, "eyes_open")]))
    return layer


def hammer(d, hits=1, **_):
    layer = Layer()

    def lift(p):
        x = (p * hits) % 1.0 if p < 1 else 1.0
        return 150 * ramp(x, 0.05, 0.5) - 90 * ramp(x, 0.5, 0.62) - 60 * ramp(x, 0.7, 0.95)

    layer.add("arm_r", "rot", lift)
    layer.add("arm_l", "rot", lambda p: -lift(p) * 0.8)
    layer.add("body", "y", lambda p: -6 * bump(p, 0.55, 0.8))
    layer.slots.append(("prop", [(0.0, "mallet")]))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.5, "mouth_open"), (0.8, "mouth_smile")]))
    return layer


def punch(d, n=2, both=False, **_):
    layer = Layer()
    jab = lambda p: sum(bump(p, i / n, (i + 0.6) / n) for i in range(n))
    layer.add("arm_r", "rot", lambda p: 90 * jab(p))
    layer.add("forearm_r", "rot", lambda p: -20 * jab(p))
    if both:
        layer.add("arm_l", "rot", lambda p: -90 * jab(p))
    layer.add("body", "rot", lambda p: -4 * jab(p))
    layer.slots.append(("eyes", [(0.0, "eyes_open"), (0.05, "eyes_happy"), (0.9, "eyes_open")]))
    return layer


def scoot(d, n=2, vehicle="scooter", **_):
    layer = Layer()
    layer.slots.append(("vehicle", [(0.0, vehicle)]))
    layer.add("body", "y", lambda p: 30 + 2 * wave(p, 2 * n))
    if vehicle == "scooter":
        layer.add("leg_l", "rot", lambda p: -22 * max(0.0, wave(p, n)))
        layer.add("arm_r", "rot", hold(60))
        layer.add("forearm_r", "rot", hold(40))
    else:
        layer.add("leg_l", "rot", lambda p: -14 * wave(p, n))
        layer.add("leg_r", "rot", lambda p: -14 * wave(p, n, 0.5))
        layer.add("arm_l", "rot", lambda p: -20 * wave(p, n))
        layer.add("arm_r", "rot", lambda p: -20 * wave(p, n))
    layer.add("body", "rot", lambda p: 3 * wave(p, n))
    return layer


def balloon(d, n=1, **_):
    layer = Layer()
    layer.slots.append(("prop", [(0.0, "balloon")]))
    layer.add("arm_r", "rot", lambda p: 40 + 6 * wave(p, n))
    layer.add("forearm_r", "rot", lambda p: 20 + 6 * wave(p, n, 0.25))
    layer.add("hand_r", "rot", lambda p: -60 - 6 * wave(p, n) - 6 * wave(p, n, 0.25))
    return layer


def cheer(d, n=2, h=10, **_):
    layer = Layer()
    env = lambda p: ramp(p, 0, 0.12) * (1 - ramp(p, 0.88, 1))
    # Arms out and up in a wide V, so the arm behind the body stays clear of the head.
    layer.add("arm_l", "rot", lambda p: (-112 + 12 * wave(p, n)) * env(p))
    layer.add("arm_r", "rot", lambda p: (112 + 12 * wave(p, n)) * env(p))
    layer.add("body", "y", lambda p: h * abs(wave(p, n / 2)))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.08, "mouth_wide"), (0.92, "mouth_smile")]))
    layer.slots.append(("eyes", [(0.0, "eyes_open"), (0.08, "eyes_happy"), (0.92, "eyes_open")]))
    return layer


def yay(d, n=3, **_):
    """Me, me! One hand waving high, little hops on the spot."""
    layer = Layer()
    env = lambda p: ramp(p, 0, 0.1) * (1 - ramp(p, 0.9, 1))
    layer.add("arm_r", "rot", lambda p: (150 + 15 * wave(p, n)) * env(p))
    layer.add("body", "y", lambda p: 8 * abs(wave(p, n / 2)))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.1, "mouth_open"), (0.9, "mouth_smile")]))
    return layer


def sad(d, **_):
    layer = Layer()
    env = lambda p: bump(p, 0, 1) ** 0.4
    layer.add("head", "y", lambda p: -5 * env(p))
    layer.add("head", "rot", lambda p: 6 * env(p))
    layer.add("arm_l", "rot", lambda p: 12 * env(p))
    layer.add("arm_r", "rot", lambda p: -12 * env(p))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.1, "mouth_sad"), (0.9, "mouth_smile")]))
    return layer


def dance(d, n=2, **_):
    layer = Layer()
    layer.add("body", "rot", lambda p: 8 * wave(p, n))
    layer.add("body", "x", lambda p: 10 * wave(p, n))
    layer.add("arm_l", "rot", lambda p: -90 - 50 * wave(p, n))
    layer.add("arm_r", "rot", lambda p: 90 - 50 * wave(p, n))
    layer.add("leg_l", "rot", lambda p: -12 * max(0.0, wave(p, n)))
    layer.add("leg_r", "rot", lambda p: 12 * max(0.0, -wave(p, n)))
    layer.add("head", "rot", lambda p: -6 * wave(p, n))
    layer.slots.append(("eyes", [(0.0, "eyes_open"), (0.1, "eyes_happy"), (0.9, "eyes_open")]))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.1, "mouth_open"), (0.9, "mouth_smile")]))
    return layer


def climb(d, n=2, **_):
    layer = Layer()
    layer.add("arm_l", "rot", lambda p: -160 + 25 * wave(p, n))
    layer.add("arm_r", "rot", lambda p: 160 + 25 * wave(p, n))
    layer.add("leg_l", "sy", lambda p: 0.8 + 0.2 * wave(p, n))
    layer.add("leg_r", "sy", lambda p: 0.8 - 0.2 * wave(p, n))
    layer.add("body", "y", lambda p: 6 * wave(p, 2 * n))
    return layer


def slide(d, **_):
    layer = sit(d, low=18)
    layer.add("arm_l", "rot", lambda p: -130 * bump(p, 0, 1) ** 0.3)
    layer.add("arm_r", "rot", lambda p: 130 * bump(p, 0, 1) ** 0.3)
    layer.add("body", "rot", lambda p: 8 * bump(p, 0, 1))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.1, "mouth_wide"), (0.9, "mouth_smile")]))
    layer.slots.append(("eyes", [(0.0, "eyes_open"), (0.1, "eyes_happy"), (0.9, "eyes_open")]))
    return layer


def dive(d, **_):
    layer = Layer()
    layer.add("arm_l", "rot", lambda p: -170 * bump(p, 0, 0.8) ** 0.5)
    layer.add("arm_r", "rot", lambda p: 170 * bump(p, 0, 0.8) ** 0.5)
    layer.add("body", "y", lambda p: 30 * bump(p, 0, 0.4) - 60 * bump(p, 0.35, 1))
    layer.slots.append(("eyes", [(0.0, "eyes_open"), (0.2, "eyes_shut"), (0.85, "eyes_open")]))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.2, "mouth_o"), (0.85, "mouth_smile")]))
    return layer


def jingle(d, n=6, item="keys", **_):
    """Shakes a toy in the raised hand."""
    layer = Layer()
    layer.slots.append(("prop", [(0.0, item)]))
    layer.add("arm_r", "rot", lambda p: 60 + 8 * wave(p, n))
    layer.add("forearm_r", "rot", lambda p: 30 + 14 * wave(p, n))
    return layer


def push(d, **_):
    layer = Layer()
    layer.add("arm_l", "rot", lambda p: -80 * bump(p, 0.1, 0.9))
    layer.add("arm_r", "rot", lambda p: 80 * bump(p, 0.1, 0.9))
    layer.add("body", "rot", lambda p: 4 * bump(p, 0.1, 0.9))
    layer.slots.append(("mouth", [(0.0, "mouth_smile"), (0.3, "mouth_o"), (0.7, "mouth_smile")]))
    return layer


def events(d, keys=(), **_):
    """Named events at given seconds (the home scene's script)."""
    layer = Layer()
    layer.events = [(t / d, name) for t, name in keys]
    return layer


def chair(d, **_):
    layer = Layer()
    layer.slots.append(("chair", [(0.0, "chair")]))
    return layer


# --- machines ----------------------------------------------------------------------------------------------

def puck(d, height=0.0, ring=False, **_):
    """The strength tester's puck flies up the scale and falls back; at the top the bell rings."""
    layer = Layer()
    layer.add("puck", "y", lambda p: height * math.sin(math.pi * ramp(p, 0.05, 0.9)) ** 0.7)
    layer.add("pad", "sy", lambda p: 1 - 0.4 * bump(p, 0, 0.12))
    if ring:
        layer.add("bell", "rot", lambda p: 10 * bump(p, 0.35, 0.8) * wave(p, 8))
    else:
        layer.add("bell", "rot", lambda p: 1.5 * wave(p, 1))
    return layer


def bag_swing(d, a=20, n=2, **_):
    layer = Layer()
    layer.add("bag", "rot", lambda p: a * wave(p, n) * (1 - p) ** 1.5)
    return layer


KIT = {name: fn for name, fn in globals().items() if callable(fn) and fn.__module__ == __name__
       and name not in ("wave", "bump", "ramp", "hold", "reach", "Layer")}
