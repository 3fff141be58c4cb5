using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using static Grimwick.Game.Services.Ads.UiBuild;

namespace Grimwick.Game.Services.Ads;

/// <summary>
/// A cross-promotion panel: a dimmed screen with a card holding the promoted game's picture and
/// "Get it now" and "Close" buttons. While it is shown the game stands still.
/// </summary>
public sealed class CrossPromotionPanel : Component
{
    public CrossPromotionImage Image { get; private set; } = null!;

    /// <summary>Makes a hidden panel on a persistent object; the buttons call the given handlers.</summary>
    public static CrossPromotionPanel Create(World world, string name, Action getItNow, Action close)
    {
        var root = world.CreateObject(name);
        world.DontDestroyOnLoad(root);
        root.AddComponent<RectTransform>().stretch = true;
        Paint(root, new Color(0f, 0f, 0f, 0.7f));
        var card = Widget(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(420f, 470f), pivot: new Vector2(0.5f, 0.5f));
        Paint(card, new Color(0.97f, 0.95f, 0.9f), cornerRadius: 18f);
        Write(Widget(card, "Heading", new Vector2(0.5f, 0f), new Vector2(380f, 40f), new Vector2(0f, 12f)), "More games you may like", 22f, new Color(0.2f, 0.18f, 0.25f), bold: true).shadow = false;
        var picture = Widget(card, "Image", new Vector2(0.5f, 0f), new Vector2(380f, 300f), new Vector2(0f, 58f));
        var panel = root.AddComponent<CrossPromotionPanel>();
        panel.Image = picture.AddComponent<CrossPromotionImage>();
        panel.Image.Clicked = getItNow;
        Press(card, "GetItNowButton", "Get it now", new Vector2(0.27f, 1f), new Vector2(170f, 52f), new Vector2(0f, -22f),
            new Color(0.2f, 0.6f, 0.3f), Color.White, getItNow, 22f, new Vector2(0.5f, 1f));
        Press(card, "CloseButton", "Close", new Vector2(0.73f, 1f), new Vector2(170f, 52f), new Vector2(0f, -22f),
            new Color(0.55f, 0.55f, 0.6f), Color.White, close, 22f, new Vector2(0.5f, 1f));
        root.SetActive(false);
        return panel;
    }

    protected override void OnEnable() => Services.FullScreenHold.For(World).Take();

    protected override void OnDisable() => Services.FullScreenHold.For(World).Release();
}
