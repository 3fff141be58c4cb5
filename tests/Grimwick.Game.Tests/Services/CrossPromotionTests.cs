/*
 * Covers the game's own promotion pictures: which picture a panel shows, what a click does and
 * when new pictures are requested. One test sets the fill rate to zero to force the house picture;
 * the other lets pictures load and follows the handler's turns through recorded analytics events.
 * Both kinds of large picture appear in the same level-end panel.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Services;
using Grimwick.Game.Services.Ads;
using Grimwick.Game.Tests.Core;

namespace Grimwick.Game.Tests.Services;

public sealed class CrossPromotionTests : AdFixture
{
    private CrossPromotionPanel LevelEnd => Run.Handler.levelEndCPObject!;

    [Fact]
    public void The_house_picture_stands_in_at_large_size_and_opens_its_page_and_small_shows_nothing()
    {
        Install(fillRate: 0f);
        // Long enough for the start-up requests to have been made, so the missing picture is down
        // to the zero fill rate and not to timing.
        Host.StepSeconds(10);
        Assert.False(AdMediationManager.IsCPLoaded(AdTypes.CPOverAll, AdSizes.Large));

        Run.Handler.ShowOverallPH();
        Assert.True(LevelEnd.Object.ActiveSelf);
        Assert.Equal(AdCreative.House, LevelEnd.Image.Shown);
        Assert.True(World.Clock.Held); // the panel holds the game
        var opened = new List<string>();
        World.App.UrlOpenRequested += opened.Add;
        Run.Handler.ClickLevelEndPHAd(); // "Get it now" on the house advert opens its page
        Assert.Equal([Run.Handler.DefaultAndroidCPURL], opened);
        // The click also closes the panel, which lets the game's clock go again.
        Assert.False(LevelEnd.Object.ActiveSelf);
        Assert.False(World.Clock.Held);

        var small = Run.Handler.mainMenuImage!;
        Mediation.ShowCrosspromotionAd(small, AdTypes.CPCategory, AdSizes.Small);
        Assert.Null(small.Shown);
    }

    [Fact]
    public void Pictures_are_asked_for_after_start_and_by_turns_as_levels_start_and_medium_ones_are_never_kept()
    {
        var events = new RecordingSink();
        // Attached before Install so that events from start-up onwards are recorded.
        DesignEvents.Sink = events;
        Install();
        Host.StepSeconds(9); // configuration at 1 s, the overall picture asked for at 2 s, the category one at 7 s
        Assert.True(AdMediationManager.IsCPLoaded(AdTypes.CPOverAll, AdSizes.Large));
        Assert.True(AdMediationManager.IsCPLoaded(AdTypes.CPCategory, AdSizes.Large));
        Assert.True(Run.Handler.isOverAllCPLoaded && Run.Handler.isCategoryCPLoaded);

        Run.Handler.ShowCategoryPH();
        Assert.Equal(Mediation.CategorySpriteLarge, LevelEnd.Image.Shown);
        Assert.NotEqual(AdCreative.House, LevelEnd.Image.Shown);
        Run.Handler.ClickLevelEndPHAd();
        Assert.Contains("AdMediation:Category:ShowCall", events.Events);
        Assert.Contains("AdMediation:Overall:Click", events.Events); // playIteration 0 is even: the click counts for the overall kind

        AdMediationManager.LoadCrossPromotion(AdTypes.CPOverAll, AdSizes.Medium);
        // Twice the one-second latency, so the picture has had time to arrive and is still not
        // reported as loaded.
        Host.StepSeconds(2);
        Assert.False(AdMediationManager.IsCPLoaded(AdTypes.CPOverAll, AdSizes.Medium));

        // Drops the requests made at start-up, which would otherwise fail the check at the end.
        events.Events.Clear();
        Run.Handler.loadCrossPromotion(); // both are cached: nothing more is asked for
        Run.Handler.loadCrossPromotion();
        // Two calls move the counter from 0 to 2, passing one even and one odd turn, so both kinds
        // had their chance to request.
        Assert.Equal(2, Run.Handler.playIteration);
        Assert.DoesNotContain(events.Events, e => e.EndsWith(":Request"));
    }
}
