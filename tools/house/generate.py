#!/usr/bin/env python3
"""Writes the house and garden content of the scene "GamePlay".

    python3 tools/house/generate.py        (from the repository root)

Outputs, all committed:
  content/templates/furniture/*.json     shaped furniture built from primitive parts
  content/templates/house/rooms/*.json   one template per room and garden area
  content/templates/house/shell/*.json   walls, slabs, stairs and roof of each storey
  content/templates/house/House.json     the whole plot, rooted at "House"
  content/navigation/House.json          the walkable polygons
  content/scenes/dev/HousePreview.json   the house with cameras for looking at it

Lights, cameras and the render settings are written only once the engine has those components
(src/Grimwick.Engine/Rendering/Light.cs), so every document loads at every step.
"""
import json
import os

import furniture
import garden
import navmesh
import rooms as plan
from shapes import box, collider, empty, instance, vec, hull
from structure import wall, door, window, stairs, slab, BRICK

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
CONTENT = os.path.join(ROOT, "content")
RENDERER = os.path.exists(os.path.join(ROOT, "src", "Grimwick.Engine", "Rendering", "Light.cs"))

STOREY_Y = {"Basement": -3.0, "GroundFloor": 0.0, "FirstFloor": 3.2, "Garden": 0.0}
STOREY_HEIGHT = {"Basement": 2.8, "GroundFloor": 3.0, "FirstFloor": 3.0}
MARGIN = 0.4          # from a wall's centre line to the edge of the walkable area
STAIR_UP = (1.2, 2.4)     # x range of the stairs up, running north from z = 0
STAIR_DOWN = (-2.4, -1.2)  # x range of the stairs down, running north from z = 0
UP_STEPS, DOWN_STEPS, TREAD = 16, 15, 0.3


def write(relative, document):
    path = os.path.join(CONTENT, relative)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        json.dump(document, f, indent=1)
        f.write("\n")


def shifted(obj, dx, dz):
    p = obj.get("position", [0, 0, 0])
    obj["position"] = vec(p[0] - dx, p[1], p[2] - dz)
    return obj


def point_light(name, position, color, intensity=1.0, reach=9.0):
    return empty(name, position, components=[{"class": "Light", "type": "Point", "color": color,
                                              "intensity": intensity, "range": reach}])


# ---------------------------------------------------------------- rooms

def room_template(room):
    cx, cz = room.center
    x0, x1, z0, z1 = room.bounds
    children = []
    if room.slab:
        ceiling = "#f2eee6" if room.storey != "Basement" else None
        children += slab("Floor", x0, x1, z0, z1, 0.0, room.floor[0], room.floor[1], ceiling=ceiling)
        if room.storey == "FirstFloor":
            children.append(box("Ceiling", ((x0 + x1) / 2, 3.05, (z0 + z1) / 2), (x1 - x0, 0.1, z1 - z0), "#f2eee6", solid=False))
    for entry in room.furniture:
        name, template, x, z, yaw = entry[:5]
        y = entry[5] if len(entry) > 5 else 0.0
        shared = furniture.SHARED_HULLS.get(template)
        obj = instance(name, template, (x, y, z), yaw, tag="MowingMachine" if name == "MowingMachine" else None,
                       components=[hull(*shared)] if shared else None)
        children.append(obj)
    for d in room.doors:
        children.append(door(d[0], d[1], d[2], d[3], d[4], hidden_as=d[5] if len(d) > 5 else None))
    for w in room.windows:
        children.append(window(w[0], w[1], w[2], w[3], w[4], pivoted=len(w) > 5 and w[5]))
    for extra in room.extras:
        if isinstance(extra, tuple):
            tag, name, center, size = extra
            children.append(collider(name, center, size, trigger=True, tag=tag))
        else:
            children.append(extra)
    # A spot named like the thing it serves (the coat rack, the piano) is "CoatRackSpot", so every
    # path names exactly one object.
    taken = {child["name"] for child in children}
    for name, spot in room.spots.items():
        x, y, z = spot if len(spot) == 3 else (spot[0], 0.0, spot[1])
        children.append(empty(name + "Spot" if name in taken else name, (x, y, z)))
    if RENDERER and room.light:
        children.append(point_light("Light", (cx, 2.6 if room.storey != "Basement" else 2.4, cz), room.light, 0.9, max(x1 - x0, z1 - z0) * 0.6 + 1))
    for child in children:
        shifted(child, cx, cz)
    return {"name": room.name, "children": children}


# ---------------------------------------------------------------- walls, slabs, stairs

def openings_on(rooms, along, fixed, a, b):
    found = []
    for room in rooms:
        for item in room.doors:
            if item[1] == along and abs(item[2] - fixed) < 1e-6 and a < item[3] < b:
                found.append((item[3], item[4], "door"))
        for item in room.windows:
            if item[1] == along and abs(item[2] - fixed) < 1e-6 and a < item[3] < b:
                found.append((item[3], item[4], "window"))
    return found


def walls_of(storey, rooms, specs):
    height = STOREY_HEIGHT[storey]
    parts = []
    for name, along, fixed, a, b, outside, extra in specs:
        openings = openings_on(rooms, along, fixed, a, b) + extra
        parts += wall(name, along, fixed, a, b, height, openings, outside=outside)
    return parts


def outer_walls(prefix):
    return [(f"{prefix}North", "x", -8, -12, 12, -1, []), (f"{prefix}South", "x", 8, -12, 12, 1, []),
            (f"{prefix}West", "z", -12, -8, 8, -1, []), (f"{prefix}East", "z", 12, -8, 8, 1, [])]


def ground_shell(rooms):
    specs = outer_walls("Outer") + [
        ("HallWest", "z", -2.5, -8, 8, 0, []), ("HallEast", "z", 2.5, -8, 8, 0, []),
        ("KitchenLiving", "x", 0, -12, -2.5, 0, [(-9.0, 1.4, "arch")]), ("TvLaundry", "x", 0, 2.5, 12, 0, []),
        ("WashroomLaundry", "z", 6.5, -8, 0, 0, []), ("BasementDoorHead", "x", 0, -2.4, -1.2, 0, [])]
    parts = walls_of("GroundFloor", rooms, specs)
    # The basement stairwell is walled off from the hall; the stairs up have a wall that rises
    # through the landing as its banister.
    parts += wall("StairwellSide", "z", STAIR_DOWN[1], -4.5, 0, 3.0)
    parts += wall("StairwellEnd", "x", -4.5, -2.4, STAIR_DOWN[1], 3.0)
    parts += wall("StairsUpSide", "z", STAIR_UP[0], -4.8, 0, 4.2)
    parts += slab("HallFloorSouth", -2.5, 2.5, 0, 8, 0.0, "#8e6440", "planks", ceiling="#f2eee6")
    parts += slab("HallFloorMiddle", STAIR_DOWN[1], 2.5, -4.5, 0, 0.0, "#8e6440", "planks", ceiling="#f2eee6")
    parts += slab("HallFloorNorth", -2.5, 2.5, -8, -4.5, 0.0, "#8e6440", "planks", ceiling="#f2eee6")
    parts.append(stairs("StairsUp", STAIR_UP[0], STAIR_UP[1], 0.0, UP_STEPS, 0.2, TREAD, 0.0))
    parts.append(stairs("StairsDown", STAIR_DOWN[0], STAIR_DOWN[1], 0.0, DOWN_STEPS, -0.2, TREAD, -3.0))
    # The foundation plinth shows below the brick along the lawn.
    return {"name": "Shell", "children": parts}


def first_shell(rooms):
    specs = outer_walls("Outer") + [
        ("LandingWest", "z", -2.5, -8, 8, 0, []), ("LandingEast", "z", 2.5, -8, 8, 0, []),
        ("BedroomBathroom", "x", 1, -12, -2.5, 0, []), ("StudyGuest", "x", 0, 2.5, 12, 0, [])]
    parts = walls_of("FirstFloor", rooms, specs)
    parts += wall("RailingEnd", "x", 0, STAIR_UP[0], STAIR_UP[1], 1.0)
    parts += slab("LandingFloorWest", -2.5, STAIR_UP[0], -4.8, 0, 0.0, "#8c7f73", "fabric", ceiling="#f2eee6")
    parts += slab("LandingFloorSouth", -2.5, 2.5, 0, 8, 0.0, "#8c7f73", "fabric", ceiling="#f2eee6")
    parts += slab("LandingFloorNorth", -2.5, 2.5, -8, -4.8, 0.0, "#8c7f73", "fabric", ceiling="#f2eee6")
    parts.append(box("LandingCeiling", (0, 3.05, 0), (5.0, 0.1, 16), "#f2eee6", solid=False))
    parts += roof()
    return {"name": "Shell", "children": parts}


def roof():
    """Two roof planes pitched at 35 degrees over the first floor, with stepped brick gables; all solid,
    so the opening flight and the lint that checks its route see the roof."""
    import math
    pitch, half_depth, base = 35.0, 8.4, 3.1
    rise = half_depth * math.tan(math.radians(pitch))
    slope = half_depth / math.cos(math.radians(pitch))
    tiles = "#7a3b2c"
    parts = [box("RoofNorth", (0, base + rise / 2 + 0.1, -half_depth / 2), (25.0, 0.16, slope + 0.3), tiles, "tiles", rotation=(-pitch, 0, 0)),
             box("RoofSouth", (0, base + rise / 2 + 0.1, half_depth / 2), (25.0, 0.16, slope + 0.3), tiles, "tiles", rotation=(pitch, 0, 0))]
    steps = 8
    for side, x in (("West", -12.0), ("East", 12.0)):
        for i in range(steps):
            y0 = base + rise * i / steps
            depth = 2 * (half_depth - 0.2) * (1 - (i + 1) / steps)
            if depth <= 0.05:
                continue
            parts.append(box(f"Gable{side}{i}", (x, y0 + rise / steps / 2, 0), (0.2, rise / steps, depth), BRICK, "brick"))
    parts.append(box("Chimney", (-6.5, base + rise + 0.2, -1.5), (0.8, 2.0, 0.8), BRICK, "brick"))
    return parts


def basement_shell(rooms):
    specs = [("North", "x", -8, -12, 7, -1, []), ("West", "z", -12, -8, 2, -1, []), ("South", "x", 2, -12, 2.5, 1, []),
             ("HallEast", "z", 2.5, -8, 2, 0, []), ("ChamberSouth", "x", -2, 2.5, 7, 1, []), ("ChamberEast", "z", 7, -8, -2, 1, []),
             ("StorageHall", "z", -2.5, -8, 2, 0, [])]
    parts = walls_of("Basement", rooms, specs)
    parts += slab("HallFloor", -2.5, 2.5, -8, 2, 0.0, "#8d8a84", "tiles")
    return {"name": "Shell", "children": parts}


# ---------------------------------------------------------------- navigation

def walk_rect(room):
    x0, x1, z0, z1 = room.bounds
    w, e, n, s = room.inset
    return (x0 + MARGIN + w, x1 - MARGIN - e, z0 + MARGIN + n, z1 - MARGIN - s)


def door_bridges(room, y, neighbours):
    """Strips through each door of the room, reaching the walkable edges on both sides."""
    out = []
    for d in room.doors:
        _, along, fixed, center, width = d[:5]
        half = width / 2 - 0.15
        reach = [MARGIN, MARGIN]
        for other in neighbours:
            rx0, rx1, rz0, rz1 = walk_rect(other) if other.nav else (None,) * 4
            if rx0 is None:
                continue
            if along == "z":
                if abs(rx1 - fixed) < MARGIN + 1.0 and rz0 < center < rz1:
                    reach[0] = max(reach[0], fixed - rx1)
                if abs(rx0 - fixed) < MARGIN + 1.0 and rz0 < center < rz1:
                    reach[1] = max(reach[1], rx0 - fixed)
            else:
                if abs(rz1 - fixed) < MARGIN + 1.0 and rx0 < center < rx1:
                    reach[0] = max(reach[0], fixed - rz1)
                if abs(rz0 - fixed) < MARGIN + 1.0 and rx0 < center < rx1:
                    reach[1] = max(reach[1], rz0 - fixed)
        if along == "z":
            out.append(navmesh.rect(fixed - reach[0], fixed + reach[1], center - half, center + half, y))
        else:
            out.append(navmesh.rect(center - half, center + half, fixed - reach[0], fixed + reach[1], y))
    return out


def navigation(storeys, gardens):
    polys = []
    r = navmesh.rect
    g, f, b = 0.0, 3.2, -3.0
    hall = 2.5 - MARGIN
    # Hallway, landing and basement hall around the stairwells.
    polys += [r(-hall, hall, 0, 8 - MARGIN, g), r(STAIR_DOWN[1] + 0.35, STAIR_UP[0] - 0.35, -4.8, 0, g),
              r(-hall, hall, -8 + MARGIN, -4.8, g)]
    polys += [r(-hall, hall, 0, 8 - MARGIN, f), r(-hall, STAIR_UP[0] - 0.35, -4.8, 0, f), r(-hall, hall, -8 + MARGIN, -4.8, f)]
    polys += [r(-hall, hall, -8 + MARGIN, -4.5, b), r(STAIR_DOWN[1] + 0.3, hall, -4.5, 2 - MARGIN, b)]
    # Stairs as ramps: up from the hall to the landing, down from the hall to the basement.
    polys.append(r(STAIR_UP[0] + 0.3, STAIR_UP[1] - 0.3, -UP_STEPS * TREAD, 0, g, f))
    polys.append(r(STAIR_DOWN[0] + 0.3, STAIR_DOWN[1] - 0.3, -DOWN_STEPS * TREAD, 0, g, b))
    for storey, rooms in storeys.items():
        y = STOREY_Y[storey]
        for room in rooms:
            if room.nav:
                x0, x1, z0, z1 = walk_rect(room)
                polys.append(r(x0, x1, z0, z1, y))
                polys += door_bridges(room, y, rooms)
    # The kitchen and living room meet through an archway.
    polys.append(r(-9.0 - 0.55, -9.0 + 0.55, -MARGIN, MARGIN + 0.2, g))
    # The garden: the plot minus what stands on it, the insides of shed, sauna and garage, and
    # the doorways out of the house.
    x0, x1, z0, z1 = garden.PLOT
    polys += navmesh.cut_out((x0 + MARGIN, x1 - MARGIN, z0 + MARGIN, z1 - MARGIN), garden.obstacles(), g)
    sx0, sx1, sz0, sz1 = garden.SHED
    polys.append(r(sx0 + MARGIN, sx1 - MARGIN - 0.2, sz0 + MARGIN + 0.7, sz1 - MARGIN, g))
    ax0, ax1, az0, az1 = garden.SAUNA
    polys.append(r(ax0 + MARGIN, ax1 - MARGIN - 0.5, az0 + MARGIN, az1 - MARGIN, g))
    gx0, gx1, gz0, gz1 = garden.GARAGE
    polys.append(r(gx0 + MARGIN, gx1 - MARGIN - 0.4, gz0 + MARGIN + 0.7, gz1, g))
    polys.append(r(-0.4, 0.4, 8 - MARGIN, 8 + MARGIN, g))      # main door
    polys.append(r(-0.35, 0.35, -8 - MARGIN, -8 + MARGIN, g))  # back door
    polys.append(r(-19.35, -18.65, -17 - MARGIN, -17 + MARGIN, g))  # shed door
    polys.append(r(18 - MARGIN, 18 + MARGIN, -20.3, -19.7, g))      # sauna door
    return navmesh.document(polys)


# ---------------------------------------------------------------- the whole plot

ROUTES = {
    # Episode 1, level 1: kitchen, living room, then she sits on the couch.
    "E1L1": [(-5.6, -6.7, "GroundFloor"), (-6.2, -3.6, "GroundFloor"), (-7.0, 1.6, "GroundFloor"), (-5.0, 2.2, "GroundFloor"),
             (-7.5, 4.1, "GroundFloor"), (-7.5, 4.9, "GroundFloor")],
    # Level 2: she sleeps in the bedroom, wakes and reaches for the side table.
    "E1L2": [(-10.6, -3.5, "FirstFloor"), (-9.3, -5.0, "FirstFloor"), (-10.9, -5.3, "FirstFloor")],
    # Level 3: bedroom, landing, bathroom, and back.
    "E1L3": [(-6.5, -3.0, "FirstFloor"), (-7.0, -7.0, "FirstFloor"), (-3.2, -2.0, "FirstFloor"), (0.0, 3.0, "FirstFloor"),
             (-3.2, 4.5, "FirstFloor"), (-10.5, 4.5, "FirstFloor"), (-7.0, 4.0, "FirstFloor")],
}


def house_document(storeys, gardens):
    children = []
    for storey in ("Basement", "GroundFloor", "FirstFloor"):
        kids = [{"name": "Shell", "template": f"house/shell/{storey}"}]
        kids += [instance(room.name, f"house/rooms/{room.name}", (*room.center[:1], 0, room.center[1])) for room in storeys[storey]]
        children.append(empty(storey, (0, STOREY_Y[storey], 0), kids))
    garden_kids = [{"name": "Grounds", "template": "house/rooms/Grounds"}]
    garden_kids += [instance(area.name, f"house/rooms/{area.name}", (area.center[0], 0, area.center[1])) for area in gardens]
    children.append(empty("Garden", (0, 0, 0), garden_kids))
    routes = []
    for route, points in ROUTES.items():
        routes.append(empty(route, (0, 0, 0), [empty(f"P{i + 1}", (x, STOREY_Y[s], z)) for i, (x, z, s) in enumerate(points)]))
    children.append(empty("Routes", (0, 0, 0), routes))
    if RENDERER:
        children.append(empty("Lighting", (0, 0, 0), [
            empty("Sun", (0, 30, 0), rotation=(-50, 30, 0), components=[
                {"class": "Light", "type": "Directional", "color": "#fff4e0", "intensity": 1.0}]),
            empty("RenderSettings", (0, 0, 0), components=[
                {"class": "RenderSettings", "ambientColor": "#5a5f6a", "skyColor": "#9cc4e8", "fogColor": "#c8d8e6", "fogDensity": 0.006}])]))
    return {"name": "House", "components": [{"class": "NavMeshSurface", "mesh": "House"}], "children": children}


def preview_scene():
    objects = [{"name": "House", "template": "house/House"}]
    if RENDERER:
        # Forward is -z: yaw 0 looks north from the street; a negative pitch looks down.
        cams = [("StreetCamera", (8, 6, 38), (-8, 12, 0)), ("LivingRoomCamera", (-3.6, 1.7, 0.8), (-12, 140, 0)),
                ("HallwayCamera", (0, 1.6, 7.3), (-6, 0, 0)), ("GardenCamera", (6, 7, -32), (-12, 170, 0)),
                ("KitchenCamera", (-3.3, 1.7, -0.9), (-14, 48, 0)), ("BedroomCamera", (-3.1, 4.9, -2.9), (-16, 80, 0)),
                ("ShedCamera", (-18.6, 1.6, -17.6), (-22, 8, 0)), ("PianoCamera", (-9.2, 1.5, 5.3), (-14, 118, 0))]
        chosen = os.environ.get("HOUSE_PREVIEW_CAMERA", "StreetCamera")
        for name, pos, rot in cams:
            objects.append({"name": name, "active": name == chosen, "position": vec(*pos), "rotation": vec(*rot),
                            "components": [{"class": "Camera", "fieldOfView": 60, "nearClip": 0.05, "farClip": 200}]})
    return {"objects": objects}


def main():
    for name, doc in furniture.all_pieces().items():
        write(f"templates/furniture/{name}.json", doc)
    storeys = {"Basement": plan.basement(), "GroundFloor": plan.ground_floor(), "FirstFloor": plan.first_floor()}
    gardens = garden.areas()
    for rooms in list(storeys.values()) + [gardens]:
        for room in rooms:
            write(f"templates/house/rooms/{room.name}.json", room_template(room))
    write("templates/house/rooms/Grounds.json", {"name": "Grounds", "children": garden.ground_and_fence()})
    write("templates/house/shell/GroundFloor.json", ground_shell(storeys["GroundFloor"]))
    write("templates/house/shell/FirstFloor.json", first_shell(storeys["FirstFloor"]))
    write("templates/house/shell/Basement.json", basement_shell(storeys["Basement"]))
    write("templates/house/House.json", house_document(storeys, gardens))
    write("navigation/House.json", navigation(storeys, gardens))
    write("scenes/dev/HousePreview.json", preview_scene())


if __name__ == "__main__":
    main()
