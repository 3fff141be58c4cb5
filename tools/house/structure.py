"""Walls with door and window openings, door objects with hinge pivots, windows and stairs.

A wall runs along x (at a fixed z) or along z (at a fixed x). Openings are cut by leaving gaps
between solid segments and filling above doors (lintel) and above and below windows (lintel and
sill). Outer walls are brick outside and wallpaper inside: two boxes of half the thickness.
"""
from shapes import box, collider, empty, sphere

WALL = 0.2
DOOR_HEIGHT = 2.1
SILL, WINDOW_TOP = 0.9, 2.1
FRAME = "#f1ede4"
FRAME_LIP = 0.01
BRICK = "#a4573f"
PLASTER = "#e9e2d2"


def _segment(name, along, fixed, a, b, y0, y1, layers):
    """One solid piece of a wall between a and b along its run, from height y0 to y1."""
    parts = []
    for suffix, offset, thickness, color, texture in layers:
        mid, length = (a + b) / 2, b - a
        if along == "x":
            center, size = (mid, (y0 + y1) / 2, fixed + offset), (length, y1 - y0, thickness)
        else:
            center, size = (fixed + offset, (y0 + y1) / 2, mid), (thickness, y1 - y0, length)
        parts.append(box(name + suffix, center, size, color, texture))
    return parts


def wall(name, along, fixed, a, b, height, openings=(), color=PLASTER, outside=0, base=0.0):
    """Wall pieces; `openings` are (centre, width, 'door' | 'window' | 'arch'); `outside` is +1 or -1
    for the side facing out (brick) on outer walls, 0 for inner walls."""
    if outside:
        half = WALL / 2
        layers = [("", outside * half / 2, half, BRICK, "brick"), ("In", -outside * half / 2, half, color, "wallpaper")]
    else:
        layers = [("", 0.0, WALL, color, "wallpaper")]
    parts, cursor = [], a
    for i, (center, width, kind) in enumerate(sorted(openings)):
        lo, hi = center - width / 2, center + width / 2
        if lo > cursor + 1e-6:
            parts += _segment(f"{name}{i}", along, fixed, cursor, lo, base, base + height, layers)
        top = DOOR_HEIGHT if kind in ("door", "arch") else WINDOW_TOP
        if kind == "arch":
            top = 2.4
        parts += _segment(f"{name}{i}Lintel", along, fixed, lo, hi, base + top, base + height, layers)
        if kind == "window":
            parts += _segment(f"{name}{i}Sill", along, fixed, lo, hi, base, base + SILL, layers)
        cursor = hi
    if b > cursor + 1e-6:
        parts += _segment(f"{name}End", along, fixed, cursor, b, base, base + height, layers)
    return parts


DOOR_REACH = 1.7


def _yaw(along):
    return 0.0 if along == "x" else 90.0


def door(name, along, fixed, center, width=1.0, color="#7b5134", hidden_as=None, trigger=True):
    """A door object in an opening: Pivot on the hinge, Leaf reaching across, and a trigger box
    through the opening for the door component (added by the doors work) to watch."""
    w = width - 0.06
    leaf_color = hidden_as or color
    texture = "wallpaper" if hidden_as else "door"
    leaf_parts = [box("Leaf", (w / 2, DOOR_HEIGHT / 2 - 0.02, 0), (w, DOOR_HEIGHT - 0.05, 0.06), leaf_color, texture)]
    if not hidden_as:
        leaf_parts += [sphere("KnobFront", (w - 0.1, 1.0, 0.06), 0.06, "#c9b26a"),
                       sphere("KnobBack", (w - 0.1, 1.0, -0.06), 0.06, "#c9b26a")]
    pivot = empty("Pivot", (-w / 2, 0, 0), leaf_parts)
    # Frame posts and head standing proud of the wall so the opening reads as a doorway. They reach
    # FRAME_LIP into the opening: a frame face lying in the same plane as the wall's cut end would
    # flicker through it.
    post = width / 2 + 0.03 - FRAME_LIP
    frame = [] if hidden_as else [
        box("FrameLeft", (-post, DOOR_HEIGHT / 2, 0), (0.06, DOOR_HEIGHT, WALL + 0.04), FRAME, solid=False),
        box("FrameRight", (post, DOOR_HEIGHT / 2, 0), (0.06, DOOR_HEIGHT, WALL + 0.04), FRAME, solid=False),
        box("FrameHead", (0, DOOR_HEIGHT + 0.03 - FRAME_LIP, 0), (width + 0.12, 0.06, WALL + 0.04), FRAME, solid=False)]
    position = (center, 0, fixed) if along == "x" else (fixed, 0, center)
    # The trigger reaches DOOR_REACH either side of the doorway: a player who stops a step or two
    # short of the door still gets its buttons.
    components = [{"class": "BoxCollider", "isTrigger": True, "center": [0, 1.05, 0],
                   "size": [round(width + 0.4, 3), 2.1, 2 * DOOR_REACH]}] if trigger else None
    return empty(name, position, [pivot] + frame, rotation=(0, _yaw(along), 0), components=components)


def window(name, along, fixed, center, width, pivoted=False):
    """Frames and glazing bars in a window opening, an invisible blocker so nobody climbs through,
    and for openable windows two casements on pivots (LeftPivot/Leaf, RightPivot/Leaf)."""
    h = WINDOW_TOP - SILL
    y = SILL + h / 2
    parts = [box("FrameTop", (0, WINDOW_TOP - 0.03, 0), (width, 0.06, 0.12), FRAME, solid=False),
             box("FrameBottom", (0, SILL + 0.03, 0.04), (width + 0.1, 0.06, 0.2), FRAME, solid=False),
             collider("Blocker", (0, y, 0), (width, h, 0.1))]
    if pivoted:
        for side, sign in (("Left", -1), ("Right", 1)):
            sash = [box("Leaf", (-sign * width / 4, y, 0), (width / 2 - 0.02, h - 0.1, 0.05), FRAME, solid=False),
                    box("Glass", (-sign * width / 4, y, 0), (width / 2 - 0.14, h - 0.22, 0.07), "#a9c8da", solid=False)]
            parts.append(empty(f"{side}Pivot", (sign * width / 2, 0, 0), sash))
    else:
        parts += [box("BarVertical", (0, y, 0), (0.05, h, 0.06), FRAME, solid=False),
                  box("BarHorizontal", (0, y + 0.15, 0), (width, 0.05, 0.06), FRAME, solid=False)]
    position = (center, 0, fixed) if along == "x" else (fixed, 0, center)
    return empty(name, position, parts, rotation=(0, _yaw(along), 0))


def stairs(name, x0, x1, z_start, steps, rise, tread, floor_y, color="#8a5a36"):
    """Solid steps running towards -z from z_start, each a box from floor_y up to its tread; a
    negative rise goes down (the boxes then fill from floor_y, the lower floor, up)."""
    parts = []
    for i in range(1, steps + 1):
        top = rise * i
        z0, z1 = z_start - tread * i, z_start - tread * (i - 1)
        bottom = floor_y
        if abs(top - bottom) < 1e-6:
            continue
        parts.append(box(f"Step{i:02d}", ((x0 + x1) / 2, (top + bottom) / 2, (z0 + z1) / 2),
                         (x1 - x0, abs(top - bottom), z1 - z0), color, "planks"))
    return {"name": name, "children": parts}


def slab(name, x0, x1, z0, z1, top, color, texture, thickness=0.2, ceiling=None):
    """A floor box whose top is at `top`; with a ceiling colour, its underside is plastered."""
    parts = [box(name, ((x0 + x1) / 2, top - thickness / 4, (z0 + z1) / 2), (x1 - x0, thickness / 2, z1 - z0), color, texture)]
    if ceiling:
        parts.append(box(name + "Ceiling", ((x0 + x1) / 2, top - thickness * 3 / 4, (z0 + z1) / 2),
                         (x1 - x0, thickness / 2, z1 - z0), ceiling, solid=False))
    return parts
