"""Writes the teacher's teaser reactions: one clip per state (content/animation/clips/teaser_*.json)
and the controller that plays them (content/animation/controllers/teaser_teacher.json)."""
import json
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "animation")

POSES = {
    "rest": {"upperarm": [0, 0, -4], "lowerarm": [8, 0, 0], "spine": [0, 0, 0], "chest": [0, 0, 0], "neck": [0, 0, 0],
             "head": [0, 0, 0], "upperleg": [0, 0, 0], "lowerleg": [0, 0, 0], "pelvis": [0, 0, 0], "root": [0, 0, 0]},
    "recoil": {"head": [22, 0, 0], "neck": [8, 0, 0], "spine": [8, 0, 0], "upperarm": [25, 0, -20], "lowerarm": [60, 0, 0]},
    "cover_face": {"head": [-10, 0, 0], "upperarm": [115, 0, -10], "lowerarm": [120, 0, 0], "spine": [-8, 0, 0]},
    "double_over": {"spine": [-28, 0, 0], "chest": [-14, 0, 0], "head": [10, 0, 0], "upperarm": [40, 0, -8], "lowerarm": [80, 0, 0], "root": [0, -0.06, 0]},
    "slapped_left": {"head": [0, 40, 12], "neck": [0, 12, 0], "chest": [0, 10, 0], "upperarm": [10, 0, -20]},
    "slapped_right": {"head": [0, -40, -12], "neck": [0, -12, 0], "chest": [0, -10, 0], "upperarm": [10, 0, -20]},
    "hop_left": {"upperleg_l": [45, 0, 0], "lowerleg_l": [-80, 0, 0], "upperarm_l": [60, 0, -10], "spine": [-12, 0, 0], "root": [0, 0.05, 0]},
    "hop_right": {"upperleg_r": [45, 0, 0], "lowerleg_r": [-80, 0, 0], "upperarm_r": [60, 0, 10], "spine": [-12, 0, 0], "root": [0, 0.05, 0]},
    "kick_left": {"upperleg_l": [88, 0, 0], "lowerleg_l": [-5, 0, 0], "spine": [14, 0, 0], "upperarm": [0, 0, -60]},
    "kick_right": {"upperleg_r": [88, 0, 0], "lowerleg_r": [-5, 0, 0], "spine": [14, 0, 0], "upperarm": [0, 0, -60]},
    "wipe": {"upperarm_r": [125, 0, 10], "lowerarm_r": [110, 0, 0], "head": [-6, 0, 0]},
    "brush_dress": {"upperarm": [35, 0, -5], "lowerarm": [95, 0, 0], "spine": [-18, 0, 0], "head": [-20, 0, 0]},
    "shriek": {"upperarm": [0, 0, -155], "lowerarm": [20, 0, 0], "head": [18, 0, 0], "spine": [6, 0, 0]},
    "shiver": {"upperarm": [40, 0, -5], "lowerarm": [130, 0, 0], "spine": [-10, 0, 0], "head": [-5, 0, 0], "root": [0, -0.05, 0]},
    "shiver_b": {"upperarm": [40, 0, -2], "lowerarm": [130, 0, 0], "spine": [-10, 0, 4], "head": [-5, 0, 6], "root": [0, -0.05, 0]},
    "bite": {"upperarm_r": [105, 0, 0], "lowerarm_r": [115, 0, 0], "head": [-8, 0, 0]},
    "blasted": {"spine": [18, 0, 0], "head": [25, 0, 0], "upperarm": [30, 0, -70], "lowerarm": [10, 0, 0], "root": [0, -0.04, 0]},
    "jolt": {"spine": [10, 0, 0], "head": [20, 0, 0], "upperarm": [0, 0, -90], "lowerarm": [0, 0, 0], "upperleg": [0, 0, 8]},
    "jolt_b": {"spine": [4, 0, 0], "head": [-10, 0, 0], "upperarm": [0, 0, -60], "lowerarm": [40, 0, 0], "upperleg": [0, 0, -4]},
    "stamp_left": {"upperleg_l": [50, 0, 0], "lowerleg_l": [-60, 0, 0], "upperarm": [30, 0, -80], "spine": [-15, 0, 0]},
    "stamp_right": {"upperleg_r": [50, 0, 0], "lowerleg_r": [-60, 0, 0], "upperarm": [30, 0, -80], "spine": [-15, 0, 0]},
    "fallen": {"root": [0, -0.62, 0.12], "upperleg": [85, 0, 8], "lowerleg": [-12, 0, 0], "spine": [22, 0, 0], "chest": [10, 0, 0],
               "head": [18, 0, 10], "upperarm": [-30, 0, -35], "lowerarm": [20, 0, 0]},
    "kneel": {"upperleg": [80, 0, 0], "lowerleg": [-110, 0, 0], "root": [0, -0.42, 0], "spine": [-20, 0, 0], "upperarm": [60, 0, -10], "lowerarm": [40, 0, 0]},
    "point": {"upperarm_r": [90, 0, 0], "lowerarm_r": [0, 0, 0], "head": [-5, 0, 0], "upperarm_l": [30, 0, -20], "lowerarm_l": [100, 0, 0]},
    "nails": {"upperarm_r": [70, 0, 20], "lowerarm_r": [110, 0, 0], "head": [-22, 10, 0], "upperarm_l": [5, 0, -4]},
    "stretch": {"upperarm": [165, 0, -10], "lowerarm": [25, 0, 0], "spine": [10, 0, 0], "chest": [8, 0, 0], "head": [25, 0, 0]},
    "knock": {"upperarm_r": [120, 0, -10], "lowerarm_r": [80, 0, 0], "head": [8, 0, 0]},
    "knock_b": {"upperarm_r": [110, 0, -10], "lowerarm_r": [100, 0, 0], "head": [8, 0, 0]},
    "drenched": {"upperarm": [20, 0, -45], "lowerarm": [30, 0, 0], "head": [-15, 0, 0], "spine": [-10, 0, 0], "root": [0, -0.03, 0]},
    "dance_a": {"upperarm_l": [0, 0, -150], "upperarm_r": [30, 0, 10], "lowerarm_r": [90, 0, 0], "spine": [0, 0, 10], "upperleg_l": [20, 0, 0], "lowerleg_l": [-30, 0, 0]},
    "dance_b": {"upperarm_r": [0, 0, 150], "upperarm_l": [30, 0, -10], "lowerarm_l": [90, 0, 0], "spine": [0, 0, -10], "upperleg_r": [20, 0, 0], "lowerleg_r": [-30, 0, 0]},
    "twist_a": {"chest": [0, 35, 0], "upperarm": [70, 0, -30], "lowerarm": [90, 0, 0], "root": [0, -0.08, 0], "upperleg": [25, 0, 0], "lowerleg": [-45, 0, 0]},
    "twist_b": {"chest": [0, -35, 0], "upperarm": [70, 0, -30], "lowerarm": [90, 0, 0], "root": [0, -0.08, 0], "upperleg": [25, 0, 0], "lowerleg": [-45, 0, 0]},
    "jump": {"upperarm": [0, 0, -165], "root": [0, 0.1, 0], "upperleg": [15, 0, 0], "lowerleg": [-30, 0, 0]},
    "rat_look": {"head": [0, -45, -15], "upperarm_r": [100, 0, 30], "lowerarm_r": [60, 0, 0], "spine": [0, 0, 8]},
    "protest": {"upperarm": [60, 0, -20], "lowerarm": [70, 0, 0], "head": [12, 0, 0]},
    "box_open": {"upperarm": [60, 0, -5], "lowerarm": [50, 0, 0], "head": [-20, 0, 0], "spine": [-10, 0, 0]},
    "punched": {"head": [35, 0, 0], "spine": [20, 0, 0], "upperarm": [20, 0, -60], "root": [0, -0.04, -0.1]},
    "swat": {"upperarm_l": [150, 0, -20], "upperarm_r": [60, 0, 20], "lowerarm": [60, 0, 0], "head": [0, 25, 0], "spine": [-5, 0, 0]},
    "swat_b": {"upperarm_r": [150, 0, 20], "upperarm_l": [60, 0, -20], "lowerarm": [60, 0, 0], "head": [0, -25, 0], "spine": [-5, 0, 0]},
    "sit": {"upperleg": [90, 0, 0], "lowerleg": [-90, 0, 0], "root": [0, -0.47, 0.05], "upperarm": [30, 0, -5], "lowerarm": [50, 0, 0]},
    "doze": {"upperleg": [90, 0, 0], "lowerleg": [-90, 0, 0], "root": [0, -0.47, 0.05], "upperarm": [30, 0, -5], "lowerarm": [50, 0, 0], "head": [-25, 0, 8], "spine": [6, 0, 0]},
    "spin": {"upperleg": [90, 0, 0], "lowerleg": [-90, 0, 0], "root": [0, -0.47, 0.05], "upperarm": [0, 0, -90], "head": [15, 0, 0]},
    "dizzy_a": {"head": [0, 0, 18], "spine": [0, 0, 6], "upperarm": [10, 0, -30]},
    "dizzy_b": {"head": [0, 0, -18], "spine": [0, 0, -6], "upperarm": [10, 0, -30]},
}


def keys(*frames):
    return [{"time": t, "pose": ["rest", pose] if pose != "rest" else "rest"} for t, pose in frames]


def reaction(pose, length=2.0, hold=0.6, events=(), other=None):
    """Into a pose fast, held, then back to rest, with the state reset at the end."""
    frames = [(0, "rest"), (0.2, pose)]
    if other:
        frames += [(0.2 + hold / 2, other), (0.2 + hold, pose)]
    else:
        frames += [(0.2 + hold, pose)]
    frames += [(length - 0.05, "rest")]
    return clip(length, frames, list(events) + [(length - 0.05, "ResetAnimatorState")])


def alternate(a, b, length, beat, events=(), reset=True):
    frames = [(0, "rest")]
    t, which = 0.25, 0
    while t < length - 0.4:
        frames.append((round(t, 2), a if which == 0 else b))
        t += beat
        which ^= 1
    frames.append((length - 0.05, "rest"))
    return clip(length, frames, list(events) + ([(length - 0.05, "ResetAnimatorState")] if reset else []))


def clip(length, frames, events, loop=False):
    used = {"rest"} | {p for _, p in frames}
    doc = {"length": length, "loop": loop, "poses": {p: POSES[p] for p in sorted(used)}, "keys": keys(*frames)}
    if events:
        doc["events"] = [{"time": t, "handler": h} for t, h in sorted(events)]
    return doc


CLIPS = {
    "IDLE": ("teaser_idle", clip(4.0, [(0, "rest"), (2.0, "rest"), (4.0, "rest")], [], loop=True)),
    "SlapFromLeft": ("teaser_slap_from_left", reaction("slapped_left", 1.4, 0.4)),
    "SlapFromRight": ("teaser_slap_from_right", reaction("slapped_right", 1.4, 0.4)),
    "PunchOnFace": ("teaser_punch_on_face", reaction("recoil", 1.6, 0.5, other="cover_face")),
    "PunchOnBelly": ("teaser_punch_on_belly", reaction("double_over", 1.6, 0.6)),
    "LeftFootLowHit": ("teaser_left_foot_low_hit", reaction("hop_left", 1.3, 0.5)),
    "LeftFootHighHit": ("teaser_left_foot_high_hit", reaction("kick_left", 2.6, 0.8)),
    "RightFootLowHit": ("teaser_right_foot_low_hit", reaction("hop_right", 1.3, 0.5)),
    "RightFootHighHit": ("teaser_right_foot_high_hit", reaction("kick_right", 2.6, 0.8)),
    "ChalkOnFace": ("teaser_chalk_on_face", reaction("recoil", 1.5, 0.4)),
    "ChalkOnBody": ("teaser_chalk_on_body", reaction("brush_dress", 1.5, 0.5)),
    "PaperOnFace": ("teaser_paper_on_face", reaction("wipe", 1.8, 0.6)),
    "PaperOnBody": ("teaser_paper_on_body", reaction("brush_dress", 1.8, 0.6)),
    "EggOnFace": ("teaser_egg_on_face", reaction("wipe", 2.8, 1.6, [(0.05, "EnableEgg"), (2.6, "DisableEgg")], other="cover_face")),
    "EggOnBody": ("teaser_egg_on_body", reaction("brush_dress", 2.6, 1.4, [(0.05, "EnableEggOnBody"), (2.4, "DisableEggOnBody")])),
    "CakeOnFace": ("teaser_cake_on_face", reaction("wipe", 3.0, 1.8, [(0.05, "ShowCakeOnFace"), (2.8, "VanishCakeFromFace")], other="cover_face")),
    "CakeOnBody": ("teaser_cake_on_body", reaction("brush_dress", 2.8, 1.6, [(0.05, "EnableCakeOnBody"), (2.6, "DisableCakeOnBody")])),
    "BombReaction": ("teaser_bomb_reaction", clip(4.6, [(0, "rest"), (0.3, "bite"), (1.3, "bite"), (1.45, "blasted"), (3.6, "blasted"), (4.55, "rest")],
                                              [(0.2, "EnableBurger"), (1.4, "DisableBurger"), (1.4, "EnableBurgerEffect"), (2.4, "DisableEffect"), (4.3, "EnableNormalMaterials"), (4.55, "ResetAnimatorState")])),
    "DefibrillatorReaction": ("teaser_defibrillator_reaction", alternate("jolt", "jolt_b", 3.4, 0.18,
                                              [(0.0, "EnableDefibrillator"), (0.1, "EnableElectricEffectOnBody"), (2.6, "DisableElectricEffectOnBody"), (2.8, "DisableDefibrillator")])),
    "CockroachReaction": ("teaser_cockroach_reaction", alternate("stamp_left", "stamp_right", 3.6, 0.3, [(0.0, "EnableCockroaches"), (3.3, "DisableCockroaches")])),
    "Fall": ("teaser_fall", clip(5.0, [(0, "rest"), (0.5, "fallen"), (3.4, "fallen"), (4.2, "kneel"), (4.95, "rest")],
                                [(0.3, "EnableStars"), (1.0, "EnableFallingStars"), (3.6, "PlayStandUpSound"), (4.4, "DisableStars"), (4.95, "ResetAnimatorState")])),
    "YourTimeIsOver": ("teaser_your_time_is_over", reaction("point", 2.4, 1.4)),
    "SeeingNails": ("teaser_seeing_nails", reaction("nails", 3.0, 2.0)),
    "Yawn": ("teaser_yawn", reaction("stretch", 2.5, 0.8)),
    "IceBucketReaction": ("teaser_ice_bucket_reaction", alternate("shiver", "shiver_b", 4.0, 0.12, [(0.4, "EnableWater"), (0.6, "EnableSteamFromMouth"), (3.6, "DisableSteamFromMouth"), (3.9, "DisableWater")])),
    "Dance1": ("teaser_dance1", alternate("dance_a", "dance_b", 11.5, 0.5)),
    "Dance2": ("teaser_dance2", alternate("twist_a", "twist_b", 11.5, 0.4)),
    "Dance3": ("teaser_dance3", alternate("jump", "twist_a", 11.5, 0.45)),
    "RatReaction": ("teaser_rat_reaction", reaction("rat_look", 3.4, 2.2, [(0.2, "EnableRatOnShoulder"), (3.0, "DisableRatOnShoulder")], other="shriek")),
    "FacePaintReaction": ("teaser_face_paint_reaction", reaction("protest", 7.5, 6.4, other="cover_face")),
    "GiftBoxRection": ("teaser_gift_box_reaction", clip(3.2, [(0, "rest"), (0.4, "box_open"), (1.0, "box_open"), (1.15, "punched"), (2.4, "punched"), (3.15, "rest")],
                                                    [(1.1, "EnablePunchEffect"), (2.0, "DisablePunchEffect"), (1.1, "PlayPunchSound"), (3.15, "ResetAnimatorState")])),
    "HoneyBeeReaction": ("teaser_honey_bee_reaction", alternate("swat", "swat_b", 4.4, 0.25, [(0.6, "EnableHoneyBees"), (4.0, "DisableHoneyBees")])),
    "SlingShotReactionOnFace": ("teaser_sling_shot_reaction_on_face", reaction("recoil", 1.8, 0.8, [(0.0, "EnableBerryOnFace"), (1.7, "DisableBerryOnFace")])),
    "RevolvingChairReaction": ("teaser_revolving_chair_reaction", clip(2.0, [(0, "sit"), (1.0, "doze"), (2.0, "sit")], [], loop=True)),
    "SlingShotReactionOnBody": ("teaser_sling_shot_reaction_on_body", reaction("brush_dress", 1.8, 0.8, [(0.0, "EnableBerryOnBody"), (1.7, "DisableBerryOnBody")])),
    "Knock": ("teaser_knock", alternate("knock", "knock_b", 2.0, 0.2)),
}
EXTRA = {
    "ChairSpin": ("teaser_chair_spin", clip(1.0, [(0, "spin"), (1.0, "spin")], [], loop=True)),
    "Dizzy": ("teaser_dizzy", clip(1.6, [(0, "dizzy_a"), (0.8, "dizzy_b"), (1.6, "dizzy_a")], [], loop=True)),
}
STATE_VALUES = ["IDLE", "SlapFromLeft", "SlapFromRight", "PunchOnFace", "PunchOnBelly", "LeftFootLowHit", "LeftFootHighHit",
                "RightFootLowHit", "RightFootHighHit", "ChalkOnFace", "ChalkOnBody", "PaperOnFace", "PaperOnBody", "EggOnFace",
                "EggOnBody", "CakeOnFace", "CakeOnBody", "BombReaction", "DefibrillatorReaction", "CockroachReaction", "Fall",
                "YourTimeIsOver", "SeeingNails", "Yawn", "IceBucketReaction", "Dance1", "Dance2", "Dance3", "RatReaction",
                "FacePaintReaction", "GiftBoxRection", "HoneyBeeReaction", "SlingShotReactionOnFace", "RevolvingChairReaction",
                "SlingShotReactionOnBody", "Knock"]


def controller():
    states = {name: CLIPS[name][0] for name in STATE_VALUES}
    states.update({name: clip_name for name, (clip_name, _) in EXTRA.items()})
    transitions = [{"from": "any", "to": "IDLE", "when": "State == 0", "fade": 0.3}]
    # while she spins on the chair "State" still says chair: "Spinning" keeps her from being sat back down
    transitions += [{"from": "any", "to": name, "when": [f"State == {value}", "!Spinning"] if name == "RevolvingChairReaction" else f"State == {value}", "fade": 0.15}
                    for value, name in enumerate(STATE_VALUES, start=1) if name != "IDLE"]
    transitions += [
        {"from": "RevolvingChairReaction", "to": "ChairSpin", "when": "RotateRight", "fade": 0.2},
        {"from": "RevolvingChairReaction", "to": "ChairSpin", "when": "RotateLeft", "fade": 0.2},
        {"from": "ChairSpin", "to": "Dizzy", "when": "Dizzy", "fade": 0.3},
        {"from": "any", "to": "IDLE", "when": "Stand", "fade": 0.4},
    ]
    return {"parameters": {"State": "int", "Spinning": "bool", "RotateRight": "trigger", "RotateLeft": "trigger", "Dizzy": "trigger", "Stand": "trigger"},
            "layers": [{"name": "Body", "default": "IDLE", "states": states, "transitions": transitions}]}


def write(path, doc):
    with open(path, "w") as f:
        json.dump(doc, f, separators=(",", ":"))
        f.write("\n")


if __name__ == "__main__":
    for clip_name, doc in list(CLIPS.values()) + list(EXTRA.values()):
        write(os.path.join(ROOT, "clips", clip_name + ".json"), doc)
    write(os.path.join(ROOT, "controllers", "teaser_teacher.json"), controller())
