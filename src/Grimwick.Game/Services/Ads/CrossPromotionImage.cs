using Grimwick.Engine.Scene;

namespace Grimwick.Game.Services.Ads;

/// <summary>The picture area of a cross-promotion panel: shows the creative it is given, drawn as a card.</summary>
public sealed class CrossPromotionImage : Component
{
    private SceneObject? _drawn;

    public AdCreative? Shown { get; private set; }

    /// <summary>Called when the creative's own button is pressed; the panel sets it.</summary>
    public Action? Clicked { get; set; }

    public void Show(AdCreative creative)
    {
        if (Shown == creative && _drawn != null) return;
        Shown = creative;
        if (_drawn != null) World.Destroy(_drawn);
        _drawn = UiBuild.Fill(Object, "Picture");
        AdCreativeView.Build(_drawn, creative, CreativeLayout.Card, () => Clicked?.Invoke());
    }
}
