using System.Globalization;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser;

/// <summary>Her health drawn as a bar, and the coin balance beside it.</summary>
public sealed class TeaserHealthBar : Component
{
    public Image? fill;
    public Text? coins;

    protected override void Update()
    {
        if (fill != null) fill.fillAmount = Math.Clamp(TeaserModeHealth.health / (float)TeaserModeHealth.teacherInitialHealth, 0f, 1f);
        if (coins != null) coins.text = PreferenceManager.GetCurrentBalance().ToString(CultureInfo.InvariantCulture);
    }
}
