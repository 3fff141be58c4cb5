"""Writes the teaser room (content/scenes/GamePlayTeaserMode.json), its prop templates
(content/templates/teaser/*.json) and the initial prop stock template they share with the menu."""
import json
import os

CONTENT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
SPAWN = (0.32, 1.12, 1.25)   # where a selected prop appears, in front of the camera

# The initial stock, as the menu's own copy has it (one of each).
STOCK = [("Egg", 1, 20), ("Cake", 1, 30), ("BurgerBomb", 1, 60), ("ElectricShock", 1, 80), ("Cockroaches", 1, 50),
         ("IceBucket", 1, 40), ("Dance", 1, 70), ("Rat", 1, 50), ("FacePaint", 1, 40), ("GiftBoxWithPunch", 1, 90),
         ("HoneyBeeHive", 1, 100), ("SlingShot", 1, 30), ("RevolvingChair", 1, 120)]
LABELS = ["Chalk", "Paper", "Egg", "Cake", "Burger bomb", "Shock", "Roaches", "Ice bucket", "Boom box", "Rat",
          "Face paint", "Punch box", "Bee hive", "Sling shot", "Chair"]
COLORS = ["#f4f1ea", "#e8e2d0", "#f7efd9", "#f2a6c0", "#c8853c", "#f5d142", "#5a3b22", "#9fd6f0", "#e0584a", "#8d8d94",
          "#c86fd8", "#e24a4a", "#f2b632", "#7a9e4a", "#4a6fa8"]


def obj(name, pos=None, rot=None, scale=None, comps=None, children=None, tag=None, active=None):
    o = {"name": name}
    if tag: o["tag"] = tag
    if active is not None: o["active"] = active
    if pos is not None: o["position"] = list(pos)
    if rot is not None: o["rotation"] = list(rot)
    if scale is not None: o["scale"] = list(scale)
    if comps: o["components"] = comps
    if children: o["children"] = children
    return o


def mesh(name, prim, pos, scale, color, rot=None, texture=None, emissive=False, active=None, tag=None, extra=None):
    c = {"class": "MeshRenderer", "primitive": prim, "color": color}
    if texture: c["texture"] = texture
    if emissive: c["emissive"] = True
    return obj(name, pos, rot, scale, [c] + (extra or []), active=active, tag=tag)


def rel(world):
    return [round(world[i] - SPAWN[i], 3) for i in range(3)]


# --- UI helpers ---
def rect(w, h): return {"class": "RectTransform", "size": [w, h]}
def image(color, radius=0, **kw): return dict({"class": "Image", "color": color, "cornerRadius": radius}, **kw)
def text(t, size=22, color="#ffffff", bold=False, **kw): return dict({"class": "Text", "text": t, "fontSize": size, "color": color, "bold": bold}, **kw)


def button(name, pos, w, h, color, label, target, method, arg=None, size=22, children=None, path=None, radius=12):
    on = {"target": target, "method": method}
    if arg is not None: on["argument"] = str(arg)
    kids = [obj("Label", (w / 2, h / 2, 0), comps=[rect(w, h), text(label, size, bold=True)])] + (children or [])
    return obj(name, (pos[0], pos[1], 0), comps=[rect(w, h), image(color, radius), {"class": "Button", "targetGraphic": path, "onClick": [on]}], children=kids)


def label(name, pos, w, h, t, size=22, color="#ffffff", bold=False, active=None, **kw):
    return obj(name, (pos[0], pos[1], 0), comps=[rect(w, h), text(t, size, color, bold, **kw)], active=active)


def panel(name, pos, w, h, color, children, active=None, radius=18):
    return obj(name, (pos[0], pos[1], 0), comps=[rect(w, h), image(color, radius)], children=children, active=active)


# --- the room ---
def room():
    walls = [
        mesh("Floor", "cube", (0, -0.05, 0), (8, 0.1, 7), "#b98d62", texture="planks"),
        mesh("Ceiling", "cube", (0, 2.95, 0), (8, 0.1, 7), "#efe8dc"),
        mesh("BackWallLeft", "cube", (-2.5, 1.45, -3.075), (3, 2.9, 0.15), "#8fae9a", texture="wallpaper"),
        mesh("BackWallRight", "cube", (2.9, 1.45, -3.075), (2.2, 2.9, 0.15), "#8fae9a", texture="wallpaper"),
        mesh("BackWallBelowWindow", "cube", (0.9, 0.45, -3.075), (1.8, 0.9, 0.15), "#8fae9a", texture="wallpaper"),
        mesh("BackWallAboveWindow", "cube", (0.9, 2.5, -3.075), (1.8, 0.9, 0.15), "#8fae9a", texture="wallpaper"),
        mesh("LeftWall", "cube", (-4.075, 1.45, 0), (0.15, 2.9, 7), "#8fae9a", texture="wallpaper"),
        mesh("RightWall", "cube", (4.075, 1.45, 0), (0.15, 2.9, 7), "#8fae9a", texture="wallpaper"),
        mesh("FrontWall", "cube", (0, 1.45, 3.575), (8, 2.9, 0.15), "#8fae9a", texture="wallpaper"),
        mesh("Skirting", "cube", (0, 0.06, -2.99), (8, 0.12, 0.03), "#5b3a24"),
        mesh("Blackboard", "cube", (-2.4, 1.55, -2.98), (2.2, 1.1, 0.04), "#2f4a3a"),
        mesh("BlackboardFrame", "cube", (-2.4, 1.55, -2.995), (2.32, 1.22, 0.03), "#6b4a2c"),
        mesh("ChalkTray", "cube", (-2.4, 0.98, -2.94), (2.2, 0.04, 0.08), "#6b4a2c"),
        mesh("Scribble1", "cube", (-2.7, 1.8, -2.955), (0.9, 0.03, 0.01), "#e8e8e0", emissive=True),
        mesh("Scribble2", "cube", (-2.3, 1.6, -2.955), (1.3, 0.03, 0.01), "#e8e8e0", emissive=True),
        mesh("Scribble3", "cube", (-2.5, 1.4, -2.955), (1.0, 0.03, 0.01), "#e8e8e0", emissive=True),
    ]
    outside = [
        mesh("Lawn", "cube", (0, -0.06, -10), (30, 0.1, 14), "#5f9a48", texture="grass"),
        obj("TreeLeft", (-1.0, 0, -9), children=None) | {"template": "furniture/tree"},
        obj("TreeRight", (3.0, 0, -11)) | {"template": "furniture/tree"},
    ]
    furniture = [
        obj("Window", (0.9, 1.5, -3.075)) | {"template": "furniture/window"},
        obj("Desk", (2.6, 0, -1.6), (0, -90, 0)) | {"template": "furniture/table"},
        obj("DeskChair", (2.1, 0, -1.6), (0, 90, 0)) | {"template": "furniture/chair"},
        obj("BookcaseLeft", (-3.8, 0, -1.2), (0, 90, 0)) | {"template": "furniture/bookshelf"},
        obj("BookcaseRight", (3.8, 0, 0.6), (0, -90, 0)) | {"template": "furniture/bookshelf"},
        obj("Rug", (0, 0, 0.3)) | {"template": "furniture/rug"},
        obj("Lamp", (0, 2.9, 0.2)) | {"template": "furniture/ceiling_lamp"},
        obj("Plant", (-3.4, 0, 2.6)) | {"template": "furniture/potted_plant"},
        obj("StoolLeft", (-1.6, 0, -2.2)) | {"template": "furniture/chair"},
        obj("Picture", (3.98, 1.7, -1.6), (0, -90, 0)) | {"template": "furniture/picture_frame"},
    ]
    return obj("Room", children=walls + furniture), obj("Outside", children=outside)


def zone(name, bone, radius, tag, offset=None):
    c = [{"class": "SphereCollider", "radius": radius, "isTrigger": True},
         {"class": "BoneAttachment", "animator": "Vexley/Body", "bone": bone}]
    if offset: c[1]["offset"] = offset
    return obj(name, tag=tag, comps=c)


def hidden(name, prim, pos, scale, color, **kw):
    return mesh(name, prim, pos, scale, color, active=False, **kw)


def teacher():
    head = obj("HeadAnchor", comps=[{"class": "BoneAttachment", "animator": "Vexley/Body", "bone": "head"}], children=[
        hidden("EggOnFace", "sphere", (0, 0.02, 0.1), (0.16, 0.12, 0.04), "#f6d23a"),
        hidden("CakeOnFace", "sphere", (0, 0.0, 0.1), (0.22, 0.2, 0.07), "#f4b8cc"),
        hidden("Soot", "sphere", (0, 0.0, 0.095), (0.2, 0.2, 0.05), "#262220"),
        hidden("Paint1", "sphere", (0, 0.01, 0.095), (0.2, 0.19, 0.05), "#3ab0e0"),
        hidden("Paint2", "sphere", (0, 0.01, 0.095), (0.2, 0.19, 0.05), "#5bd16a"),
        hidden("Paint3", "sphere", (0, 0.01, 0.095), (0.2, 0.19, 0.05), "#e05acb"),
        hidden("Burger", "cylinder", (0, -0.09, 0.14), (0.12, 0.06, 0.12), "#b4702e"),
        hidden("BombEffect", "sphere", (0, 0, 0.12), (0.5, 0.5, 0.5), "#ff8a1c", emissive=True),
        hidden("Steam", "sphere", (0, -0.08, 0.2), (0.08, 0.08, 0.08), "#e8f4ff", emissive=True),
        hidden("PunchEffect", "sphere", (0, 0, 0.2), (0.16, 0.16, 0.03), "#ffe14a", emissive=True),
        obj("Stars", (0, 0.2, 0), active=False, children=[mesh(f"Star{i}", "sphere", (0.14 * dx, 0, 0.14 * dz), (0.05, 0.05, 0.05), "#ffe14a", emissive=True) for i, (dx, dz) in enumerate([(1, 0), (-1, 0), (0, 1), (0, -1)])]),
        obj("StarsAfterFalling", (0, 0.16, 0), active=False, children=[mesh(f"Star{i}", "sphere", (0.12 * dx, 0, 0.12 * dz), (0.05, 0.05, 0.05), "#fff08a", emissive=True) for i, (dx, dz) in enumerate([(1, 1), (-1, 1), (1, -1), (-1, -1)])]),
        obj("HoneyBees", active=False, children=[mesh(f"Bee{i}", "sphere", (0.25 * dx, 0.1 * dy, 0.2 * dz), (0.04, 0.03, 0.05), "#f5c518") for i, (dx, dy, dz) in enumerate([(1, 1, 0), (-1, 0, 1), (0.5, -1, 1), (-0.6, 1, -0.5), (0.2, 1.5, 0.8)])]),
        obj("Water", active=False, children=[mesh(f"Drop{i}", "sphere", (x, y, z), (0.07, 0.1, 0.07), "#cfeeff", emissive=True) for i, (x, y, z) in enumerate([(0, 0.14, 0), (-0.12, 0.02, 0.05), (0.13, 0.0, 0.04), (-0.06, -0.12, 0.1), (0.08, -0.14, 0.09), (0, 0.05, 0.13)])]),
        obj("BerriesOnFace", children=[obj(f"Spot{i}", (x, y, 0.1), children=[hidden(f"Berry{k}", "sphere", (0, 0, 0), (0.05, 0.05, 0.03), c) for k, c in enumerate(["#b3122e", "#4a2a8a", "#2f58c9"])]) for i, (x, y) in enumerate([(-0.05, 0.03), (0.05, 0.03), (0, -0.05)])]),
    ])
    chest = obj("ChestAnchor", comps=[{"class": "BoneAttachment", "animator": "Vexley/Body", "bone": "chest"}], children=[
        obj("EggStains", children=[hidden(f"Egg{i}", "sphere", (x, y, 0.13), (0.12, 0.09, 0.03), "#f6d23a") for i, (x, y) in enumerate([(-0.08, 0.05), (0.08, 0.05), (0, -0.1)])]),
        obj("CakeStains", children=[hidden(f"Cake{i}", "sphere", (x, y, 0.13), (0.16, 0.12, 0.04), "#f4b8cc") for i, (x, y) in enumerate([(-0.08, 0.05), (0.08, 0.05), (0, -0.1)])]),
        obj("BerriesOnBody", children=[obj(f"Spot{i}", (x, y, 0.14), children=[hidden(f"Berry{k}", "sphere", (0, 0, 0), (0.05, 0.05, 0.03), c) for k, c in enumerate(["#b3122e", "#4a2a8a", "#2f58c9"])]) for i, (x, y) in enumerate([(-0.08, 0.05), (0.08, 0.05), (0, -0.1)])]),
        obj("Cockroaches", active=False, children=[mesh(f"Roach{i}", "capsule", (x, y, 0.14), (0.03, 0.05, 0.03), "#3b2414") for i, (x, y) in enumerate([(-0.1, 0.0), (0.06, 0.1), (0.1, -0.12), (-0.04, -0.2), (0.0, 0.16)])]),
        obj("Defibrillator", active=False, children=[mesh("PaddleLeft", "cylinder", (-0.09, 0.02, 0.15), (0.09, 0.02, 0.09), "#bfc4cc", rot=(90, 0, 0)), mesh("PaddleRight", "cylinder", (0.09, 0.02, 0.15), (0.09, 0.02, 0.09), "#bfc4cc", rot=(90, 0, 0))]),
        obj("Electric", active=False, children=[mesh(f"Bolt{i}", "cube", (x, y, 0.16), (0.02, 0.3, 0.02), "#7ff2ff", rot=(0, 0, r), emissive=True) for i, (x, y, r) in enumerate([(-0.15, 0.05, 20), (0.15, 0.0, -25), (0.0, 0.12, 70)])]),
        obj("RatOnShoulder", (0.17, 0.2, 0), active=False, children=[mesh("RatBody", "capsule", (0, 0, 0), (0.07, 0.09, 0.07), "#7d7a78", rot=(0, 0, 90)), mesh("RatTail", "cube", (-0.13, -0.02, 0), (0.14, 0.01, 0.01), "#d8a0a0")]),
    ])
    zones = [
        zone("FaceZone", "head", 0.13, "Face"),
        zone("WaistZone", "spine", 0.18, "Body"),
        zone("ChestZone", "chest", 0.2, "Body"),
        zone("LeftLegZone", "lowerleg_l", 0.12, "LeftLeg"),
        zone("RightLegZone", "lowerleg_r", 0.12, "RightLeg"),
        obj("LeftSlapZone", (0.3, 1.62, 0.05), tag="LeftSlap", comps=[{"class": "BoxCollider", "isTrigger": True, "size": [0.22, 0.34, 0.2]}]),
        obj("RightSlapZone", (-0.3, 1.62, 0.05), tag="RightSlap", comps=[{"class": "BoxCollider", "isTrigger": True, "size": [0.22, 0.34, 0.2]}]),
    ]
    chair = obj("RevolvingChair", (0, 0, 0.22), active=False, children=[
        mesh("Seat", "cylinder", (0, 0.46, 0), (0.5, 0.06, 0.5), "#2d2d34"),
        mesh("Back", "cube", (0, 0.85, -0.24), (0.46, 0.62, 0.06), "#2d2d34"),
        mesh("Post", "cylinder", (0, 0.24, 0), (0.06, 0.4, 0.06), "#8a8d94"),
        mesh("Base", "cylinder", (0, 0.04, 0), (0.55, 0.04, 0.55), "#8a8d94")])
    events = {"class": "TeaserAnimationEvents", "audioSource": "Vexley/Sfx", "controller": "Vexley",
              "eggsOnBody": [f"Vexley/ChestAnchor/EggStains/Egg{i}" for i in range(3)],
              "cakesOnBody": [f"Vexley/ChestAnchor/CakeStains/Cake{i}" for i in range(3)],
              "berrysOnFace": [f"Vexley/HeadAnchor/BerriesOnFace/Spot{i}" for i in range(3)],
              "berrysOnBody": [f"Vexley/ChestAnchor/BerriesOnBody/Spot{i}" for i in range(3)],
              "brokenEggOnFace": "Vexley/HeadAnchor/EggOnFace", "Cake": "Vexley/HeadAnchor/CakeOnFace",
              "Burger": "Vexley/HeadAnchor/Burger", "BombEffect": "Vexley/HeadAnchor/BombEffect", "sootOnFace": "Vexley/HeadAnchor/Soot",
              "Cockroaches": "Vexley/ChestAnchor/Cockroaches", "Stars": "Vexley/HeadAnchor/Stars", "StarsAfterFalling": "Vexley/HeadAnchor/StarsAfterFalling",
              "defibrillatorEffectOnBody": "Vexley/ChestAnchor/Defibrillator", "electricEffectOnBody": "Vexley/ChestAnchor/Electric",
              "RatOnShoulder": "Vexley/ChestAnchor/RatOnShoulder", "PunchEffect": "Vexley/HeadAnchor/PunchEffect", "HoneyBees": "Vexley/HeadAnchor/HoneyBees",
              "chair": None, "chairForRotation": "Vexley/RevolvingChair", "steamFromMouth": "Vexley/HeadAnchor/Steam", "waterOnHer": "Vexley/HeadAnchor/Water",
              "BombAudioClip": "stun_zap", "CurrentAudioClip": "stun_zap", "StarsSound": "card_pickup", "PunchSound": "door_close", "fallingSoundEffect": "door_close",
              "hangYouByTail": "hang_you_by_tail", "DisgustingSound": "disgusting"}
    del events["chair"]
    body = obj("Body", comps=[{"class": "HumanoidRig", "look": "Teacher"}, {"class": "Animator", "controller": "teaser_teacher"},
                              {"class": "AudioSource", "playOnAwake": False}, {"class": "LipSync"},
                              {"class": "TeaserDialoguePlayer", "lipSync": "Vexley/Body"}, events,
                              {"class": "PaintTexturesOnFace", "PaintTextures": [f"Vexley/HeadAnchor/Paint{i}" for i in (1, 2, 3)]}])
    controller = {"class": "TeaserAnimationController", "dragAndTouch": "Touch", "teacherAnimator": "Vexley/Body", "dialoguePlayer": "Vexley/Body",
                  "faceAnimations": [4], "bodyAnimations": [5], "leftLegAnimations": [6], "rightLegAnimations": [8],
                  "propOnFaceAnimations": [10, 12, 14, 16, 18, 19, 20, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34],
                  "propOnBodyAnimations": [11, 13, 15, 17, 18, 19, 20, 25, 26, 27, 28, 29, 30, 31, 32, 35, 34],
                  "faceHitDialogues": ["face_hit_1", "face_hit_2", "face_hit_3"], "slapDialogues": ["slap_1", "slap_2"],
                  "bodyHitDialogues": ["body_hit_1", "body_hit_2"], "FootSmallHitDialogues": ["foot_small_1", "foot_small_2"],
                  "FootHighHitDialogues": ["foot_high"], "fallDialogues": ["fall_1", "fall_2"], "standUpDialogues": ["stand_up_1", "stand_up_2"]}
    # the rig faces its -z: what sits in front of her face and dress is mirrored onto that side
    for part in (head, chest, chair):
        facing_back(part)
    chair["position"][2] = 0.22
    sfx = obj("Sfx", (0, 1.2, 0), comps=[{"class": "AudioSource", "playOnAwake": False}])
    return obj("Vexley", rot=(0, 180, 0), tag="Enemy", comps=[controller], children=[body, sfx, head, chest, chair] + zones)


def facing_back(o):
    for child in o.get("children", []):
        if "position" in child:
            child["position"][2] = -child["position"][2]
        facing_back(child)


# The same prizes and odds as the menu's wheel.
WHEEL_REWARDS = [("Coin", 30), ("Stungun", 2), ("Egg", 5), ("Coin", 100), ("Cake", 3), ("Rat", 2), ("Coin", 50), ("SlingShot", 2)]
WHEEL_ODDS = [[1, 1, 2, 3, 5, 7, 7, 8], [1, 2, 3, 3, 5, 6, 7, 7], [1, 1, 3, 5, 7], [2, 4], [1, 3, 6, 7, 7], [1, 2, 5, 7, 8],
              [3, 3, 5, 6, 7], [1, 1, 2, 7], [3, 4, 5, 6, 8], [4]]


def gift_box():
    return obj("GiftBox", (0.9, 0.2, -2.55), active=False, comps=[{"class": "BoxCollider", "isTrigger": True, "size": [0.44, 0.44, 0.44]}], children=[
        mesh("Box", "cube", (0, 0, 0), (0.4, 0.4, 0.4), "#d2324a"),
        mesh("RibbonA", "cube", (0, 0, 0), (0.42, 0.42, 0.08), "#f5d142"),
        mesh("RibbonB", "cube", (0, 0, 0), (0.08, 0.42, 0.42), "#f5d142")])


# --- the interface ---
def item_bar():
    buttons = []
    for p in range(15):
        x = 47 + p * 79
        kids = [obj("Selected", (34, 34, 0), comps=[rect(76, 76), image("#ffe14aaa", 14)], active=False),
                obj("Swatch", (34, 28, 0), comps=[rect(34, 34), image(COLORS[p], 17, sprite="circle")])]
        if p >= 2:
            kids.append(label("Count", (56, 12, 0), 30, 22, "0", 18, "#ffe14a", True))
        b = button(f"Item{p}", (x, 672), 70, 70, "#2b2f45ee", "", "Controller", "EnableObject", p - 2, children=kids, path=f"Canvas/Items/Item{p}")
        b["children"][0] = obj("Label", (35, 60, 0), comps=[rect(76, 20), text(LABELS[p], 13, bold=True)])
        buttons.append(b)
    return obj("Items", comps=[], children=buttons)


def tutorial_overlay():
    def step(name, prompt, btn_pos, btn_size, method, active=False, over=None):
        kids = [label("Prompt", (640, 110), 900, 60, prompt, 34, "#ffe14a", True, outlineWidth=2)]
        if method:
            target = button("Target", btn_pos, btn_size[0], btn_size[1], "#ffffff55", "", "Canvas/Tutorial", method, path=f"Canvas/Tutorial/{name}/Target", radius=btn_size[0] / 2)
            if over:
                target["components"].append({"class": "ScreenMarker", "mainCamera": "CameraRig/Main Camera", "targetTag": over})
            kids.append(target)
        return obj(name, active=active, children=kids)
    return obj("Tutorial", comps=[{"class": "TeaserModeTutorial", "HitOnBellyTutorial": "Canvas/Tutorial/HitOnBelly", "HitOnFaceTutorial": "Canvas/Tutorial/HitOnFace",
                                    "SlapOnFaceTutorial": "Canvas/Tutorial/SlapOnFace", "HitOnChalkTutorial": "Canvas/Tutorial/SelectChalk", "HitChalkOnFace": "Canvas/Tutorial/ThrowChalk",
                                    "teaserAnimationController": "Vexley", "uiController": "Controller", "dragTouch": "Touch"}], children=[
        step("HitOnBelly", "Tap her belly", (640, 395), (110, 110), "HitOnBelly", active=False, over="Body"),
        step("HitOnFace", "Now tap her face", (640, 225), (90, 90), "HitOnFace", over="Face"),
        step("SlapOnFace", "Swipe across her cheek to slap her", None, None, None),
        step("SelectChalk", "Pick up the chalk", (47, 672), (76, 76), "HitOnChalkButton"),
        step("ThrowChalk", "Tap her face to throw it", (640, 225), (90, 90), "HitChalkOnFaceButton", over="Face"),
    ])


def store():
    rows = []
    for slot, (name, _, _) in enumerate(STOCK):
        col, row = slot % 2, slot // 2
        x, y = 30 + col * 400, 96 + row * 66
        rows.append(obj(f"Row{slot}", (x + 180, y, 0), comps=[rect(370, 56), image("#ffffff18", 10)], children=[
            label("Name", (90, 28), 170, 40, LABELS[slot + 2], 20, "#ffffff", True, alignment="Left"),
            label("Owned", (196, 28), 50, 40, "0", 20, "#ffe14a", True),
            button("Buy", (300, 28), 120, 44, "#3f8f5f", "0", "Canvas/Store", "PurchaseItem", slot, size=20, path=f"Canvas/Store/Row{slot}/Buy")]))
    return obj("Store", (640, 360, 0), active=False, comps=[rect(840, 580), image("#1d2133f4", 22),
        {"class": "TeaserStoreManager", "quantities": [f"Canvas/Store/Row{i}/Owned" for i in range(13)],
         "priceTexts": [f"Canvas/Store/Row{i}/Buy/Label" for i in range(13)], "totalQuantity": "Canvas/Store/Coins",
         "teaserModeUIController": "Controller", "teaserInventoryManager": "Stock"}], children=[
        label("Title", (420, 40), 600, 50, "TEASER STORE", 34, "#f2c14e", True),
        label("CoinsLabel", (660, 40), 120, 40, "Coins:", 22, "#ffffff"),
        label("Coins", (760, 40), 100, 40, "0", 24, "#ffe14a", True),
        button("Close", (420, 548), 200, 48, "#c0392b", "CLOSE", "Canvas/Store", "GoBack", path="Canvas/Store/Close")] + rows)


def canvas():
    top = [
        button("Back", (70, 40), 120, 48, "#c0392b", "MENU", "Controller", "ReturnToMainMenu", path="Canvas/Back"),
        button("StoreButton", (1200, 40), 130, 48, "#3f8f5f", "STORE", "Controller", "ShowStore", path="Canvas/StoreButton"),
        panel("HealthBack", (640, 36), 420, 30, "#00000088", [
            obj("Fill", (210, 15, 0), comps=[rect(412, 22), image("#e0484a", 11, fillMethod="Horizontal", fillAmount=1)]),
            label("Label", (210, 15), 412, 22, "VEXLEY", 16, "#ffffff", True)], radius=15),
        label("CoinIcon", (1050, 40), 30, 30, "", 1),
        label("Coins", (1085, 40), 110, 40, "0", 26, "#ffe14a", True),
        label("TimeLeft", (640, 84), 200, 50, "60", 38, "#ffffff", True, active=False, outlineWidth=2),
        label("Subtitles", (640, 590), 900, 44, "", 24, "#ffffff", active=False, outlineWidth=2),
    ]
    top[3]["components"] = [rect(30, 30), image("#f2c14e", 15, sprite="circle")]
    top[6]["components"].append({"class": "Subtitles", "line": "Canvas/Subtitles"})
    popup = panel("TimeOver", (640, 360), 560, 300, "#1d2133f4", [
        label("Title", (280, 60), 500, 60, "TIME IS OVER!", 44, "#f2c14e", True),
        label("Body", (280, 130), 500, 60, "Play on in Vexley's house, or go back to the menu.", 22, "#ffffff"),
        button("Play", (160, 230), 220, 60, "#3f8f5f", "PLAY STORY", "Controller", "GoIntoGameplay", path="Canvas/TimeOver/Play"),
        button("Menu", (400, 230), 200, 60, "#c0392b", "MENU", "Controller", "ReturnToMainMenu", path="Canvas/TimeOver/Menu")], active=False)
    story = panel("StoryBoard", (640, 360), 1280, 720, "#101420", [
        label("Text", (640, 300), 1000, 200, "Vexley has had enough of you. Now sneak into her house, play your prank and get away before she catches you.", 32, "#ffffff"),
        button("Go", (640, 520), 240, 64, "#3f8f5f", "LET'S GO", "Controller", "BeginStory", path="Canvas/StoryBoard/Go")], active=False, radius=0)
    waiting = panel("Waiting", (640, 360), 1280, 720, "#101420", [label("Text", (640, 360), 600, 60, "Loading...", 36, "#ffffff", True)], active=False, radius=0)
    hint = label("ChairHint", (640, 300), 700, 60, "Swipe left or right to spin her round!", 32, "#ffe14a", True, active=False, outlineWidth=2)
    root = obj("Canvas", comps=[{"class": "TeaserHealthBar", "fill": "Canvas/HealthBack/Fill", "coins": "Canvas/Coins"}],
               children=top + [item_bar(), hint, tutorial_overlay(), store(), popup, story, waiting])
    return root


def controller():
    return obj("Controller", comps=[{"class": "TeaserModeUIController", "teaserInventoryManager": "Stock", "teaserAnimationController": "Vexley", "dialoguePlayer": "Vexley/Body",
        "ObjectsToTease": ["teaser/Chalk", "teaser/Paper"] + [f"teaser/{n}" for n, _, _ in STOCK],
        "selectedImages": [f"Canvas/Items/Item{p}/Selected" for p in range(15)],
        "objectSelectSounds": ["click"] * 15, "yawnDialogues": ["yawn_1", "yawn_2", "yawn_3", "knock"],
        "Quantity": [f"Canvas/Items/Item{p}/Count" for p in range(2, 15)], "PositionOfObjectToEnable": "PropSpawn",
        "WaitingBG": "Canvas/Waiting", "Neighbour": "Vexley", "StorePanel": "Canvas/Store", "storyBoard": "Canvas/StoryBoard",
        "timeOverPopup": "Canvas/TimeOver", "Tutorial": "Canvas/Tutorial", "giftBox": "GiftBoxWheel", "chairSwipeHint": "Canvas/ChairHint", "timeLeftText": "Canvas/TimeLeft",
        "newVisitor": "new_visitor", "backagain": "back_again", "timeIsOver": "time_is_over"}])


def scene():
    room_obj, outside = room()
    objects = [
        obj("Settings", comps=[{"class": "RenderSettings", "ambientColor": "#6b6776", "fogColor": "#b9c9dc", "fogDensity": 0.02, "skyColor": "#9cc3e6"}, {"class": "TargetFrameRate", "FrameRate": 0}]),
        obj("Sun", rot=(-40, 150, 0), comps=[{"class": "Light", "type": "Directional", "color": "#fff1d6", "intensity": 0.55, "range": 0}]),
        obj("RoomLight", (0, 2.6, 1.0), comps=[{"class": "Light", "type": "Point", "color": "#fff4e0", "intensity": 1.0, "range": 7}]),
        obj("CameraRig", (0, 1.42, 1.9), children=[obj("Main Camera", tag="MainCamera", rot=(-5, 0, 0), comps=[{"class": "Camera", "fieldOfView": 60, "nearClip": 0.05, "farClip": 60, "depth": 0}])]),
        obj("PropSpawn", SPAWN),
        {"name": "PropStock", "template": "teaser/PropStock"},
        obj("Stock", comps=[{"class": "TeaserInventoryManager", "initialStock": "PropStock"}]),
        obj("Touch", comps=[{"class": "DragAndTouch", "mainCamera": "CameraRig/Main Camera", "mUIController": "Controller", "teaserAnimationController": "Vexley",
                              "Slap": "door_close", "PunchOnFace": "door_close", "PunchOnBelly": "hide", "FootHitSound": "footstep", "DialogueOnContinuousHits": "continuous_hits"}]),
        room_obj, outside, teacher(), gift_box(), controller(), canvas(),
        obj("GiftBoxWheel", comps=[
            {"class": "FortuneWheel", "rewards": [{"name": n, "rewardQuantity": q} for n, q in WHEEL_REWARDS],
             "wheelSpinProbability": [{"indexesForResults": odds} for odds in WHEEL_ODDS]},
            {"class": "FortuneWheelAsGift", "teaserModeUIController": "Controller", "teaserInventoryManager": "Stock", "dragAndTouch": "Touch",
             "fortuneWheel": "GiftBoxWheel", "canvas": "Canvas", "giftBoxInTeaserMode": "GiftBox"}]),
    ]
    return {"objects": objects}


# --- the props ---
def prop(name, cls, fields, children, motion=False):
    comps = [dict({"class": cls}, **fields)]
    if motion:
        comps.append({"class": "PropIdleMotion"})
    return {"name": name, "components": comps, "children": children}


FACE_LINES = {"propHitOnFaceDialogue": ["prop_face_1", "prop_face_2"], "propHitOnBodyDialogue": ["prop_body_1", "prop_body_2"]}


def templates():
    t = {}
    t["Chalk"] = prop("Chalk", "ChalkAction", dict(FACE_LINES, throwItemClip="click", hitSource="click"), [mesh("Stick", "cylinder", (0, 0, 0), (0.03, 0.1, 0.03), "#f4f1ea", rot=(0, 0, 70))], True)
    t["Paper"] = prop("Paper", "PaperAction", dict(FACE_LINES, throwItemClip="click"), [mesh("Plane", "cube", (0, 0, 0), (0.16, 0.01, 0.1), "#f2efe4", rot=(0, 30, 0))], True)
    t["Egg"] = prop("Egg", "EggAction", dict(FACE_LINES, throwItemClip="click", hitSource="hide", forceToHit=90), [mesh("Shell", "sphere", (0, 0, 0), (0.06, 0.08, 0.06), "#f7efd9")], True)
    t["Cake"] = prop("Cake", "CakeAction", dict(FACE_LINES, throwItemClip="click", hitSource="hide"), [
        mesh("Sponge", "cylinder", (0, 0, 0), (0.16, 0.08, 0.16), "#f2a6c0"), mesh("Cherry", "sphere", (0, 0.06, 0), (0.03, 0.03, 0.03), "#c8102e")], True)
    t["BurgerBomb"] = prop("BurgerBomb", "BombAction", {"hitSource": "scream", "destroyTimeForFaceHit": 4.8}, [
        mesh("Plate", "cylinder", rel((0.35, 0.02, 0.45)), (0.26, 0.02, 0.26), "#f0f0f0"), mesh("Fuse", "cylinder", rel((0.35, 0.09, 0.45)), (0.02, 0.12, 0.02), "#333333")])
    t["ElectricShock"] = prop("ElectricShock", "DefibrillatorAction", {"hitSource": "stun_zap", "destroyTimeForBodyHit": 1.2}, [
        mesh("PaddleLeft", "cube", rel((-0.2, 1.2, 0.45)), (0.1, 0.14, 0.04), "#bfc4cc"), mesh("PaddleRight", "cube", rel((0.2, 1.2, 0.45)), (0.1, 0.14, 0.04), "#bfc4cc"),
        mesh("Unit", "cube", rel((0.45, 0.12, 0.4)), (0.3, 0.24, 0.2), "#d8463a")])
    t["Cockroaches"] = prop("Cockroaches", "CockroachAction", {"hitSource": "running", "destroyTimeForFaceHit": 3.8}, [mesh("Box", "cube", rel((0.3, 0.06, 0.35)), (0.2, 0.12, 0.14), "#8a6a40")])
    t["IceBucket"] = prop("IceBucket", "IceBucketAction", {"hitSource": "hide", "bucket": "Bucket", "water": "Bucket/Water", "lifetime": 4.2}, [
        obj("Bucket", rel((0, 2.05, 0.12)), children=[mesh("Pail", "cylinder", (0, 0, 0), (0.3, 0.3, 0.3), "#5f86b8"), hidden("Water", "sphere", (0, 0.16, 0), (0.3, 0.12, 0.3), "#9fd6f0")])])
    t["Dance"] = prop("Dance", "BoomBoxAction", {"hitSource": "card_pickup", "music": "Speaker", "DanceMusics": ["ambience_indoor", "ambience_indoor", "ambience_indoor"], "wideDepth": 1.2, "normalDepth": 0}, [
        obj("Speaker", rel((0.7, 0.18, 0.3)), comps=[{"class": "AudioSource", "playOnAwake": False}], children=[mesh("Case", "cube", (0, 0, 0), (0.5, 0.3, 0.18), "#2b2b2b"), mesh("Cone", "cylinder", (-0.12, 0, 0.09), (0.14, 0.02, 0.14), "#888888", rot=(90, 0, 0)), mesh("Cone2", "cylinder", (0.12, 0, 0.09), (0.14, 0.02, 0.14), "#888888", rot=(90, 0, 0))])])
    t["Rat"] = prop("Rat", "RatsAction", {"hitSource": "scream", "destroyTimeForFaceHit": 3.4}, [mesh("Cage", "cube", rel((0.3, 0.1, 0.35)), (0.22, 0.2, 0.16), "#b8b8b8")])
    t["FacePaint"] = prop("FacePaint", "FacePaintAction", {"hitSource": "hide", "lines": ["disgusting"], "destroyTimeForBodyHit": 5, "destroyTimeForFaceHit": 2.5}, [
        obj("Brush", rel((0.12, 1.6, 0.3)), rot=(0, 0, 30), children=[mesh("Handle", "cylinder", (0, 0, 0), (0.02, 0.16, 0.02), "#a0522d"), mesh("Tip", "sphere", (0, 0.09, 0), (0.04, 0.05, 0.04), "#3ab0e0")])])
    t["GiftBoxWithPunch"] = prop("GiftBoxWithPunch", "PunchBoxAction", {"hitSource": "door_close", "destroyTimeForFaceHit": 3.0}, [
        mesh("Box", "cube", rel((0, 1.05, 0.32)), (0.26, 0.22, 0.22), "#e24a4a"), mesh("Ribbon", "cube", rel((0, 1.05, 0.32)), (0.05, 0.23, 0.23), "#f5d142")])
    t["HoneyBeeHive"] = prop("HoneyBeeHive", "HoneyBeeAction", {"hitSource": "heartbeat", "lid": "Lid", "destroyTimeForFaceHit": 4.2}, [
        mesh("Box", "cube", rel((-0.05, 1.02, 0.34)), (0.24, 0.16, 0.2), "#c8a062"), obj("Lid", rel((-0.05, 1.1, 0.24)), children=[mesh("Board", "cube", (0, 0, 0.1), (0.25, 0.02, 0.21), "#a07840")]),
        mesh("Hive", "sphere", rel((-0.05, 1.1, 0.34)), (0.12, 0.14, 0.12), "#f2b632")])
    t["SlingShot"] = prop("SlingShot", "SlingShotAction", dict(FACE_LINES, throwItemClip="click", hitSource="hide", ThrowItemFromSling=["Pouch/Berry0", "Pouch/Berry1", "Pouch/Berry2"]), [
        mesh("Handle", "cylinder", (0, -0.08, 0), (0.03, 0.14, 0.03), "#7a5230"), mesh("ForkLeft", "cylinder", (-0.04, 0.03, 0), (0.02, 0.09, 0.02), "#7a5230", rot=(0, 0, 20)),
        mesh("ForkRight", "cylinder", (0.04, 0.03, 0), (0.02, 0.09, 0.02), "#7a5230", rot=(0, 0, -20)),
        obj("Pouch", (0, 0.06, 0.02), children=[hidden(f"Berry{k}", "sphere", (0, 0, 0), (0.04, 0.04, 0.04), c) for k, c in enumerate(["#b3122e", "#4a2a8a", "#2f58c9"])])])
    t["RevolvingChair"] = prop("RevolvingChair", "RevolvingChairAction", {"hitSource": "door_open", "dizzyLines": ["dizzy"], "standLines": ["chair_stand"]}, [])
    t["PropStock"] = {"name": "PropStock", "components": [{"class": "GlobalInventory", "Objects": [{"Name": n, "index": i, "quantity": q, "price": p} for i, (n, q, p) in enumerate(STOCK)]}]}
    return t


def write(path, doc):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        json.dump(doc, f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    write(os.path.join(CONTENT, "scenes", "GamePlayTeaserMode.json"), scene())
    for name, doc in templates().items():
        write(os.path.join(CONTENT, "templates", "teaser", name + ".json"), doc)
