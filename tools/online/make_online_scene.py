#!/usr/bin/env python3
"""Writes the online match scene (content/scenes/GamePlayMultiplayer.json) and its templates
(content/templates/online/): the house with the match objects, the characters and the screens.
Run from anywhere; it rewrites the files in place."""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")

# Rooms that hold the gift boxes, by placement index; each box stands a little apart from the others.
# Rooms that hold the gift boxes, by placement index: where the boxes stand (each a little apart from
# the others), the way there from the main door, the point at the room's door and one inside it.
PLACES = [
    ("LivingRoom", (-5.0, 0.95, 1.6), [(0.0, 0, 5.0)], (-1.8, 0, 4.0), (-3.6, 0, 4.0), "HallFront"),
    ("TvRoom", (5.0, 0.95, 1.6), [(0.0, 0, 5.0)], (1.8, 0, 4.0), (3.6, 0, 4.0), "HallFront"),
    ("Kitchen", (-5.0, 0.95, -4.0), [(0.0, 0, 5.0), (0.0, 0, -4.5)], (-1.8, 0, -6.2), (-3.6, 0, -6.2), "HallBack"),
    ("Washroom", (4.4, 0.95, -4.6), [(0.0, 0, 5.0), (0.0, 0, -4.5)], (1.8, 0, -6.2), (3.6, 0, -6.2), "HallBack"),
]
BOXES = [("Silver", "#c8ccd4", -0.6), ("Gold", "#e8b93a", 0.0), ("Platinum", "#e6eef5", 0.6)]
THIEF_SPAWNS = [(0, 0, 12), (-3, 0, 13), (3, 0, 13)]
# Vexley starts just inside one of the upstairs rooms, by its door.
TEACHER_SPAWNS = [("Bedroom", (-4.5, 3.2, -2)), ("GuestRoom", (4.5, 3.2, 4.5)), ("Study", (4.5, 3.2, -6.3))]
# Her round, with how long she stays at each point: the rooms upstairs, then down through the house.
BOT_ROUTE = [((0, 3.2, 0), 4), ((-6, 3.2, -3.5), 6), ((6, 3.2, 4), 6), ((0, 0, 3), 1), ((-5, 0, -4.5), 8),
             ((0, 0, -4.5), 1), ((5, 0, 2.2), 8), ((0, 0, 3), 1)]
HUNT_AFTER = 8
# The teacher's trap places: the hallways, the garden path and just inside the doors of the gift rooms.
TRAPS = [("Hall front", (0, 0, 5)), ("Hall middle", (0, 0, 1.5)), ("Hall back", (0, 0, -3)), ("Back door", (0, 0, -6.6)),
         ("Garden path", (0, 0, 10.5)), ("Gate path", (0, 0, 15)), ("Living room", (-3.4, 0, 4)), ("TV room", (3.4, 0, 4)),
         ("Kitchen", (-3.4, 0, -6.2)), ("Washroom", (3.4, 0, -6.2))]
ESCAPES = [("StreetGate", (0, 1.5, 19.5), (8, 3, 1.5)), ("BackFence", (0, 1.5, -22.5), (10, 3, 1.5))]


def v(p):
    return [round(float(x), 3) for x in p]


def point(name, p, yaw=0):
    return {"name": name, "position": v(p), "rotation": [0, yaw, 0]}


def rect(size, anchor=(0.5, 0.5), stretch=False):
    return {"class": "RectTransform", "stretch": True} if stretch else {"class": "RectTransform", "size": list(size), "anchor": list(anchor)}


def text(name, at, words, size=(600, 60), font=32, color="#ffffff", bold=False, active=None):
    o = {"name": name, "position": [at[0], at[1], 0], "components": [rect(size), {"class": "Text", "text": words, "fontSize": font, "color": color, "bold": bold}]}
    if active is not None:
        o["active"] = active
    return o


def button(name, at, label, target, method, color="#2f9e5b", size=(240, 76)):
    return {"name": name, "position": [at[0], at[1], 0],
            "components": [rect(size), {"class": "Image", "color": color, "cornerRadius": 38},
                           {"class": "Button", "onClick": [{"target": target, "method": method}]}],
            "children": [text("Label", (0, 0), label, size, 30, bold=True)]}


def panel(name, children, components=(), active=False, card=(720, 520), tint="#05070dcc"):
    return {"name": name, "active": active, "components": [rect(None, stretch=True), *components],
            "children": [{"name": "Dim", "components": [rect(None, stretch=True), {"class": "Image", "color": tint}]},
                         {"name": "Card", "components": [rect(card), {"class": "Image", "color": "#1a2131f2", "cornerRadius": 34}]},
                         *children]}


def result_panel(name, title, colour):
    ctl = "."
    return panel(name, [
        text("Title", (0, -200), title, font=52, color=colour, bold=True),
        text("Message", (0, -110), "", size=(660, 80), font=26),
        text("Reward", (0, -30), "", font=44, color="#ffd54a", bold=True),
        {"name": "RematchBar", "position": [0, 60, 0], "components": [rect((420, 10)), {"class": "Image", "color": "#ffd54a", "cornerRadius": 5}]},
        button("RematchButton", (0, 130), "REMATCH", name, "OnRematchPressed", size=(300, 76)),
        text("RematchGone", (0, 130), "Rematch offer over", font=26, color="#8a93a6", active=False),
        text("SendingInvite", (0, 130), "Asking for a rematch...", font=26, active=False),
        button("HomeButton", (0, 220), "HOME", ctl, "OnHomePressed", color="#3a4a6b"),
    ], [{"class": "LevelCompleteFailMultiplayer", "RematchBtn": name + "/RematchButton", "disabledFormRematchBtn": name + "/RematchGone",
         "Filler": name + "/RematchBar", "SendingInviteText": name + "/SendingInvite", "messageText": name + "/Message",
         "gameManagerMultiplayer": "/Manager", "disableTimer": 10}])


def start_tutorial():
    """The hint as a match starts: a ring at the movement stick, then one at the sit button; a tap anywhere closes it."""
    def ring(name, at, size, active=True):
        return {"name": name, "active": active, "position": [at[0], at[1], 0],
                "components": [rect(size), {"class": "Image", "color": "#ffd54a88", "cornerRadius": min(size) / 2}]}
    return {"name": "StartTutorial", "active": False, "components": [
        rect(None, stretch=True), {"class": "Image", "color": "#00000000"},
        {"class": "Button", "onClick": [{"target": ".", "method": "HideStartTutorial"}]},
        {"class": "MultiplayerStartTutorial", "Hand": "StartTutorial/Hand", "Hand2": "StartTutorial/Hand2",
         "Tutorialtext": "StartTutorial/Text", "mUIController": "."}],
        "children": [ring("Hand", (-470, 200), (200, 200)), ring("Hand2", (560, 40), (170, 116), active=False),
                     text("Text", (0, 80), "", font=30, color="#ffd54a", bold=True, size=(700, 44))]}


def online_ui():
    waiting = panel("Connecting", [
        text("Title", (0, -200), "FINDING AN OPPONENT", font=44, color="#ffd54a", bold=True),
        text("FoundTitle", (0, -200), "MATCH FOUND", font=44, color="#2fbf71", bold=True, active=False),
        text("Seconds", (0, -120), "0", font=60, bold=True),
        text("SecondsLabel", (0, -75), "seconds waited", font=22, color="#8a93a6", size=(300, 30)),
        text("Message", (0, -20), "", size=(660, 50), font=26),
        text("BotNote", (0, 120), "Nobody after 30 s? Then you play the thief against Vexley herself.", size=(660, 40), font=22, color="#8a93a6"),
        button("Leave", (0, 200), "CANCEL", "Connecting", "CancelBtnPressed", color="#3a4a6b"),
        text("You", (-220, 40), "YOU", font=34, bold=True, size=(260, 50), active=False),
        text("YouRole", (-220, 90), "", font=30, color="#7fd1ff", size=(260, 50)),
        text("Other", (220, 40), "OPPONENT", font=34, bold=True, size=(260, 50), active=False),
        text("OtherRole", (220, 90), "", font=30, color="#ff8a7a", size=(260, 50)),
        text("VS", (0, 60), "VS", font=96, color="#ffd54a", bold=True, size=(200, 120), active=False),
        text("StartingIn", (0, 170), "Starting in", font=28, active=False, size=(300, 40)),
        text("Counter", (0, 220), "5", font=48, bold=True, size=(120, 60), active=False),
        {"name": "Retry", "active": False, "children": [
            text("NoMatch", (0, 140), "No opponent found", font=28, color="#ff8a7a"),
            button("RetryButton", (-140, 210), "RETRY", "Connecting", "RetryBtnPressed"),
            button("CancelButton", (140, 210), "CANCEL", "Connecting", "CancelBtnPressed", color="#3a4a6b")]},
    ], [{"class": "ConnectingPopupTextHandling", "MessageText": "Connecting/Message", "mtimerText": "Connecting/Seconds",
         "startingTimerText": "Connecting/Counter", "multiplayerUIController": ".", "mGameManagerMultiplayer": "/Manager",
         "YouRole": "Connecting/YouRole", "OtherRole": "Connecting/OtherRole", "VSText": "Connecting/VS", "RetryPanel": "Connecting/Retry",
         "waitingDecorations": ["Connecting/Title", "Connecting/Seconds", "Connecting/SecondsLabel", "Connecting/Message", "Connecting/BotNote", "Connecting/Leave"],
         "foundDecorations": ["Connecting/FoundTitle", "Connecting/You", "Connecting/Other", "Connecting/StartingIn", "Connecting/Counter"],
         "texts": ["Looking for a player...", "Checking the rooms...", "Someone may be on the way...", "Still looking...",
                   "Vexley is getting ready...", "Almost there..."]}], active=True)
    objective = panel("Objective", [
        text("Title", (0, -180), "OBJECTIVE", font=48, color="#ffd54a", bold=True),
        text("Text", (0, -40), "", size=(660, 140), font=30),
        text("Timer", (0, 120), "15", font=60, bold=True),
    ], [{"class": "ObjectivePopUp", "mGameManagerMultiplayer": "/Manager", "mtimerText": "Objective/Timer", "objective": "Objective/Text"}])
    replay = panel("RematchAsked", [
        text("Title", (0, -160), "REMATCH?", font=52, color="#ffd54a", bold=True),
        text("Body", (0, -70), "Your opponent wants another round (50 coins).", size=(660, 60), font=26),
        text("Timer", (0, 20), "10", font=56, bold=True),
        button("Accept", (-140, 150), "PLAY", "RematchAsked", "RematchAccept"),
        button("Decline", (140, 150), "NO", "RematchAsked", "RematchDecline", color="#c0392b"),
    ], [{"class": "RematchConfirmationPopup", "Timer": "RematchAsked/Timer", "gameManagerMultiplayer": "/Manager"}])
    response = panel("NoRematch", [text("Body", (0, -40), "Your opponent did not take the rematch.", size=(660, 60), font=28),
                                   button("HomeButton", (0, 120), "HOME", ".", "OnHomePressed", color="#3a4a6b")], card=(680, 360))
    coins = panel("NotEnoughCoins", [text("Body", (0, -40), "You need 50 coins for a rematch.", size=(660, 60), font=28),
                                     button("HomeButton", (0, 120), "HOME", ".", "OnHomePressed", color="#3a4a6b")], card=(680, 360))
    pause = panel("Pause", [text("Title", (0, -160), "PAUSED", font=52, bold=True),
                            text("Note", (0, -90), "The match goes on while you are here.", font=24, color="#8a93a6", size=(660, 40)),
                            button("Resume", (0, 20), "RESUME", ".", "OnResumePressed"),
                            button("Home", (0, 120), "LEAVE", ".", "OnHomePressed", color="#c0392b")], card=(620, 460))
    trap_buttons = []
    for i, (label, _) in enumerate(TRAPS):
        col, row = i % 5, i // 5
        b = button(f"Trap{i}", (-240 + col * 120, -40 + row * 110), label, "Traps", "onTrapSelected", color="#3a4a6b", size=(112, 90))
        b["components"][2]["onClick"][0]["argument"] = str(i)
        b["children"][0]["components"][1]["fontSize"] = 18
        trap_buttons.append(b)
    traps = panel("Traps", [
        text("Title", (0, -200), "LAY YOUR TRAPS", font=48, color="#ffd54a", bold=True),
        text("Body", (0, -140), "Tap up to three places: the thief who walks into one is held.", size=(660, 40), font=22),
        text("Timer", (-250, 150), "15", font=48, bold=True, size=(120, 60)),
        text("Count", (250, 150), "0/3", font=40, bold=True, size=(120, 60)),
        button("Start", (0, 200), "START", "Traps", "OKBtnPressed"),
        *trap_buttons,
    ], [{"class": "TrapSelect", "mtimerText": "Traps/Timer", "countText": "Traps/Count", "mGameManagerMultiplayer": "/Manager",
         "toggles": [f"Traps/Trap{i}" for i in range(len(TRAPS))]}])
    cinematic = {"name": "Cinematic", "active": False, "components": [rect(None, stretch=True)], "children": [
        {"name": "Bars", "components": [rect((1280, 110), (0.5, 0.0)), {"class": "Image", "color": "#000000"}]},
        {"name": "BarsLow", "position": [0, 720, 0], "components": [rect((1280, 110), (0.5, 1.0)), {"class": "Image", "color": "#000000"}]},
        text("Caught", (640, 600), "CAUGHT!", font=72, color="#e2403a", bold=True, size=(700, 100))]}
    hud = {"name": "MatchHud", "active": False, "components": [rect(None, stretch=True)], "children": [
        {"name": "ClockFace", "position": [0, -316, 0], "components": [rect((180, 64)), {"class": "Image", "color": "#1a2131e6", "cornerRadius": 32}],
         "children": [text("Clock", (0, 0), "5:00", (180, 64), 40, bold=True)]},
        {"name": "Caution", "active": False, "position": [0, -250, 0], "components": [rect((560, 56)), {"class": "Image", "color": "#e2403ae6", "cornerRadius": 28}, {"class": "EscapeCaution"}],
         "children": [text("Text", (0, 0), "ESCAPE! The gate and the back fence are open", (560, 56), 24, bold=True)]},
        text("Objective", (0, -200), "", font=24, size=(700, 36)),
        button("SitButton", (560, 40), "SIT", ".", "OnSitPressed", color="#3a4a6b", size=(130, 76)),
        {**button("StandButton", (560, 40), "STAND", ".", "OnStandPressed", color="#3a4a6b", size=(130, 76)), "active": False}]}
    return {"name": "OnlineUI", "components": [
        rect(None, stretch=True),
        {"class": "MultiplayerUIController", "gameManager": "/Manager", "ConnectingMultiplayerPopup": "Connecting",
         "waitingPopup": "Connecting", "gameModePopup": "Objective", "ReplayConfirmationPopup": "RematchAsked",
         "ResponsePopup": "NoRematch", "NotEnoughCoins": "NotEnoughCoins", "LevelWinScreen": "Win", "LevelFailScreen": "Lose",
         "LevelDrawScreen": "Draw", "Cinematic": "Cinematic", "PauseScreenMultiplayer_": "Pause", "HUDItems": "MatchHud",
         "Caution": "MatchHud/Caution", "SitButton": "MatchHud/SitButton", "StandButton": "MatchHud/StandButton", "TutorialPopup": "StartTutorial", "secondaryCam": "/HUD/EnemyView", "TimerText": "MatchHud/ClockFace/Clock", "WinText": "Win/Message", "LoseText": "Lose/Message",
         "RewardAtWin": "Win/Reward", "gameManagerMultiplayer": "/Manager"}],
        "children": [hud, waiting, objective, result_panel("Win", "YOU WIN!", "#2fbf71"), result_panel("Lose", "YOU LOSE", "#e2403a"),
                     result_panel("Draw", "TIME UP", "#ffd54a"), traps, replay, response, coins, pause, cinematic,
                     start_tutorial(),
                     text("NetworkError", (0, 300), "", font=28, color="#ff8a7a", bold=True, size=(900, 44))]}


def gift_boxes():
    boxes = []
    for i, (name, colour, dx) in enumerate(BOXES):
        boxes.append({"name": name, "position": v(PLACES[0][1]), "components": [
            {"class": "BoxCollider", "isTrigger": True, "size": [1.6, 3.2, 1.6], "center": [0, 0.4, 0]},
            {"class": "InteractableMultiplayer", "ObjectID": i + 1, "objCol": f"MatchData/Gifts/{name}", "AssistantText_": "/OnlineUI/MatchHud/Objective"}],
            "children": [{"name": "Box", "position": [0, 0.05, 0], "scale": [0.6, 0.6, 0.6], "components": [{"class": "MeshRenderer", "primitive": "cube", "color": colour}]},
                         {"name": "Ribbon", "position": [0, 0.37, 0], "scale": [0.62, 0.06, 0.12], "components": [{"class": "MeshRenderer", "primitive": "cube", "color": "#c0392b"}]},
                         {"name": "Stand", "position": [0, -0.5, 0], "scale": [0.5, 0.9, 0.5], "components": [{"class": "MeshRenderer", "primitive": "cube", "color": "#6b4a2f"}]}]})
    places = [{"name": name + "Places", "children": [point(room, (p[0] + dx, p[1], p[2])) for room, p, *_ in PLACES]} for name, _, dx in BOXES]
    return boxes, places


def trap(i, p):
    return {"name": f"Trap{i}", "active": False, "position": v(p), "components": [
        {"class": "BoxCollider", "isTrigger": True, "size": [1.2, 1.0, 1.2], "center": [0, 0.5, 0]},
        {"class": "Trap", "plate": f"MatchData/Traps/Trap{i}/Plate", "alarm": f"MatchData/Traps/Trap{i}/Alarm"}],
        "children": [
            {"name": "Plate", "position": [0, 0.02, 0], "scale": [0.9, 0.04, 0.9], "components": [{"class": "MeshRenderer", "primitive": "cube", "color": "#5a1f1a"}]},
            {"name": "Alarm", "active": False, "position": [0, 1.2, 0], "scale": [0.3, 2.4, 0.3], "components": [{"class": "MeshRenderer", "primitive": "cube", "color": "#ff2d2d"}]}]}


def routes():
    """The match pilot's ways from the garden to each place and back out to the street gate."""
    def walk(name, radius=0.5):
        return {"action": "WalkTo", "target": f"/MatchData/Ways/{name}", "radius": radius}
    def away(name):  # wait (a while at most) for the teacher to be out of that part of the hallway
        return {"action": "WaitTeacherAway", "target": f"/MatchData/Ways/{name}", "radius": 4.5, "timeout": 20}
    door = [{"action": "PressButton", "button": "DoorOpenButton"}, {"action": "Wait", "seconds": 2.2}]
    out = []
    for k, (room, _, way, _, _, hall) in enumerate(PLACES):
        inward = [f"{room}Way{j}" for j in range(len(way))]
        steps = [walk("MainDoorOutside", 0.4), *door, away("HallFront"), walk("MainDoorInside")]
        steps += [walk(inward[0]), away(hall)] + [walk(n) for n in inward[1:]] + [walk(f"{room}Door", 0.4), *door, walk(f"{room}Inside")]
        steps += [{"action": "WalkTo", "target": "/MatchData/Gifts/Gold", "radius": 0.6}, {"action": "PressAction"},
                  {"action": "Wait", "seconds": 2.5}]
        steps += [walk(f"{room}Inside"), away(hall), walk(f"{room}Door")] + [walk(n) for n in reversed(inward)]
        steps += [walk("MainDoorInside"), walk("MainDoorOutside"),
                  {"action": "WalkTo", "target": "/MatchData/Escapes/StreetGate", "radius": 0.5}]
        out.append({"name": f"ThiefWay{k}", "active": False, "components": [{"class": "AutopilotPath", "steps": steps}]})
    # The teacher's pilot gives the thief a head start, then keeps walking to where the thief is now.
    # Out of her room, the front door (if the thief has not opened it already), then after the thief.
    for i, (room, _) in enumerate(TEACHER_SPAWNS):
        hunt = [{"action": "Wait", "seconds": HUNT_AFTER}, *door, walk(f"{room}Out", 0.5), walk("MainDoorInside", 0.5), walk("MainDoorIn", 0.9), *door]
        hunt += [walk("Quarry", 0.8)] * 40
        out.append({"name": f"TeacherHunt{i}", "active": False, "components": [{"class": "AutopilotPath", "steps": hunt}]})
    return out


def ways():
    pts = [point("MainDoorOutside", (0, 0, 8.7)), point("MainDoorInside", (0, 0, 6.6)),
           point("HallFront", (0, 0, 3.0)), point("HallBack", (0, 0, -4.5)), point("Quarry", (0, 0, 12)), point("MainDoorIn", (0, 0, 7.3)),
           point("BedroomOut", (-1.2, 3.2, -2)), point("GuestRoomOut", (1.2, 3.2, 4.5)), point("StudyOut", (1.2, 3.2, -6.3))]
    for room, _, way, door, inside, _ in PLACES:
        pts += [point(f"{room}Way{j}", p) for j, p in enumerate(way)]
        pts += [point(f"{room}Door", door), point(f"{room}Inside", inside)]
    return {"name": "Ways", "children": pts}


def scene():
    boxes, places = gift_boxes()
    match_data = {"name": "MatchData", "components": [
        {"class": "LevelDataMultiplayer", "relocatePositions": [f"MatchData/Places/{b[0]}Places" for b in BOXES],
         "StealObj": [f"MatchData/Gifts/{b[0]}" for b in BOXES], "mCollectable": [f"MatchData/Gifts/{b[0]}" for b in BOXES],
         "RoomEnterCollider": [f"MatchData/RoomEntries/{p[0]}" for p in PLACES],
         "Objective": ["Steal one of the gift boxes from the house and escape by the street gate or the back fence before the clock runs out."],
         "botWayPoints": [f"MatchData/BotRoute/P{i}" for i in range(len(BOT_ROUTE))]}],
        "children": [
            {"name": "Gifts", "children": boxes}, {"name": "Places", "children": places},
            {"name": "ThiefSpawns", "children": [point(f"S{i}", p, 0) for i, p in enumerate(THIEF_SPAWNS)]},
            {"name": "TeacherSpawns", "children": [point(f"S{i}", p, 90 if p[0] < 0 else -90) for i, (_, p) in enumerate(TEACHER_SPAWNS)]},
            {"name": "BotRoute", "children": [{**point(f"P{i}", p), "components": [{"class": "WayPoint", "waitTime": wait}]} for i, (p, wait) in enumerate(BOT_ROUTE)]},
            {"name": "Escapes", "active": False, "children": [
                {"name": n, "position": v(p), "components": [{"class": "BoxCollider", "isTrigger": True, "size": v(s)}, {"class": "EscapeTrigger"}],
                 "children": [{"name": "Glow", "position": [0, -1.45, 0], "scale": [s[0], 0.04, s[2]], "components": [{"class": "MeshRenderer", "primitive": "cube", "color": "#2fbf71"}]}]}
                for n, p, s in ESCAPES]},
            {"name": "RoomEntries", "children": [
                {"name": room, "active": False, "position": v((inside[0], 1.5, inside[2])), "components": [
                    {"class": "BoxCollider", "isTrigger": True, "size": [1.6, 3, 1.6]},
                    {"class": "RoomEnterCheck", "AssistantText_": "/OnlineUI/MatchHud/Objective"}]}
                for room, _, _, _, inside, _ in PLACES]},
            {"name": "Footprints", "components": [{"class": "FootprintTrail", "followsHint": False}, {"class": "MatchFootprints"}]},
            ways(), {"name": "PilotWays", "children": routes()},
            {"name": "Traps", "children": [trap(i, p) for i, (_, p) in enumerate(TRAPS)]}]}
    manager = {"name": "Manager", "tag": "Manager", "components": [
        {"class": "GameManager", "mhud": "HUD", "HUD": "HUD", "player": "Player", "hintManager": "HUD/Hints", "playerController": "Player",
         "stunnModule": "Player", "inventoryManager": "Manager", "playerCam": "Player/CameraRig", "camObject": "Player/CameraRig"},
        {"class": "InventoryManager"},
        {"class": "NetConnectionManager", "errorText": "/OnlineUI/NetworkError"},
        {"class": "GameManagerMultiplayer", "intrudor": "online/ThiefCopy", "neighbor": "online/TeacherCopy", "Bot": "online/Bot", "CnControls": "HUD/HUDItems", "waitingView": "WaitingView", "selectTrapPopup": "OnlineUI/Traps",
         "trapsParent": "MatchData/Traps", "mtraps": [f"MatchData/Traps/Trap{i}" for i in range(len(TRAPS))], "spawnPointIntruder": [f"MatchData/ThiefSpawns/S{i}" for i in range(3)],
         "spawnPointNeighbor": [f"MatchData/TeacherSpawns/S{i}" for i in range(3)], "exitColliders": "MatchData/Escapes",
         "mUIControllerMultiplayer": "OnlineUI", "mLevelDataMultiplayer": "MatchData", "gameManager": "Manager"},
        {"class": "MatchAutopilot", "ways": [f"MatchData/PilotWays/ThiefWay{k}" for k in range(len(PLACES))],
         "hunts": [f"MatchData/PilotWays/TeacherHunt{i}" for i in range(len(TEACHER_SPAWNS))], "quarry": "MatchData/Ways/Quarry", "match": "Manager"}]}
    gameplay = json.load(open(os.path.join(ROOT, "scenes", "GamePlay.json")))
    house = next(o for o in gameplay["objects"] if o["name"] == "House")
    hud = json.loads(json.dumps(next(o for o in gameplay["objects"] if o["name"] == "HUD")))
    # The story HUD's teacher is the bot, set when a bot match starts; nobody stands in the house before.
    for fields in hud.get("set", {}).values():
        for key in [k for k, value in fields.items() if isinstance(value, str) and value.startswith("/Teacher")]:
            del fields[key]
    player = {"name": "Player", "template": "gameplay/Player", "active": False, "position": v(THIEF_SPAWNS[0])}
    waiting_view = {"name": "WaitingView", "position": [0, 8, 27], "rotation": [-13, 0, 0],
                    "components": [{"class": "Camera", "fieldOfView": 55, "nearClip": 0.1, "farClip": 80, "depth": 0}]}
    # The rest of the story scene (the ambience and whatever else its HUD points at) comes along as it is.
    shared = [o for o in gameplay["objects"] if o["name"] not in ("Manager", "House", "Player", "Teacher", "HUD")]
    return {"objects": [manager, house, player, *shared, hud, match_data, waiting_view, {"name": "OnlineUI", "template": "online/OnlineUi"}]}


def character_copy(name, look, tag):
    return {"name": name, "tag": tag, "components": [
        {"class": "BoxCollider", "size": [0.6, 1.7, 0.6], "center": [0, 0.85, 0]}],
        "children": [{"name": "Body", "components": [{"class": "HumanoidRig", "look": look}, {"class": "Animator", "controller": "pupil"}],
                      "children": [enemy_view(look)]},
                     {"name": "PlayerTrigger", "tag": "PlayerTrigger" if tag == "Player" else "Untagged",
                      "components": [{"class": "BoxCollider", "isTrigger": True, "size": [0.6, 1.7, 0.6], "center": [0, 0.85, 0]}]}]}


def enemy_view(look):
    """The picture of this character the other side sees in its corner: the lens the story teacher carries."""
    teacher = json.load(open(os.path.join(ROOT, "templates", "gameplay", "Teacher.json")))
    view = next(ch for body in teacher["children"] for ch in body.get("children", []) if ch["name"] == "EnemyView")
    return {**view, "tag": "NeighbourSecondaryCamera" if look == "Teacher" else "ThiefSecondaryCamera"}


def bot():
    """The story teacher with the bot's eyes (a pulsed sight volume) and its chase that ends where the player was last seen."""
    teacher = json.load(open(os.path.join(ROOT, "templates", "gameplay", "Teacher.json")))
    teacher["name"] = "Bot"
    for c in teacher["components"]:
        if c["class"] == "NeighbourController":
            c["class"] = "NeighbourControllerMultiplayer"
    eyes = next(ch for ch in teacher["children"] if ch["name"] == "Eyes")
    eyes["components"] = [{"class": "BotAlertComponent", "distance": 10, "interval": 0.2, "NController": ".",
                           "LineOfSight_": "Eyes/Sight", "rayCastOrigion": "Eyes/EyePoint"}]
    eyes["children"] = [
        {"name": "EyePoint", "position": [0, 1.6, 0.2]},
        {"name": "Sight", "position": [0, 1.2, 6.0], "components": [
            {"class": "BoxCollider", "isTrigger": True, "size": [5.0, 2.4, 12.0]},
            {"class": "LineOfSight", "alertComponent": "Eyes"}]}]
    return teacher


def main():
    os.makedirs(os.path.join(ROOT, "templates", "online"), exist_ok=True)
    def write(rel, doc):
        with open(os.path.join(ROOT, rel), "w") as f:
            json.dump(doc, f, indent=1)
            f.write("\n")
    write("scenes/GamePlayMultiplayer.json", scene())
    write("templates/online/OnlineUi.json", online_ui())
    write("templates/online/ThiefCopy.json", character_copy("ThiefCopy", "Pupil", "Player"))
    write("templates/online/TeacherCopy.json", character_copy("TeacherCopy", "Teacher", "Enemy"))
    write("templates/online/Bot.json", bot())


if __name__ == "__main__":
    main()
