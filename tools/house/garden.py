"""The garden: lawn, shed, driveway with garage and car, pool with sauna, fence and street.

Areas are rooms too (house coordinates, y = 0 at the lawn), so they share the template shape and
the spot naming of the house. The walkable area is the plot minus the obstacles listed here.
"""
from rooms import Room
from shapes import box, cylinder, sphere, collider, empty
from structure import wall, door

PLOT = (-30, 30, -25, 25)
HOUSE = (-12, 12, -8, 8)
SHED = (-22, -16, -22, -17)
SAUNA = (18, 23, -22, -18)
GARAGE = (14, 21, -5, 4)
POOL = (5, 15, -21, -13)
CAR = (17.5, 9.0)
TREES = [(-26, -20), (25, -9), (-25, 15), (8, 18), (-12, 19), (26, 19)]
HEDGES = [(-7, 21.5), (7, 21.5)]
GRAVE = (-9, -20)
CHILLI = (-4, -22.5)


def _shed_walls(name, bounds, height, openings_by_side, color, texture="planks", roof="#5a4636"):
    x0, x1, z0, z1 = bounds
    parts = []
    for side, (along, fixed, a, b) in {"North": ("x", z0, x0, x1), "South": ("x", z1, x0, x1),
                                        "West": ("z", x0, z0, z1), "East": ("z", x1, z0, z1)}.items():
        if side in openings_by_side and openings_by_side[side] is None:
            continue
        for piece in wall(f"{name}{side}", along, fixed, a, b, height, openings_by_side.get(side, ()), color=color):
            piece["components"][0]["texture"] = texture
            parts.append(piece)
    parts.append(box(f"{name}Roof", ((x0 + x1) / 2, height + 0.1, (z0 + z1) / 2), (x1 - x0 + 0.6, 0.2, z1 - z0 + 0.6), roof, "planks"))
    parts.append(box(f"{name}Floor", ((x0 + x1) / 2, 0.01, (z0 + z1) / 2), (x1 - x0, 0.02, z1 - z0), "#8a7a62", texture, solid=False))
    return parts


def areas():
    shed_parts = _shed_walls("Shed", SHED, 2.4, {"South": [(-19, 1.0, "door")]}, "#7d6a4f")
    shed_parts += [box("CatCage", (-21.2, 0.35, -18.0), (0.7, 0.7, 0.6), "#9a9a9a", solid=False),
                   box("CatCageFloor", (-21.2, 0.03, -18.0), (0.7, 0.06, 0.6), "#6a6a6a")]
    shed_parts += [sphere(f"Stone{i}", (-16.8 - (i % 2) * 0.25, 0.1 + (i // 2) * 0.15, -21.2 + (i % 3) * 0.2), 0.25, "#8a8780")
                   for i in range(5)]
    sauna_parts = _shed_walls("Sauna", SAUNA, 2.3, {"West": [(-20, 0.9, "door")]}, "#b08654")
    garage_parts = _shed_walls("Garage", GARAGE, 2.8, {"South": None}, "#a4573f", texture="brick", roof="#4d4d4f")
    pool_parts = [box("Water", (10, 0.2, -17), (9.4, 0.04, 7.4), "#3f8fc4", "tiles", solid=False),
                  box("RimNorth", (10, 0.15, -20.8), (10, 0.3, 0.4), "#d8d4ca", "tiles"),
                  box("RimSouth", (10, 0.15, -13.2), (10, 0.3, 0.4), "#d8d4ca", "tiles"),
                  box("RimWest", (5.2, 0.15, -17), (0.4, 0.3, 7.2), "#d8d4ca", "tiles"),
                  box("RimEast", (14.8, 0.15, -17), (0.4, 0.3, 7.2), "#d8d4ca", "tiles"),
                  collider("Blocker", (10, 0.5, -17), (9.2, 1.0, 7.2))]
    lawn_trees = [("Tree%d" % (i + 1), "furniture/tree", x, z, 0) for i, (x, z) in enumerate(TREES)]
    hedges = [("Hedge%d" % (i + 1), "furniture/Hedge", x, z, 0) for i, (x, z) in enumerate(HEDGES)]
    return [
        Room("Lawn", "Garden", (-30, 30, -25, -8), floor=("#5d8f3f", "grass"), slab=False, nav=False, light="",
             furniture=[("MowingMachine", "furniture/MowingMachine", -10, -14, 30), ("ChilliPlants", "furniture/ChilliBed", *CHILLI, 0),
                        ("Grave", "furniture/Grave", *GRAVE, 0), ("Bench", "furniture/Bench", 0, -14.5, 180)] + lawn_trees,
             spots={"Anchor": (0, -12.5), "MowingMachine": (-10, -13.0), "ChilliPlants": (-4, -21.6), "Grave": (-9, -18.9),
                    "GraveKey": (-9, 0.1, -19.6), "BackDoorOutside": (0, -9.2)}),
        Room("Shed", "Garden", SHED, slab=False, nav=False, light="#ffe2b0",
             furniture=[("Workbench", "furniture/Workbench", -19.5, -21.55, 0), ("Shelf", "furniture/WallShelf", -16.25, -19.0, -90)],
             spots={"Anchor": (-19, -19.2), "ShedFront": (-19, -15.9), "Crowbar": (-20.2, 0.92, -21.5), "SprayCan": (-19.5, 0.92, -21.5),
                    "GlitterPaint": (-18.8, 0.92, -21.5), "Tools": (-16.6, -19.0), "CatCage": (-20.4, -18.0), "StonePile": (-17.2, -20.6)},
             doors=[("Door", "x", -17, -19, 1.0)], extras=shed_parts),
        Room("Driveway", "Garden", (14, 21, -5, 25), floor=("#4a4a4c", "tiles"), slab=False, nav=False, light="",
             furniture=[("Car", "furniture/Car", *CAR, 0), ("Workbench", "furniture/Workbench", 17.5, -4.55, 0),
                        ("Shelf", "furniture/WallShelf", 20.75, -1.0, -90), ("Crate", "furniture/Crate", 14.6, -4.4, 0)] + hedges,
             spots={"Anchor": (17.5, 14.5), "Car": (16.2, 9.0), "CarFront": (17.5, 12.3), "Garage": (17.5, 0.5),
                    "CarWax": (17.0, 0.92, -4.5), "StreetGate": (0, 23.8), "DrivewayGate": (17.5, 23.8), "FrontPath": (0, 12)},
             doors=[("StreetGate", "x", 25, -0.75, 1.5), ("StreetGateRight", "x", 25, 0.75, 1.5)], extras=garage_parts),
        Room("Pool", "Garden", (4, 24, -23, -11), floor=("#5d8f3f", "grass"), slab=False, nav=False, light="",
             furniture=[("SaunaBench", "furniture/Bench", 22.3, -20, 90)],
             spots={"Anchor": (10, -11.8), "PoolSide": (4.3, -17), "SaunaFront": (16.9, -20), "SaunaBench": (21.6, -20)},
             doors=[("SaunaDoor", "z", 18, -20, 0.9)], extras=pool_parts + sauna_parts),
    ]


def obstacles(margin=0.4):
    """Footprints nobody walks through, grown by the walk margin."""
    def grow(b, m=margin):
        return (b[0] - m, b[1] + m, b[2] - m, b[3] + m)
    trunk = [grow((x - 0.25, x + 0.25, z - 0.25, z + 0.25)) for x, z in TREES]
    hedge = [grow((x - 2, x + 2, z - 0.4, z + 0.4)) for x, z in HEDGES]
    return [grow(HOUSE), grow(SHED), grow(SAUNA), (GARAGE[0] - margin, GARAGE[1] + margin, GARAGE[2] - margin, GARAGE[3]),
            grow(POOL, 0.2), grow((CAR[0] - 0.95, CAR[0] + 0.95, CAR[1] - 2.15, CAR[1] + 2.15)),
            grow((GRAVE[0] - 0.35, GRAVE[0] + 0.35, GRAVE[1] - 1.0, GRAVE[1] - 0.8)),
            grow((CHILLI[0] - 1.2, CHILLI[0] + 1.2, CHILLI[1] - 0.4, CHILLI[1] + 0.4))] + trunk + hedge


def ground_and_fence():
    """The lawn around the house (not under it: the basement stairs look through), paths, the
    fence with the street gate and driveway opening, and the street beyond."""
    x0, x1, z0, z1 = PLOT
    hx0, hx1, hz0, hz1 = HOUSE[0] - 0.1, HOUSE[1] + 0.1, HOUSE[2] - 0.1, HOUSE[3] + 0.1
    grass, g = "#5d8f3f", "grass"
    parts = [box("GroundNorth", ((x0 + x1) / 2, -0.1, (z0 + hz0) / 2), (x1 - x0, 0.2, hz0 - z0), grass, g),
             box("GroundSouth", ((x0 + x1) / 2, -0.1, (hz1 + z1) / 2), (x1 - x0, 0.2, z1 - hz1), grass, g),
             box("GroundWest", ((x0 + hx0) / 2, -0.1, 0), (hx0 - x0, 0.2, hz1 - hz0), grass, g),
             box("GroundEast", ((hx1 + x1) / 2, -0.1, 0), (x1 - hx1, 0.2, hz1 - hz0), grass, g),
             box("FrontPath", (0, 0.01, (hz1 + z1) / 2), (1.6, 0.02, z1 - hz1), "#b7ab95", "tiles", solid=False),
             box("Patio", (0, 0.01, hz0 - 1.5), (5.0, 0.02, 3.0), "#b7ab95", "tiles", solid=False),
             box("DrivewayTarmac", (17.5, 0.01, 14.5), (7.0, 0.02, 21.0), "#4a4a4c", "tiles", solid=False),
             box("Street", (0, -0.05, z1 + 5), (140, 0.1, 10), "#3c3c3e", "tiles", solid=False),
             box("Pavement", (0, 0.0, z1 + 0.9), (140, 0.1, 1.6), "#9a978f", "tiles", solid=False),
             box("FieldsNorth", (0, -0.12, z0 - 25), (140, 0.1, 50), "#557f3a", g, solid=False),
             box("FieldsWest", (x0 - 20, -0.12, 0), (40, 0.1, 50), "#557f3a", g, solid=False),
             box("FieldsEast", (x1 + 20, -0.12, 0), (40, 0.1, 50), "#557f3a", g, solid=False),
             box("FieldsSouth", (0, -0.12, z1 + 30), (140, 0.1, 40), "#557f3a", g, solid=False)]
    fence, color = [], "#e8e2d4"
    for name, along, fixed, a, b, gaps in [("FenceNorth", "x", z0, x0, x1, []), ("FenceWest", "z", x0, z0, z1, []),
                                           ("FenceEast", "z", x1, z0, z1, []),
                                           ("FenceSouth", "x", z1, x0, x1, [(-1.5, 1.5), (14, 21)])]:
        cursor = a
        for i, (lo, hi) in enumerate(gaps + [(b, b)]):
            if lo > cursor:
                mid, length = (cursor + lo) / 2, lo - cursor
                center = (mid, 0.6, fixed) if along == "x" else (fixed, 0.6, mid)
                size = (length, 1.2, 0.1) if along == "x" else (0.1, 1.2, length)
                fence.append(box(f"{name}{i}", center, size, color, "planks"))
            cursor = hi
    posts = [cylinder(f"GatePost{i}", (x, 0.75, z1), 0.2, 1.5, "#a4573f", "brick") for i, x in enumerate([-1.6, 1.6, 13.9, 21.1])]
    return parts + fence + posts
