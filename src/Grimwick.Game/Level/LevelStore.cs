using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Menu;

namespace Grimwick.Game.Level;

/// <summary>
/// The coin store over a paused level, opened by the pause screen's store button. The clock stays
/// held while it is up and closing it leaves the pause screen as it was; charges bought show on
/// the HUD's stun-gun counter at once. Arrows, the d-pad or the stick move inside it, Enter or the
/// south button press, and the back key closes it. While it is up the pause screen's own buttons
/// and their keys rest.
/// </summary>
public sealed class LevelStore : Component
{
    private StoreScript? Store => GetComponent<StoreScript>();
    private HUD? Hud => Object.GetComponentInParent<HUD>();

    /// <summary>The pause screen's buttons, kept from the keys and the pointer while the store is up.</summary>
    private CanvasGroup? Covered => GetComponent<CanvasGroup>();

    private readonly MenuPanels _panels = new();
    private MenuNavigator? _navigator;

    /// <summary>True while the store or its not-enough-coins prompt is up.</summary>
    public bool IsOpen => _panels.Top != null;

    /// <summary>The store button.</summary>
    public void Open()
    {
        if (Store == null || IsOpen) return;
        if (_navigator == null)
        {
            // Made when first wanted, after the HUD, so it draws over the pause screen.
            var canvas = World.CreateObject("LevelStoreCanvas");
            Store.Build(canvas, _panels);
            Store.onStorePurchase += ShowCharges;
            _navigator = new MenuNavigator(World, _panels, canvas, "Buy");
        }
        Store.ShowInLevel();
        SetCovered();
    }

    protected override void Update()
    {
        if (IsOpen) _navigator!.Step();
        SetCovered();
    }

    protected override void OnDestroy()
    {
        if (Store != null) Store.onStorePurchase -= ShowCharges;
    }

    private void SetCovered()
    {
        if (Covered != null && Covered.interactable == IsOpen) Covered.interactable = !IsOpen;
    }

    private void ShowCharges()
    {
        if (Hud?.stunTextCounter is { } counter) counter.text = PreferenceManager.GetStunCounter().ToString();
    }
}
