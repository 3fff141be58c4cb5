#!/usr/bin/env python3
"""Writes content/scenes/Menu.json: the menu object with the data its screens read (store packs,
gift calendar, wheel prizes and odds, the first-play story, web addresses, Chinese captions).
The screens build their own widgets from it. Run from anywhere: python3 tools/menu/generate.py"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")


def reward(name, quantity):
    return {"name": name, "rewardQuantity": quantity}


STORE_PACKS = [
    {"Price": 100, "Stungun": 2, "Stealth": 0},
    {"Price": 250, "Stungun": 6, "Stealth": 5},
    {"Price": 500, "Stungun": 14, "Stealth": 10},
    {"Price": 900, "Stungun": 30, "Stealth": 20},
]

# One gift per calendar day; from the second week on each pays (week + 1) times as much.
GIFTS = [reward("Coin", 30), reward("Stungun", 1), reward("Coin", 100), reward("Egg", 3),
         reward("Coin", 200), reward("Cake", 3), reward("Coin", 500)]

# Slot k of the wheel shows prize k.
WHEEL = [reward("Coin", 30), reward("Stungun", 2), reward("Egg", 5), reward("Coin", 100),
         reward("Cake", 3), reward("Rat", 2), reward("Coin", 50), reward("SlingShot", 2)]

# Ten attempts in a cycle: the slots each can land on (a slot listed twice is twice as likely).
ODDS = [
    [1, 1, 2, 3, 5, 7, 7, 8],
    [1, 2, 3, 3, 5, 6, 7, 7],
    [1, 1, 3, 5, 7],
    [2, 4],
    [1, 3, 6, 7, 7],
    [1, 2, 5, 7, 8],
    [3, 3, 5, 6, 7],
    [1, 1, 2, 7],
    [3, 4, 5, 6, 8],
    [4],
]

STORY = [
    {"text": "Mrs Vexley is the strictest teacher in Grimwick. Nobody has ever dared to play a prank on her.",
     "sky": "#2a3450", "house": "#5a4a6a", "figure": "#f2c14e"},
    {"text": "Today she kept the whole class in after school. Again.",
     "sky": "#3a2f4a", "house": "#6b4a3a", "figure": "#d8d3e6"},
    {"text": "Tonight you sneak into her house. Find the tools, play the prank, and get out.",
     "sky": "#1b2232", "house": "#4a5368", "figure": "#f2c14e"},
    {"text": "If she sees you, she runs at you. Hide, sprint, or zap her with the stun gun.",
     "sky": "#40202a", "house": "#4a3a3a", "figure": "#b8483e"},
    {"text": "Ready? Her front door is just across the street.",
     "sky": "#2a3450", "house": "#6b4a3a", "figure": "#3f9e5a"},
]

CHINESE = {
    "PLAY": "开始", "ONLINE": "在线", "TEASER": "捉弄", "STORE": "商店", "DAILY GIFT": "每日礼物",
    "SETTINGS": "设置", "QUIT": "退出", "BACK": "返回", "CLOSE": "关闭", "OK": "好的", "NO": "不",
    "STAY": "留下", "START": "开始", "SKIP": "跳过", "OPEN": "打开", "WATCH": "观看", "CLAIM": "领取",
    "LOCKED": "未解锁", "DONE": "完成", "ON": "开", "OFF": "关", "DOWNLOAD": "下载",
    "Episode": "章节", "Episode 1": "第一章", "Episode 2": "第二章", "Episode 3": "第三章", "Episode 4": "第四章",
    "Level": "关卡", "Coins": "金币", "Music": "音乐", "Effects": "音效", "Look speed": "视角速度",
    "Full screen": "全屏", "Invert look": "反转视角", "Personal adverts": "个性化广告", "Language": "语言", "CONTROLS": "操作",
    "COIN STORE": "金币商店", "CHOOSE AN EPISODE": "选择章节", "READY?": "准备好了吗？",
    "QUIT GRIMWICK?": "退出游戏？", "Your progress is saved.": "你的进度已保存。",
    "NOT ENOUGH COINS": "金币不足", "PRIVACY POLICY": "隐私政策", "RATE US": "评价我们",
    "FREE SPIN": "免费转动", "SPIN (VIDEO)": "看视频转动", "FREE COINS": "免费金币",
    "FREE 300 COINS (VIDEO)": "看视频得300金币", "NEXT GIFT (VIDEO)": "看视频领次日礼物",
    "ENTRY 50 COINS": "入场50金币", "ENTRY 100 COINS": "入场100金币", "FREE WITH A VIDEO": "看视频免费",
    "COMING SOON": "敬请期待", "OPENS AFTER LEVEL 4": "第四关后开放", "TOMORROW": "明天",
    "Next gift in": "下一份礼物", "Stun gun charges": "眩晕枪次数",
    "WATCH A VIDEO TO UNLOCK": "看视频解锁", "TRY AGAIN": "重试", "Downloading": "下载中",
    "Done": "完成", "The download failed.": "下载失败。",
    "Sneak into Vexley's house. Play your prank. Get out.": "潜入Vexley的家，恶作剧，然后逃走。",
    "Arrows and Enter to choose, Escape to go back": "方向键和回车选择，Esc返回",
    "No video right now. Try again in a little while.": "暂时没有视频，请稍后再试。",
    "This level is coming soon.": "这一关即将推出。",
    "The teaser mode is coming soon.": "捉弄模式即将推出。",
    "The online mode is coming soon.": "在线模式即将推出。",
    "The online mode opens after level 4.": "第四关后开放在线模式。",
    "This episode is not available yet.": "这一章暂时还不能下载。",
    "Open the privacy policy in your web browser?": "在浏览器中打开隐私政策？",
    "Earn coins by playing levels, or watch a video for 300 free coins.": "玩关卡赚金币，或看视频免费获得300金币。",
    "The teaser mode costs 100 coins. Earn coins by playing levels, or get some in the store.": "捉弄模式需要100金币。玩关卡赚金币，或去商店看看。",
    "The online mode costs 50 coins. Watch a video to play this match for free?": "在线模式需要50金币。看视频免费玩这一局？",
    "The online mode costs 50 coins. Play story levels to earn coins.": "在线模式需要50金币。玩故事关卡赚金币。",
    STORY[0]["text"]: "Vexley老师是格里姆威克最严厉的老师，从来没有人敢捉弄她。",
    STORY[1]["text"]: "今天她又把全班留堂了。",
    STORY[2]["text"]: "今晚你要潜入她家。找到工具，完成恶作剧，然后逃走。",
    STORY[3]["text"]: "如果她看见你，就会冲过来。躲起来、快跑，或者用眩晕枪电她。",
    STORY[4]["text"]: "准备好了吗？她家的前门就在街对面。",
}

# The teaser props, in the order of the stored stock, with their store prices.
PROPS = [("Egg", 20), ("Cake", 30), ("BurgerBomb", 60), ("ElectricShock", 80), ("Cockroaches", 50),
         ("IceBucket", 40), ("Dance", 70), ("Rat", 50), ("FacePaint", 40), ("GiftBoxWithPunch", 90),
         ("HoneyBeeHive", 100), ("SlingShot", 30), ("RevolvingChair", 120)]

menu = {
    "name": "Menu",
    "components": [
        {"class": "MainMenu",
         "rateUsUrl": "https://grimwick.example/",
         "startPromptDelay": 3,
         "chinese": CHINESE},
        {"class": "CarouselEventListenerNew", "speedForAlpha": 6},
        {"class": "StoryPager", "pages": STORY},
        {"class": "StoreScript", "VGPPacks": STORE_PACKS},
        {"class": "DailyGifts", "rewards": GIFTS},
        {"class": "FortuneWheel", "rewards": WHEEL,
         "wheelSpinProbability": [{"indexesForResults": o} for o in ODDS]},
        {"class": "SettingPopUpHandler"},
        {"class": "MenuToast"},
        {"class": "GlobalInventory",
         "Objects": [{"Name": n, "index": i, "quantity": 1, "price": p} for i, (n, p) in enumerate(PROPS)]},
        {"class": "AudioSource", "clipName": "ambience_outdoor", "loop": True, "music": True, "volume": 0.5},
    ],
}

path = os.path.join(ROOT, "content", "scenes", "Menu.json")
with open(path, "w", encoding="utf-8") as f:
    json.dump({"objects": [menu]}, f, ensure_ascii=False, indent=1)
    f.write("\n")
print("wrote", os.path.relpath(path, ROOT))
