using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using static Grimwick.Game.Services.Ads.UiBuild;

namespace Grimwick.Game.Services.Ads;

/// <summary>
/// The adverts drawn in place over the game without stopping it: the big native card at one of
/// six positions (with a small close button) and the banner strip at the top or bottom of the screen.
/// </summary>
public sealed class InPlaceAdverts : Component
{
    public static readonly Vector2 BigNativeSize = new(330f, 280f);
    public static readonly Vector2 BannerSize = new(728f, 90f);
    private const float Margin = 16f;

    private SceneObject? _bigNative;
    private SceneObject? _banner;

    public int? BigNativePosition { get; private set; }
    public int? BannerPosition { get; private set; }
    public AdCreative? BigNativeCreative { get; private set; }
    public AdCreative? BannerCreative { get; private set; }

    /// <summary>Called with the kind ("NATIVE_AD" or "BANNER") when the player presses an advert's button.</summary>
    public Action<string>? Clicked { get; set; }

    public static InPlaceAdverts Create(World world)
    {
        var root = world.CreateObject("InPlaceAdverts");
        world.DontDestroyOnLoad(root);
        root.AddComponent<RectTransform>().stretch = true;
        return root.AddComponent<InPlaceAdverts>();
    }

    /// <summary>Anchor of a big native position: 0-2 along the top, 3-5 along the bottom, left to right.</summary>
    public static Vector2 AnchorOf(int position) => new((position % 3) / 2f, position < 3 ? 0f : 1f);

    public void ShowBigNative(int position, AdCreative creative)
    {
        HideBigNative();
        BigNativePosition = position;
        BigNativeCreative = creative;
        var anchor = AnchorOf(position);
        var offset = new Vector2(anchor.X switch { 0f => Margin, 1f => -Margin, _ => 0f }, anchor.Y == 0f ? Margin + 60f : -Margin);
        _bigNative = Widget(Object, "BigNative", anchor, BigNativeSize, offset);
        Paint(_bigNative, new Color(1f, 1f, 1f, 0.96f), cornerRadius: 16f);
        var card = Fill(_bigNative, "Card", 8f);
        AdCreativeView.Build(card, creative, CreativeLayout.Card, () => Clicked?.Invoke(AdKinds.Native));
        Sponsored(_bigNative, new Vector2(12f, 12f));
        UiBuild.Press(_bigNative, "CloseButton", "x", new Vector2(1f, 0f), new Vector2(30f, 30f), new Vector2(-10f, 10f),
            new Color(0f, 0f, 0f, 0.55f), Color.White, HideBigNative, 18f);
    }

    public void HideBigNative()
    {
        if (_bigNative != null) World.Destroy(_bigNative);
        _bigNative = null;
        BigNativePosition = null;
        BigNativeCreative = null;
    }

    public void ShowBanner(int position, AdCreative creative)
    {
        HideBanner();
        BannerPosition = position;
        BannerCreative = creative;
        var top = position == HostAdBridge.BannerTop;
        _banner = Widget(Object, "Banner", new Vector2(0.5f, top ? 0f : 1f), BannerSize);
        AdCreativeView.Build(_banner, creative, CreativeLayout.Strip, () => Clicked?.Invoke("BANNER"));
        Sponsored(_banner, new Vector2(6f, 4f));
    }

    public void HideBanner()
    {
        if (_banner != null) World.Destroy(_banner);
        _banner = null;
        BannerPosition = null;
        BannerCreative = null;
    }

    private static void Sponsored(SceneObject on, Vector2 at)
    {
        var mark = Widget(on, "AdMark", Vector2.Zero, new Vector2(34f, 18f), at);
        Paint(mark, new Color(0.95f, 0.75f, 0.1f), cornerRadius: 4f, blocksPointer: false);
        Write(Fill(mark, "Label"), "Ad", 13f, new Color(0.1f, 0.1f, 0.1f), bold: true).shadow = false;
    }
}
