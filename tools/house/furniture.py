"""Furniture templates built from primitive parts (content/templates/furniture/NAME.json).

Each piece stands on its root at floor height, its front towards +z, and blocks with one hull box
on the root (parts themselves do not collide). Doors, leaves and drawers hang under named pivot
objects so the door components can turn or slide them: "Pivot/Leaf", "LeftPivot/Leaf",
"Drawer".
"""
from shapes import box, cylinder, sphere, collider, empty, hull

WOOD = "#8a5a36"
DARK_WOOD = "#5a3a22"
LIGHT_WOOD = "#c49a6c"
WHITE = "#eeeeea"
STEEL = "#b8bcc0"
BLACK = "#1e1e22"


def piece(name, parts, hull_center, hull_size, extra=None):
    root = {"name": name, "components": [hull(hull_center, hull_size)], "children": parts}
    if extra:
        root["children"] = parts + extra
    return root


def legs(w, d, h, t, color, inset=0.05):
    x, z = w / 2 - inset - t / 2, d / 2 - inset - t / 2
    return [box(f"Leg{i}", (sx * x, h / 2, sz * z), (t, h, t), color, "planks", solid=False)
            for i, (sx, sz) in enumerate([(-1, -1), (1, -1), (-1, 1), (1, 1)])]


def leaf(pivot_name, hinge_x, z, width, height, y0, color, texture="planks", knob=True):
    """A hinged leaf: the pivot sits on the hinge line, the leaf reaches along +x or -x from it."""
    direction = 1 if width > 0 else -1
    w = abs(width)
    parts = [box("Leaf", (direction * w / 2, y0 + height / 2, 0), (w, height, 0.03), color, texture, solid=False)]
    if knob:
        parts.append(sphere("Knob", (direction * (w - 0.06), y0 + height / 2, 0.03), 0.04, STEEL))
    return empty(pivot_name, (hinge_x, 0, z), parts)




def armchair():
    fabric = "#4e6a52"
    parts = [
        box("Base", (0, 0.22, 0), (0.95, 0.3, 0.85), DARK_WOOD, "planks", solid=False),
        box("Seat", (0, 0.45, 0.06), (0.6, 0.16, 0.65), fabric, "fabric", solid=False),
        box("Back", (0, 0.7, -0.33), (0.95, 0.7, 0.18), fabric, "fabric", solid=False),
        box("ArmLeft", (-0.4, 0.5, 0.02), (0.16, 0.36, 0.8), fabric, "fabric", solid=False),
        box("ArmRight", (0.4, 0.5, 0.02), (0.16, 0.36, 0.8), fabric, "fabric", solid=False),
    ]
    return piece("Armchair", parts, (0, 0.52, 0), (0.95, 1.05, 0.85))


def bed(name, width, blanket):
    length = 2.1
    parts = legs(width, length, 0.25, 0.08, DARK_WOOD)
    parts += [
        box("Frame", (0, 0.3, 0), (width, 0.14, length), WOOD, "planks", solid=False),
        box("Mattress", (0, 0.47, 0.02), (width - 0.08, 0.2, length - 0.08), WHITE, "fabric", solid=False),
        box("Blanket", (0, 0.59, 0.3), (width - 0.02, 0.06, length - 0.65), blanket, "fabric", solid=False),
        box("Headboard", (0, 0.6, -length / 2 + 0.04), (width, 1.0, 0.08), DARK_WOOD, "planks", solid=False),
    ]
    pillows = [-width / 4, width / 4] if width > 1.2 else [0.0]
    parts += [box(f"Pillow{i}", (x, 0.62, -0.78), (0.55, 0.12, 0.36), "#f4f1ea", "fabric", solid=False)
              for i, x in enumerate(pillows)]
    # The gap under the frame is a hiding place: a trigger the player's hiding reads by its tag.
    hide = collider("HideUnder", (0, 0.2, 0), (width - 0.2, 0.4, length - 0.2), trigger=True, tag="HideCollider")
    return piece(name, parts, (0, 0.55, 0), (width, 1.1, length), [hide])


def table(name, w, d, h, color=WOOD):
    parts = legs(w, d, h - 0.04, 0.07, color)
    parts.append(box("Top", (0, h - 0.02, 0), (w, 0.04, d), color, "planks", solid=False))
    return piece(name, parts, (0, h / 2, 0), (w, h, d))




def side_table():
    """A bedside table with a drawer that slides out along +z."""
    parts = legs(0.5, 0.42, 0.5, 0.05, WOOD, inset=0.0)
    parts += [box("Body", (0, 0.42, 0), (0.5, 0.2, 0.42), WOOD, "planks", solid=False),
              box("Top", (0, 0.54, 0), (0.54, 0.04, 0.46), LIGHT_WOOD, "planks", solid=False)]
    drawer = empty("Drawer", (0, 0, 0), [
        box("Front", (0, 0.42, 0.215), (0.44, 0.16, 0.02), LIGHT_WOOD, "planks", solid=False),
        sphere("Knob", (0, 0.42, 0.235), 0.035, STEEL)])
    return piece("SideTable", parts + [drawer], (0, 0.28, 0), (0.54, 0.56, 0.46))


def chest_of_drawers():
    parts = [box("Body", (0, 0.45, 0), (1.0, 0.9, 0.5), WOOD, "planks", solid=False)]
    for i, y in enumerate([0.2, 0.45, 0.7]):
        parts.append(empty(f"Drawer{i + 1}", (0, 0, 0), [
            box("Front", (0, y, 0.255), (0.92, 0.2, 0.02), LIGHT_WOOD, "planks", solid=False),
            sphere("Knob", (0, y, 0.275), 0.04, STEEL)]))
    return piece("ChestOfDrawers", parts, (0, 0.45, 0), (1.0, 0.9, 0.5))


def wardrobe():
    """Two hinged doors; inside, a trigger tagged as a hiding place."""
    w, h, d = 1.4, 2.1, 0.6
    parts = [box("Back", (0, h / 2, -d / 2 + 0.02), (w, h, 0.04), DARK_WOOD, "planks", solid=False),
             box("SideLeft", (-w / 2 + 0.02, h / 2, 0), (0.04, h, d), DARK_WOOD, "planks", solid=False),
             box("SideRight", (w / 2 - 0.02, h / 2, 0), (0.04, h, d), DARK_WOOD, "planks", solid=False),
             box("Top", (0, h - 0.02, 0), (w, 0.04, d), DARK_WOOD, "planks", solid=False),
             box("Bottom", (0, 0.05, 0), (w, 0.1, d), DARK_WOOD, "planks", solid=False),
             cylinder("Rail", (0, 1.8, 0), 0.03, w - 0.1, STEEL, rotation=(0, 0, 90)),
             leaf("LeftPivot", -w / 2, d / 2, w / 2, h - 0.14, 0.1, WOOD),
             leaf("RightPivot", w / 2, d / 2, -w / 2, h - 0.14, 0.1, WOOD)]
    hide = collider("HideInside", (0, 1.0, 0), (w - 0.2, 1.8, d - 0.1), trigger=True, tag="HideCollider")
    return piece("Wardrobe", parts, (0, h / 2, 0), (w, h, d), [hide])


def wall_cupboard():
    """A landing or kitchen cupboard with one hinged door."""
    w, h, d = 0.8, 1.0, 0.4
    parts = [box("Body", (0, 0.8 + h / 2, -0.02), (w, h, d - 0.04), LIGHT_WOOD, "planks", solid=False),
             leaf("Pivot", -w / 2, d / 2 - 0.02, w, h - 0.04, 0.82, WOOD)]
    return piece("WallCupboard", parts, (0, 0.8 + h / 2, 0), (w, h, d))


def counter(name, w, with_sink=False):
    d, h = 0.62, 0.9
    parts = [box("Base", (0, 0.45, -0.01), (w, 0.88, d - 0.02), WHITE, solid=False),
             box("Top", (0, h + 0.02, 0), (w + 0.02, 0.04, d + 0.02), "#6b6259", "tiles", solid=False)]
    n = max(1, int(round(w / 0.6)))
    door_w = w / n
    for i in range(n):
        x0 = -w / 2 + i * door_w
        parts.append(leaf(f"Cupboard{i + 1}", x0 + 0.01, d / 2, door_w - 0.02, 0.74, 0.08, "#d9d4c7", texture=None))
    if with_sink:
        parts += [box("Basin", (0, h + 0.03, 0.02), (0.5, 0.03, 0.38), STEEL, solid=False),
                  cylinder("Tap", (0, h + 0.18, -0.2), 0.04, 0.3, STEEL),
                  box("Spout", (0, h + 0.32, -0.12), (0.04, 0.04, 0.18), STEEL, solid=False)]
    return piece(name, parts, (0, h / 2 + 0.02, 0), (w, h + 0.04, d))


def fridge():
    w, h, d = 0.7, 1.8, 0.65
    parts = [box("Body", (0, h / 2, -0.02), (w, h, d - 0.04), "#f2f2f0", solid=False)]
    door = leaf("Pivot", -w / 2, d / 2 - 0.02, w, h - 0.04, 0.02, "#e8e8e6", texture=None, knob=False)
    door["children"][0]["tag"] = "Fridge"
    door["children"].append(box("Handle", (w - 0.06, 1.1, 0.04), (0.03, 0.5, 0.03), STEEL, solid=False))
    inside = [box("ShelfLow", (0, 0.6, 0), (w - 0.1, 0.02, d - 0.15), "#dfe6ea", solid=False),
              box("ShelfHigh", (0, 1.15, 0), (w - 0.1, 0.02, d - 0.15), "#dfe6ea", solid=False)]
    return piece("Fridge", parts + inside + [door], (0, h / 2, 0), (w, h, d))


def oven():
    w, h, d = 0.6, 0.9, 0.62
    parts = [box("Body", (0, h / 2, 0), (w, h, d), "#2b2b2e", solid=False),
             box("Window", (0, 0.42, d / 2 + 0.005), (0.45, 0.3, 0.01), "#3a2a1a", emissive=False, solid=False),
             box("Hob", (0, h + 0.01, 0), (w, 0.02, d), BLACK, solid=False)]
    parts += [cylinder(f"Ring{i}", (x, h + 0.025, z), 0.18, 0.01, "#5a5a5e")
              for i, (x, z) in enumerate([(-0.14, -0.14), (0.14, -0.14), (-0.14, 0.14), (0.14, 0.14)])]
    parts += [cylinder(f"Dial{i}", (x, 0.78, d / 2 + 0.02), 0.05, 0.03, STEEL, rotation=(90, 0, 0))
              for i, x in enumerate([-0.2, -0.07, 0.07, 0.2])]
    return piece("Oven", parts, (0, h / 2, 0), (w, h + 0.04, d))


def shelf(name, w, h, d, boards, color=WOOD, books=False):
    parts = [box("SideLeft", (-w / 2 + 0.02, h / 2, 0), (0.04, h, d), color, "planks", solid=False),
             box("SideRight", (w / 2 - 0.02, h / 2, 0), (0.04, h, d), color, "planks", solid=False),
             box("Back", (0, h / 2, -d / 2 + 0.01), (w, h, 0.02), color, "planks", solid=False)]
    colors = ["#8b2d2d", "#2d4f8b", "#3f7a3a", "#c8a040", "#6a3d7a", "#2f2f2f"]
    for i in range(boards):
        y = 0.05 + i * (h - 0.1) / max(boards - 1, 1)
        parts.append(box(f"Board{i}", (0, y, 0), (w - 0.04, 0.03, d), color, "planks", solid=False))
        if books and i < boards - 1:
            parts.append(box(f"Books{i}", (-w / 8, y + 0.14, 0.02), (w * 0.6, 0.24, d * 0.7), colors[i % len(colors)], solid=False))
            parts.append(box(f"BooksB{i}", (w * 0.3, y + 0.11, 0.02), (w * 0.22, 0.19, d * 0.7), colors[(i + 2) % len(colors)], solid=False))
    return piece(name, parts, (0, h / 2, 0), (w, h, d))


def piano():
    """A walnut upright: case with a lid and cheeks, a keyboard of white keys with the black ones in
    twos and threes, a music desk, toe blocks, three brass pedals and a bench with a cushion."""
    walnut, dark = "#6b4127", "#3e2516"
    parts = [box("Case", (0, 0.72, -0.12), (1.5, 1.24, 0.36), walnut, solid=False),
             box("Lid", (0, 1.36, -0.1), (1.54, 0.04, 0.42), dark, solid=False),
             box("CheekLeft", (-0.71, 0.82, 0.12), (0.08, 0.2, 0.3), walnut, "planks", solid=False),
             box("CheekRight", (0.71, 0.82, 0.12), (0.08, 0.2, 0.3), walnut, "planks", solid=False),
             box("KeySlip", (0, 0.7, 0.23), (1.34, 0.1, 0.04), dark, solid=False),
             box("KeyBed", (0, 0.76, 0.12), (1.34, 0.04, 0.26), dark, solid=False),
             box("Fallboard", (0, 0.92, -0.02), (1.34, 0.12, 0.06), dark, solid=False),
             box("MusicDesk", (0, 1.06, 0.0), (0.7, 0.22, 0.03), walnut, "planks", solid=False),
             box("Sheet", (0, 1.08, 0.02), (0.42, 0.26, 0.01), "#f5efe0", solid=False),
             box("ToeLeft", (-0.62, 0.05, 0.2), (0.1, 0.1, 0.5), walnut, "planks", solid=False),
             box("ToeRight", (0.62, 0.05, 0.2), (0.1, 0.1, 0.5), walnut, "planks", solid=False),
             box("PedalRail", (0, 0.08, 0.08), (0.42, 0.16, 0.04), dark, solid=False)]
    parts += [box(f"Pedal{i}", (x, 0.07, 0.14), (0.05, 0.02, 0.1), "#c9a54a", solid=False) for i, x in enumerate((-0.12, 0, 0.12))]
    white_keys, key_w = 35, 1.3 / 35
    parts.append(box("WhiteKeys", (0, 0.8, 0.15), (1.3, 0.025, 0.16), WHITE, solid=False))
    parts += [box(f"Gap{i}", (-0.65 + key_w * i, 0.81, 0.15), (0.004, 0.01, 0.16), "#9a9a94", solid=False) for i in range(1, white_keys)]
    # Black keys sit between white keys 1-2, 2-3, 4-5, 5-6 and 6-7 of every octave.
    parts += [box(f"Black{octave}{gap}", (-0.65 + key_w * (octave * 7 + gap), 0.825, 0.11), (key_w * 0.6, 0.03, 0.09), BLACK, solid=False)
              for octave in range(5) for gap in (1, 2, 4, 5, 6)]
    parts += [box("BenchSeat", (0, 0.46, 0.62), (0.8, 0.06, 0.36), walnut, "planks", solid=False),
              box("BenchCushion", (0, 0.51, 0.62), (0.74, 0.05, 0.32), "#7b2f3d", "fabric", solid=False)]
    parts += [box(f"BenchLeg{i}", (sx * 0.34, 0.22, 0.62 + sz * 0.13), (0.05, 0.44, 0.05), walnut, "planks", solid=False)
              for i, (sx, sz) in enumerate([(-1, -1), (1, -1), (-1, 1), (1, 1)])]
    return piece("Piano", parts, (0, 0.65, 0.1), (1.5, 1.3, 0.85))


def workbench():
    """The shed's workbench: a pale beech top on dark legs with a lower shelf, a steel vice at one
    end, a red toolbox and a pegboard of tools behind it, so it stands out from the board walls."""
    beech, frame = "#d9bd8c", "#3b2e24"
    parts = legs(1.8, 0.7, 0.86, 0.08, frame)
    parts += [box("Top", (0, 0.88, 0), (1.8, 0.05, 0.7), beech, solid=False),
              box("Apron", (0, 0.8, 0.33), (1.7, 0.1, 0.03), frame, solid=False),
              box("Shelf", (0, 0.2, 0), (1.62, 0.03, 0.56), frame, "planks", solid=False),
              box("ViceBody", (0.72, 0.97, 0.26), (0.2, 0.14, 0.18), "#3f6e8c", solid=False),
              box("ViceJaw", (0.72, 1.0, 0.38), (0.2, 0.1, 0.05), STEEL, solid=False),
              box("ViceHandle", (0.72, 0.97, 0.44), (0.28, 0.025, 0.025), STEEL, solid=False),
              box("Toolbox", (-0.1, 0.32, 0.0), (0.5, 0.2, 0.26), "#b8342a", solid=False),
              box("ToolboxHandle", (-0.1, 0.44, 0.0), (0.22, 0.03, 0.03), BLACK, solid=False),
              box("Pegboard", (0, 1.5, -0.33), (1.6, 0.9, 0.03), "#c8b48e", solid=False),
              box("Saw", (-0.5, 1.55, -0.31), (0.5, 0.14, 0.01), STEEL, solid=False),
              box("SawHandle", (-0.22, 1.55, -0.31), (0.1, 0.12, 0.02), "#b8342a", solid=False),
              box("HammerHead", (0.2, 1.75, -0.31), (0.14, 0.04, 0.03), "#4a4a4e", solid=False),
              box("HammerShaft", (0.2, 1.6, -0.31), (0.03, 0.28, 0.02), LIGHT_WOOD, solid=False),
              box("Spanner", (0.5, 1.5, -0.31), (0.03, 0.3, 0.01), STEEL, solid=False)]
    return piece("Workbench", parts, (0, 0.45, 0), (1.8, 0.9, 0.7))


def fireplace():
    parts = [box("SideLeft", (-0.6, 0.5, 0), (0.3, 1.0, 0.5), "#a0523d", "brick", solid=False),
             box("SideRight", (0.6, 0.5, 0), (0.3, 1.0, 0.5), "#a0523d", "brick", solid=False),
             box("Lintel", (0, 0.9, 0), (0.9, 0.2, 0.5), "#a0523d", "brick", solid=False),
             box("Mantel", (0, 1.05, 0.04), (1.7, 0.1, 0.6), DARK_WOOD, "planks", solid=False),
             box("Chimney", (0, 2.0, -0.1), (1.1, 1.9, 0.3), "#a0523d", "brick", solid=False),
             box("Hearth", (0, 0.03, 0.35), (1.5, 0.06, 0.3), "#5a5a5a", "tiles", solid=False),
             box("Back", (0, 0.4, -0.2), (0.9, 0.8, 0.1), "#222222", solid=False),
             box("Log", (0, 0.1, 0), (0.6, 0.12, 0.12), DARK_WOOD, solid=False),
             sphere("Fire", (0, 0.25, 0), (0.45, 0.35, 0.25), "#ff8a2a", emissive=True)]
    return piece("Fireplace", parts, (0, 0.55, 0), (1.7, 1.1, 0.6))


def tv():
    parts = [box("Stand", (0, 0.25, 0), (1.4, 0.5, 0.45), DARK_WOOD, "planks", solid=False),
             box("Foot", (0, 0.53, -0.05), (0.3, 0.06, 0.2), BLACK, solid=False),
             box("Frame", (0, 0.95, -0.05), (1.1, 0.66, 0.06), BLACK, solid=False),
             box("Screen", (0, 0.95, -0.015), (1.02, 0.58, 0.01), "#27405a", emissive=True, solid=False)]
    return piece("Tv", parts, (0, 0.6, 0), (1.4, 1.2, 0.45))


def bathtub():
    w, d, h = 1.7, 0.8, 0.6
    parts = [box("SideFront", (0, h / 2, d / 2 - 0.05), (w, h, 0.1), WHITE, solid=False),
             box("SideBack", (0, h / 2, -d / 2 + 0.05), (w, h, 0.1), WHITE, solid=False),
             box("EndLeft", (-w / 2 + 0.05, h / 2, 0), (0.1, h, d), WHITE, solid=False),
             box("EndRight", (w / 2 - 0.05, h / 2, 0), (0.1, h, d), WHITE, solid=False),
             box("Bottom", (0, 0.08, 0), (w, 0.16, d), WHITE, solid=False),
             box("Water", (0, 0.4, 0), (w - 0.2, 0.02, d - 0.2), "#7fb8d8", solid=False),
             cylinder("TapHot", (w / 2 - 0.1, h + 0.08, -0.15), 0.05, 0.16, STEEL),
             cylinder("TapCold", (w / 2 - 0.1, h + 0.08, 0.15), 0.05, 0.16, STEEL)]
    return piece("Bathtub", parts, (0, h / 2, 0), (w, h, d))


def toilet():
    parts = [box("Cistern", (0, 0.6, -0.25), (0.42, 0.45, 0.18), WHITE, solid=False),
             cylinder("Bowl", (0, 0.2, 0.02), 0.4, 0.4, WHITE),
             box("Seat", (0, 0.42, 0.04), (0.4, 0.04, 0.45), "#f6f6f6", solid=False)]
    return piece("Toilet", parts, (0, 0.4, -0.05), (0.45, 0.8, 0.65))


def wash_basin():
    parts = [cylinder("Pedestal", (0, 0.4, -0.05), 0.16, 0.8, WHITE),
             box("Basin", (0, 0.85, 0), (0.55, 0.15, 0.42), WHITE, solid=False),
             cylinder("Tap", (0, 1.0, -0.15), 0.04, 0.16, STEEL),
             box("Mirror", (0, 1.55, -0.2), (0.5, 0.65, 0.02), "#c9dbe3", solid=False)]
    return piece("WashBasin", parts, (0, 0.47, 0), (0.55, 0.95, 0.42))


def car():
    red = "#8c1c1c"
    parts = [box("Body", (0, 0.55, 0), (1.8, 0.55, 4.2), red, solid=False),
             box("Cabin", (0, 1.05, -0.2), (1.6, 0.5, 2.2), red, solid=False),
             box("Windscreen", (0, 1.05, 0.92), (1.5, 0.42, 0.04), "#9cc1d6", solid=False),
             box("RearScreen", (0, 1.05, -1.32), (1.5, 0.42, 0.04), "#9cc1d6", solid=False),
             box("WindowsL", (-0.81, 1.05, -0.2), (0.02, 0.38, 2.0), "#9cc1d6", solid=False),
             box("WindowsR", (0.81, 1.05, -0.2), (0.02, 0.38, 2.0), "#9cc1d6", solid=False),
             box("HeadlightL", (-0.6, 0.62, 2.1), (0.35, 0.15, 0.02), "#fff4c0", emissive=True, solid=False),
             box("HeadlightR", (0.6, 0.62, 2.1), (0.35, 0.15, 0.02), "#fff4c0", emissive=True, solid=False),
             box("Bumper", (0, 0.35, 2.12), (1.8, 0.15, 0.08), "#444444", solid=False)]
    parts += [cylinder(f"Wheel{i}", (x * 0.85, 0.33, z * 1.35), 0.66, 0.25, BLACK, rotation=(0, 0, 90))
              for i, (x, z) in enumerate([(-1, -1), (1, -1), (-1, 1), (1, 1)])]
    return piece("Car", parts, (0, 0.7, 0), (1.9, 1.4, 4.3))


def crate():
    parts = [box("Box", (0, 0.25, 0), (0.5, 0.5, 0.5), "#b08850", "planks", solid=False),
             box("Band", (0, 0.25, 0), (0.52, 0.08, 0.52), "#7a5a30", solid=False)]
    return piece("Crate", parts, (0, 0.25, 0), (0.5, 0.5, 0.5))


def lockers():
    parts = []
    for i in range(3):
        x = -0.4 + i * 0.4
        parts.append(box(f"Cabinet{i + 1}", (x, 0.9, -0.02), (0.38, 1.8, 0.46), "#5d7a8c", solid=False))
        pivot = leaf(f"Locker{i + 1}Pivot", x - 0.19, 0.23, 0.38, 1.7, 0.05, "#6e8ea3", texture=None)
        if i == 0:
            # The first locker's leaf goes by the name the locker door looks for.
            pivot["children"][0]["name"] = "LockerDoor"
        parts.append(pivot)
    return piece("Lockers", parts, (0, 0.9, 0), (1.2, 1.8, 0.5))




def rug(name, w, d, color):
    return {"name": name, "children": [box("Cloth", (0, 0.006, 0), (w, 0.012, d), color, "fabric", solid=False)]}


def picture(name, w, h, color):
    return {"name": name, "children": [box("Frame", (0, 0, 0), (w, h, 0.04), "#6b4a1f", solid=False),
                                       box("Canvas", (0, 0, 0.021), (w - 0.1, h - 0.1, 0.005), color, solid=False)]}






def hedge(name, w):
    return piece(name, [box("Hedge", (0, 0.6, 0), (w, 1.2, 0.8), "#355e2a", "grass", solid=False)], (0, 0.6, 0), (w, 1.2, 0.8))


def coat_rack():
    parts = [cylinder("Foot", (0, 0.03, 0), 0.4, 0.06, DARK_WOOD),
             cylinder("Pole", (0, 0.9, 0), 0.06, 1.8, DARK_WOOD),
             box("Hooks", (0, 1.7, 0), (0.45, 0.04, 0.04), STEEL, solid=False),
             box("Coat", (0.12, 1.3, 0.05), (0.45, 0.8, 0.22), "#3b4a6b", "fabric", solid=False),
             box("Hanger", (-0.15, 1.66, 0), (0.3, 0.02, 0.02), LIGHT_WOOD, solid=False)]
    return piece("CoatRack", parts, (0, 0.9, 0), (0.45, 1.8, 0.45))


def radio():
    parts = [box("Case", (0, 0.12, 0), (0.4, 0.24, 0.16), "#7a4e2a", "planks", solid=False),
             box("Grille", (-0.07, 0.12, 0.081), (0.2, 0.16, 0.005), "#d8c8a0", "fabric", solid=False),
             cylinder("Dial", (0.12, 0.12, 0.085), 0.06, 0.02, "#e0e0e0", rotation=(90, 0, 0))]
    return {"name": "Radio", "children": parts}


def chandelier():
    parts = [cylinder("Chain", (0, -0.3, 0), 0.03, 0.6, "#c9a84a"),
             cylinder("Ring", (0, -0.65, 0), 0.9, 0.08, "#c9a84a")]
    parts += [sphere(f"Bulb{i}", (x, -0.55, z), 0.12, "#fff1c4", emissive=True)
              for i, (x, z) in enumerate([(0.4, 0), (-0.4, 0), (0, 0.4), (0, -0.4)])]
    # It hangs still until a level lets it fall: a body with its gravity off, found by its tag.
    body = [{"class": "BoxCollider", "center": [0, -0.45, 0], "size": [0.95, 0.5, 0.95]},
            {"class": "PhysicsBody", "mass": 12, "useGravity": False, "drag": 0.1}]
    return {"name": "Chandelier", "tag": "Chandler", "components": body, "children": parts}


def clown():
    parts = [cylinder("Body", (0, 0.35, 0), 0.35, 0.5, "#d83a3a"),
             sphere("Head", (0, 0.75, 0), 0.3, "#f4e2cf"),
             sphere("Nose", (0, 0.75, 0.15), 0.07, "#e01010"),
             cylinder("Hat", (0, 0.98, 0), 0.16, 0.22, "#2f6fd0"),
             cylinder("Plinth", (0, 0.05, 0), 0.45, 0.1, DARK_WOOD)]
    return piece("ClownFigure", parts, (0, 0.5, 0), (0.45, 1.0, 0.45))


def dressing_table():
    parts = legs(1.0, 0.45, 0.72, 0.05, LIGHT_WOOD)
    parts += [box("Top", (0, 0.74, 0), (1.0, 0.04, 0.45), LIGHT_WOOD, "planks", solid=False),
              box("Mirror", (0, 1.25, -0.2), (0.6, 0.8, 0.03), "#c9dbe3", solid=False),
              box("MirrorFrame", (0, 1.25, -0.215), (0.68, 0.88, 0.02), WOOD, solid=False),
              cylinder("Lipstick", (0.3, 0.8, 0.05), 0.03, 0.08, "#c0143c")]
    return piece("DressingTable", parts, (0, 0.5, 0), (1.0, 1.0, 0.45))


def clothes_rack():
    parts = [cylinder("PostLeft", (-0.55, 0.8, 0), 0.04, 1.6, STEEL),
             cylinder("PostRight", (0.55, 0.8, 0), 0.04, 1.6, STEEL),
             cylinder("Bar", (0, 1.58, 0), 0.04, 1.14, STEEL, rotation=(0, 0, 90))]
    parts += [box(f"Dress{i}", (-0.4 + i * 0.27, 1.1, 0), (0.06, 0.9, 0.45), c, "fabric", solid=False)
              for i, c in enumerate(["#6a2b4a", "#2b4a6a", "#3a3a3a", "#8a6a2a"])]
    return piece("ClothesRack", parts, (0, 0.8, 0), (1.2, 1.6, 0.5))


def mowing_machine():
    parts = [box("Deck", (0, 0.2, 0), (0.55, 0.2, 0.6), "#2f7a3a", solid=False),
             box("Engine", (0, 0.38, 0.05), (0.3, 0.2, 0.3), "#333333", solid=False),
             cylinder("HandleL", (-0.22, 0.7, -0.45), 0.03, 0.9, BLACK, rotation=(-40, 0, 0)),
             cylinder("HandleR", (0.22, 0.7, -0.45), 0.03, 0.9, BLACK, rotation=(-40, 0, 0)),
             cylinder("Grip", (0, 1.03, -0.73), 0.03, 0.46, BLACK, rotation=(0, 0, 90))]
    parts += [cylinder(f"Wheel{i}", (x * 0.3, 0.1, z * 0.22), 0.2, 0.05, BLACK, rotation=(0, 0, 90))
              for i, (x, z) in enumerate([(-1, -1), (1, -1), (-1, 1), (1, 1)])]
    return piece("MowingMachine", parts, (0, 0.35, -0.1), (0.65, 0.7, 0.9))


def grave():
    parts = [box("Stone", (0, 0.5, -0.9), (0.7, 1.0, 0.15), "#8a8a8a", "brick", solid=False),
             box("Mound", (0, 0.1, 0), (0.8, 0.2, 1.6), "#5a4430", "grass", solid=False)]
    return piece("Grave", parts, (0, 0.5, -0.9), (0.7, 1.0, 0.15))


def bench(name, w):
    parts = legs(w, 0.4, 0.42, 0.06, WOOD)
    parts.append(box("Seat", (0, 0.44, 0), (w, 0.05, 0.4), LIGHT_WOOD, "planks", solid=False))
    return piece(name, parts, (0, 0.23, 0), (w, 0.46, 0.4))


def chilli_bed():
    parts = [box("Soil", (0, 0.1, 0), (2.4, 0.2, 0.8), "#4a3322", solid=False)]
    for i in range(4):
        x = -0.9 + i * 0.6
        parts += [sphere(f"Plant{i}", (x, 0.45, 0), (0.4, 0.5, 0.4), "#3d7a32"),
                  sphere(f"Chilli{i}", (x + 0.1, 0.45, 0.15), (0.06, 0.14, 0.06), "#d21f1f")]
    return piece("ChilliBed", parts, (0, 0.1, 0), (2.4, 0.2, 0.8))


def desk():
    parts = legs(1.4, 0.7, 0.74, 0.06, DARK_WOOD)
    parts += [box("Top", (0, 0.76, 0), (1.4, 0.04, 0.7), DARK_WOOD, "planks", solid=False),
              box("Papers", (-0.3, 0.79, 0.05), (0.3, 0.02, 0.4), "#f5f2e8", solid=False),
              box("PapersRed", (-0.28, 0.805, 0.06), (0.28, 0.01, 0.36), "#f0e6e6", solid=False),
              cylinder("LampPole", (0.5, 0.95, -0.2), 0.03, 0.36, STEEL),
              cylinder("LampShade", (0.5, 1.15, -0.2), 0.2, 0.12, "#2f5a3a")]
    drawer = empty("Drawer", (0, 0, 0), [box("Front", (0.35, 0.64, 0.35), (0.5, 0.14, 0.02), WOOD, "planks", solid=False)])
    return piece("Desk", parts + [drawer], (0, 0.4, 0), (1.4, 0.8, 0.7))


def washing_machine():
    parts = [box("Body", (0, 0.43, 0), (0.6, 0.86, 0.6), WHITE, solid=False),
             cylinder("Porthole", (0, 0.45, 0.3), 0.38, 0.02, "#8aa9bb", rotation=(90, 0, 0))]
    return piece("WashingMachine", parts, (0, 0.43, 0), (0.6, 0.86, 0.6))


def biscuit_tin():
    return {"name": "BiscuitTin", "children": [cylinder("Tin", (0, 0.07, 0), 0.22, 0.14, "#2f5aa0"),
                                             cylinder("Lid", (0, 0.15, 0), 0.23, 0.02, "#c9a84a")]}


# Pieces that came with the renderer: reused as they are, given a hull where they are placed.
SHARED_HULLS = {
    "furniture/couch": ((0, 0.45, 0), (1.9, 0.9, 0.86)),
    "furniture/chair": ((0, 0.47, 0), (0.46, 0.94, 0.46)),
    "furniture/table": ((0, 0.38, 0), (1.4, 0.76, 0.8)),
    "furniture/tree": ((0, 1.0, 0), (0.4, 2.0, 0.4)),
    "furniture/floor_lamp": ((0, 0.75, 0), (0.32, 1.5, 0.32)),
    "furniture/potted_plant": ((0, 0.4, 0), (0.35, 0.8, 0.35)),
}


def all_pieces():
    """Every furniture template by its file name under content/templates/furniture/."""
    pieces = [armchair(), bed("DoubleBed", 1.8, "#7b2f3d"), bed("SingleBed", 1.0, "#3f5f8a"),
              table("CoffeeTable", 1.1, 0.6, 0.42, DARK_WOOD),
              workbench(), side_table(), chest_of_drawers(),
              wardrobe(), wall_cupboard(), counter("KitchenCounter", 1.8), counter("SinkCounter", 1.2, with_sink=True),
              fridge(), oven(), shelf("WallShelf", 1.2, 1.6, 0.3, 4),
              shelf("BookCase", 1.0, 2.0, 0.35, 5, color=DARK_WOOD, books=True),
              piano(), fireplace(), tv(), bathtub(), toilet(), wash_basin(), car(), crate(), lockers(),
              rug("LivingRug", 3.0, 2.0, "#8a3b2e"), rug("RunnerRug", 1.0, 4.0, "#3b4e7a"),
              picture("PortraitPicture", 0.6, 0.8, "#7a6a5a"), picture("LandscapePicture", 1.0, 0.7, "#5a7a8a"),
              hedge("Hedge", 4.0), coat_rack(), radio(), chandelier(), clown(),
              dressing_table(), clothes_rack(), mowing_machine(), grave(), bench("Bench", 1.6), chilli_bed(),
              desk(), washing_machine(), biscuit_tin()]
    return {p["name"]: p for p in pieces}
