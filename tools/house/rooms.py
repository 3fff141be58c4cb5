"""The rooms of the house and garden: bounds, floor looks, furniture, doors, windows and named spots.

Everything here is in house coordinates (metres, x east, z south towards the street, y up from
the floor of the room's storey); the generator moves each room's content into the room's own
template, rooted at the room's centre on its floor. A spot is an empty object the level
templates reference by path; every room has an "Anchor".
"""
from dataclasses import dataclass, field

PLANKS, TILES, CARPET = ("#9b6b43", "planks"), ("#d9d6cf", "tiles"), ("#8c7f73", "fabric")


@dataclass
class Room:
    name: str
    storey: str
    bounds: tuple              # x0, x1, z0 (north), z1 (south)
    floor: tuple = PLANKS      # colour, texture
    wall: str = "#e6dcc6"
    furniture: list = field(default_factory=list)   # (name, template, x, z, yaw[, y])
    spots: dict = field(default_factory=dict)        # name -> (x, z) or (x, y, z)
    doors: list = field(default_factory=list)        # (name, along, fixed, centre, width[, hidden colour])
    windows: list = field(default_factory=list)      # (name, along, fixed, centre, width[, pivoted])
    inset: tuple = (0, 0, 0, 0)                      # extra walk margin west, east, north, south
    light: str = "#fff0d8"
    slab: bool = True
    extras: list = field(default_factory=list)       # ready-made objects in house coordinates
    nav: bool = True                                 # False when the room's walkable area is authored elsewhere

    @property
    def center(self):
        x0, x1, z0, z1 = self.bounds
        return ((x0 + x1) / 2, (z0 + z1) / 2)


def ground_floor():
    return [
        Room("Hallway", "GroundFloor", (-2.5, 2.5, -8, 8), floor=("#8e6440", "planks"), wall="#d8cfb8", nav=False, slab=False,
             furniture=[("CoatRack", "furniture/CoatRack", -2.0, 6.9, 90), ("Runner", "furniture/RunnerRug", 0, 3.5, 0)],
             spots={"Anchor": (0, 3.5), "CoatRack": (-1.5, 6.9), "DoorMat": (0, 7.2), "MainDoorInside": (0, 6.6),
                    "BackDoorInside": (0, -7.0), "StairsUp": (1.8, 0.7), "BasementDoor": (-1.8, 0.9),
                    "VexleyPicture": (-1.7, 2.0)},
             doors=[("MainDoor", "x", 8, 0, 1.1), ("BackDoor", "x", -8, 0, 1.0), ("BasementDoor", "x", 0, -1.8, 1.2)]),
        Room("LivingRoom", "GroundFloor", (-12, -2.5, 0, 8), inset=(0.6, 0.1, 0.2, 0),
             furniture=[("Couch", "furniture/couch", -7.5, 5.0, 180), ("Tv", "furniture/Tv", -7.5, 0.35, 0),
                        ("CoffeeTable", "furniture/CoffeeTable", -7.5, 3.3, 0), ("Armchair", "furniture/Armchair", -10.4, 3.6, 90),
                        ("Piano", "furniture/Piano", -11.45, 6.4, 90), ("Fireplace", "furniture/Fireplace", -11.6, 1.7, 90),
                        ("Rug", "furniture/LivingRug", -7.5, 3.8, 0), ("ClownFigure", "furniture/ClownFigure", -3.2, 7.3, 180),
                        ("FloorLamp", "furniture/floor_lamp", -3.2, 0.6, 0), ("Plant", "furniture/potted_plant", -5.3, 7.5, 0),
                        ("Chandelier", "furniture/Chandelier", -7.5, 5.0, 0, 3.0),
                        ("PaintingA", "furniture/LandscapePicture", -7.0, 7.88, 180, 1.7),
                        ("PaintingB", "furniture/PortraitPicture", -2.62, 6.7, -90, 1.7)],
             spots={"Anchor": (-5.0, 2.2), "CouchSeat": (-7.5, 4.9), "SofaFront": (-7.5, 4.35), "Fireplace": (-10.5, 1.7),
                    "Piano": (-10.3, 6.4), "ClownFigure": (-3.7, 6.7), "PaintingA": (-7.0, 7.0), "PaintingB": (-3.4, 6.7),
                    "UnderChandelier": (-7.5, 5.0), "Tv": (-7.5, 1.2)},
             extras=[("HideCollider", "BehindCouch", (-7.5, 0.5, 6.0), (2.2, 1.0, 0.7))],
             doors=[("Door", "z", -2.5, 4.0, 1.0)],
             windows=[("WindowSouthWest", "x", 8, -9.5, 1.4), ("WindowSouthEast", "x", 8, -4.8, 1.4), ("WindowWest", "z", -12, 4.2, 1.2)]),
        Room("Kitchen", "GroundFloor", (-12, -2.5, -8, 0), floor=TILES, wall="#efe6c8", inset=(0.2, 0, 0.6, 0),
             furniture=[("Fridge", "furniture/Fridge", -11.45, -7.55, 0), ("Counter", "furniture/KitchenCounter", -9.6, -7.58, 0),
                        ("Sink", "furniture/SinkCounter", -7.0, -7.58, 0), ("Oven", "furniture/Oven", -5.6, -7.58, 0),
                        ("Shelf", "furniture/WallShelf", -11.75, -5.0, 90), ("Table", "furniture/table", -8.0, -3.6, 0),
                        ("ChairNorth", "furniture/chair", -8.3, -4.45, 0), ("ChairSouth", "furniture/chair", -7.7, -2.75, 180),
                        ("ChairEast", "furniture/chair", -6.9, -3.6, -90), ("Radio", "furniture/Radio", -9.0, -7.6, 0, 0.94),
                        ("BiscuitTin", "furniture/BiscuitTin", -10.1, -7.6, 0, 0.94)],
             spots={"Anchor": (-5.0, -4.5), "FridgeFront": (-11.45, -6.6), "Stove": (-5.6, -6.7), "SinkFront": (-7.0, -6.7),
                    "Shelf": (-11.0, -5.0), "KitchenTable": (-6.2, -3.6), "Radio": (-9.0, -6.7), "BiscuitTin": (-10.1, -6.7)},
             doors=[("Door", "z", -2.5, -6.2, 1.0)],
             windows=[("WindowNorthWest", "x", -8, -9.3, 1.2), ("WindowNorthEast", "x", -8, -6.3, 1.2), ("WindowWest", "z", -12, -2.4, 1.2)]),
        Room("TvRoom", "GroundFloor", (2.5, 12, 0, 8), floor=CARPET, wall="#d6dccb", inset=(0, 0.3, 0.3, 0),
             furniture=[("Tv", "furniture/Tv", 7.0, 0.35, 0), ("Armchair", "furniture/Armchair", 7.0, 3.2, 180),
                        ("SideTable", "furniture/SideTable", 8.0, 3.2, 180), ("Bookshelf", "furniture/BookCase", 11.7, 6.2, -90),
                        ("Plant", "furniture/potted_plant", 3.0, 7.4, 0), ("Couch", "furniture/couch", 5.0, 6.6, 180)],
             spots={"Anchor": (5.0, 3.0), "ArmchairSeat": (7.0, 3.1), "SideTable": (8.0, 2.6), "Tv": (7.0, 1.4)},
             doors=[("Door", "z", 2.5, 4.0, 1.0)],
             windows=[("WindowSouth", "x", 8, 9.3, 1.4), ("WindowEast", "z", 12, 3.2, 1.2)]),
        Room("Washroom", "GroundFloor", (2.5, 6.5, -8, 0), floor=TILES, wall="#cfe0e0", inset=(0, 0.2, 0.4, 0),
             furniture=[("Sink", "furniture/WashBasin", 3.6, -7.7, 0), ("Toilet", "furniture/Toilet", 5.8, -7.55, 0),
                        ("ShampooShelf", "furniture/WallShelf", 6.22, -4.0, -90)],
             spots={"Anchor": (4.5, -3.5), "SinkFront": (3.6, -6.9), "ShampooShelf": (5.6, -4.0)},
             doors=[("Door", "z", 2.5, -6.2, 1.0)],
             windows=[("Window", "x", -8, 4.7, 0.8)]),
        Room("Laundry", "GroundFloor", (6.5, 12, -8, 0), floor=TILES, wall="#dcd8cc", inset=(0, 0.2, 0.5, 0),
             furniture=[("WashingMachine", "furniture/WashingMachine", 7.5, -7.55, 0), ("Crate", "furniture/Crate", 11.4, -7.4, 0),
                        ("Shelf", "furniture/WallShelf", 11.75, -3.0, -90)],
             spots={"Anchor": (9.2, -4.0)},
             doors=[("Door", "x", 0, 9.0, 1.0)],
             windows=[("Window", "x", -8, 9.5, 1.2)]),
    ]


def first_floor():
    return [
        Room("Landing", "FirstFloor", (-2.5, 2.5, -8, 8), floor=CARPET, wall="#e3d6bd", nav=False, slab=False,
             furniture=[("Cupboard1", "furniture/WallCupboard", -2.18, 6.6, 90), ("Cupboard2", "furniture/WallCupboard", -2.18, -3.6, 90),
                        ("Cupboard3", "furniture/WallCupboard", 2.18, 7.1, -90), ("Runner", "furniture/RunnerRug", -0.5, 3.5, 0)],
             spots={"Anchor": (0, 3.0), "Cupboard1": (-1.4, 6.6), "Cupboard2": (-1.4, -3.6), "Cupboard3": (1.4, 7.1),
                    "SprayWall": (-1.6, 1.5), "SpikeStrip": (0, -6.5), "StairsTop": (1.8, -5.4)}),
        Room("Bedroom", "FirstFloor", (-12, -2.5, -8, 1), floor=PLANKS, wall="#e8cfd0", inset=(0.2, 0, 0.5, 0.2),
             furniture=[("Bed", "furniture/DoubleBed", -10.8, -3.5, 90), ("SideTable", "furniture/SideTable", -11.6, -5.0, 90),
                        ("Cupboard", "furniture/Wardrobe", -10.3, -7.6, 0), ("DressingTable", "furniture/DressingTable", -4.5, -7.65, 0),
                        ("ClothesRack", "furniture/ClothesRack", -4.0, 0.55, 180), ("Rug", "furniture/LivingRug", -8.2, -3.5, 90),
                        ("Chest", "furniture/ChestOfDrawers", -7.5, 0.6, 180), ("FloorLamp", "furniture/floor_lamp", -11.5, -1.8, 0),
                        ("Plant", "furniture/potted_plant", -3.0, -7.5, 0), ("Picture", "furniture/LandscapePicture", -11.88, -3.5, 90, 1.7)],
             spots={"Anchor": (-6.5, -3.0), "SideTable": (-11.6, 0.56, -5.0), "SideTableFront": (-10.9, -5.3), "BedSleep": (-10.6, 0.62, -3.5),
                    "BedSide": (-9.3, -5.0), "WindowFront": (-7.0, -7.0), "Wardrobe": (-10.3, -6.8), "DressingTable": (-4.5, -6.9),
                    "ClothesRack": (-4.0, -0.2)},
             doors=[("Door", "z", -2.5, -2.0, 1.0)],
             windows=[("Window", "x", -8, -7.0, 1.2, True), ("WindowWest", "z", -12, -1.5, 1.2)]),
        Room("Bathroom", "FirstFloor", (-12, -2.5, 1, 8), floor=TILES, wall="#cfe3ea", inset=(0.4, 0, 0, 0.3),
             furniture=[("BathTub", "furniture/Bathtub", -11.45, 4.5, 90), ("BathSaltsShelf", "furniture/WallShelf", -11.75, 6.9, 90),
                        ("Sink", "furniture/WashBasin", -5.0, 7.7, 180), ("Toilet", "furniture/Toilet", -3.4, 7.55, 180)],
             spots={"Anchor": (-7.0, 4.0), "BathTub": (-10.5, 4.5), "BathSalts": (-11.0, 6.9), "SinkFront": (-5.0, 6.9)},
             doors=[("Door", "z", -2.5, 4.5, 1.0)],
             windows=[("Window", "x", 8, -8.0, 1.2)]),
        Room("Study", "FirstFloor", (2.5, 12, -8, 0), floor=PLANKS, wall="#d9ccb0", inset=(0, 0.3, 0.4, 0.5),
             furniture=[("Desk", "furniture/Desk", 9.5, -7.3, 0), ("DeskChair", "furniture/chair", 9.5, -6.55, 180),
                        ("Bookshelf", "furniture/BookCase", 11.7, -5.6, -90), ("BookshelfB", "furniture/BookCase", 11.7, -4.4, -90),
                        ("ReadingChair", "furniture/Armchair", 4.6, -3.0, 90), ("Fireplace", "furniture/Fireplace", 6.5, -0.4, 180),
                        ("FloorLamp", "furniture/floor_lamp", 3.2, -1.0, 0)],
             spots={"Anchor": (6.5, -4.0), "Desk": (8.6, -6.2), "HorrorBook": (11.0, -5.6), "ReadingChair": (4.7, -3.0),
                    "Fireplace": (6.5, -1.3)},
             doors=[("Door", "z", 2.5, -6.3, 1.0)],
             windows=[("Window", "x", -8, 6.5, 1.4), ("WindowEast", "z", 12, -1.6, 1.2)]),
        Room("GuestRoom", "FirstFloor", (2.5, 12, 0, 8), floor=CARPET, wall="#dde3cf", inset=(0, 0.2, 0, 0.4),
             furniture=[("BedA", "furniture/SingleBed", 10.8, 2.0, -90), ("BedB", "furniture/SingleBed", 10.8, 5.4, -90),
                        ("ChestOfDrawers", "furniture/ChestOfDrawers", 5.0, 7.6, 180), ("Plant", "furniture/potted_plant", 3.0, 0.5, 0)],
             spots={"Anchor": (6.5, 3.5), "BedA": (9.3, 2.0), "BedB": (9.3, 5.4), "Drawer": (5.0, 6.8)},
             doors=[("Door", "z", 2.5, 4.5, 1.0)],
             windows=[("Window", "x", 8, 8.3, 1.4), ("WindowEast", "z", 12, 3.7, 1.0)]),
    ]


def basement():
    concrete = ("#8d8a84", "tiles")
    return [
        Room("BasementHall", "Basement", (-2.5, 2.5, -8, 2), floor=concrete, wall="#b9b2a4", nav=False,
             spots={"Anchor": (0.8, -6.0), "StairsFoot": (-1.8, -5.1)}),
        Room("Storage", "Basement", (-12, -2.5, -8, 2), floor=concrete, wall="#aaa397", inset=(0.4, 0, 0.3, 0),
             furniture=[("Lockers", "furniture/Lockers", -11.65, -1.0, 90), ("Shelf", "furniture/WallShelf", -7.0, -7.75, 0),
                        ("Workbench", "furniture/Workbench", -10.0, -7.5, 0), ("Crate1", "furniture/Crate", -3.2, 1.4, 0),
                        ("Crate2", "furniture/Crate", -3.8, 1.4, 15), ("Crate3", "furniture/Crate", -3.4, 1.4, 0, 0.5),
                        ("Crate4", "furniture/Crate", -5.0, -7.5, 0)],
             spots={"Anchor": (-7.0, -3.0), "MouseTraps": (-7.0, -7.2), "AnimalTrap": (-10.0, -6.7), "Lockers": (-11.0, -1.0),
                    "Boxes": (-3.6, 0.6)},
             doors=[("Door", "z", -2.5, -6.2, 1.0)]),
        Room("HiddenChamber", "Basement", (2.5, 7, -8, -2), floor=concrete, wall="#8f8575", inset=(0, 0, 0.5, 0),
             furniture=[("Chest", "furniture/ChestOfDrawers", 5.5, -7.5, 0), ("Portrait", "furniture/PortraitPicture", 4.0, -7.88, 0, 1.6)],
             spots={"Anchor": (4.8, -5.0), "WhatSheHides": (5.5, -6.8)},
             doors=[("SecretChamber", "z", 2.5, -5.5, 1.0, "#b9b2a4")]),
    ]
