#!/usr/bin/env python3
"""Writes content/scenes/dev/TeacherStates.json: the teacher in every one of her animation states,
side by side on shelves facing the camera, each labelled with the state's name.

Run from the repository root: python3 tools/dev/teacher_states.py
"""
import json, math, os, re

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
ENUM = os.path.join(ROOT, "src/Grimwick.Game/Enemy/Enemy_States.cs")
OUT = os.path.join(ROOT, "content/scenes/dev/TeacherStates.json")
CONTROLLER = os.path.join(ROOT, "content/animation/controllers/teacher.json")
CLIPS = os.path.join(ROOT, "content/animation/clips")


def strongest_moment(clip_name):
    """Where in the clip (a fraction of its length) the key that moves her furthest from standing lies."""
    clip = json.load(open(os.path.join(CLIPS, clip_name + ".json")))
    poses = clip.get("poses", {})
    def weight(key):
        names = key.get("pose", [])
        bones = {}
        for n in [names] if isinstance(names, str) else names:
            bones.update(poses.get(n, {}))
        bones.update(key.get("bones", {}))
        return sum(abs(v) for b, vals in bones.items() for v in (vals if b != "root" else [x * 100 for x in vals]))
    best = max(clip["keys"], key=weight)
    return round(min(best["time"] / clip["length"], 0.999), 3)


def label(name):
    """The name on one line, or split before a capital near its middle when it is long."""
    if len(name) <= 10:
        return name
    cuts = [i for i in range(1, len(name)) if name[i].isupper() or name[i] == "_"]
    if not cuts:
        return name
    cut = min(cuts, key=lambda i: abs(i - len(name) / 2))
    return name[:cut] + "\n" + name[cut:]

COLUMNS, CELL_W, ROW_H = 12, 1.5, 2.55
FOV, REF_W, REF_H = 40.0, 1280, 720

states = re.findall(r"^\s*(\w+)\s*=\s*\d+,", open(ENUM).read(), re.M)
clip_of = json.load(open(CONTROLLER))["layers"][0]["states"]
rows = math.ceil(len(states) / COLUMNS)
half_h = rows * ROW_H / 2
cam_y = 0.0
half_view = max(half_h * 1.08, (COLUMNS * CELL_W / 2) * 1.04 / (REF_W / REF_H))
distance = half_view / math.tan(math.radians(FOV / 2))

def screen(x, y):
    return (round(REF_W / 2 + x / (half_view * REF_W / REF_H) * REF_W / 2, 1),
            round(REF_H / 2 - (y - cam_y) / half_view * REF_H / 2, 1))

objects = [
    {"name": "Settings", "components": [{"class": "RenderSettings", "ambientColor": "#77727f", "skyColor": "#2b2f3a"}]},
    {"name": "Sun", "rotation": [-35, 160, 0], "components": [{"class": "Light", "type": "Directional", "color": "#fff1d6", "intensity": 0.85, "range": 0}]},
    {"name": "Main Camera", "position": [0, cam_y, round(distance, 3)],
     "components": [{"class": "Camera", "fieldOfView": FOV, "nearClip": 0.5, "farClip": distance + 20}]},
]
labels = []
for i, state in enumerate(states):
    row, col = divmod(i, COLUMNS)
    x = (col - (COLUMNS - 1) / 2) * CELL_W
    floor = half_h - (row + 1) * ROW_H + 0.35
    if col == 0:
        objects.append({"name": f"Shelf{row}", "position": [0, round(floor - 0.05, 3), 0], "scale": [COLUMNS * CELL_W, 0.1, 1.6],
                        "components": [{"class": "MeshRenderer", "primitive": "cube", "color": "#b89a7a", "texture": "planks"}]})
    objects.append({"name": f"Teacher {state}", "position": [round(x, 3), round(floor, 3), 0], "rotation": [0, 180, 0],
                    "components": [{"class": "HumanoidRig", "look": "Teacher"}, {"class": "Animator", "controller": "teacher"},
                                   {"class": "StatePose", "state": state, "holdAt": strongest_moment(clip_of[state])}]})
    lx, ly = screen(x, floor - 0.12)
    ly += 15
    labels.append({"name": state, "position": [lx, ly, 0],
                   "components": [{"class": "RectTransform", "size": [round(CELL_W / (half_view * REF_W / REF_H) * REF_W / 2 * 1.9, 1), 30]},
                                  {"class": "Text", "text": label(state), "fontSize": 11, "verticalAlignment": "Top", "color": "#ffffff", "bold": True, "outlineWidth": 1}]})
objects.append({"name": "Canvas", "children": labels})

with open(OUT, "w") as f:
    json.dump({"objects": objects}, f, indent=1)
    f.write("\n")
print(f"{len(states)} states -> {os.path.relpath(OUT, ROOT)}")
