/*
 * Checks when and where ad events reach their handlers. An answer may arrive on any thread, but it
 * waits until the world steps or DeliverEvents is called, and handlers run on the thread doing
 * that. Destroying an ad drops what is still waiting for it.
 */
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Platform.Tests.Services;

public sealed class AdEventsTests
{
    [Fact]
    public async Task Events_posted_from_another_thread_are_raised_on_the_thread_that_steps_the_world_at_its_next_frame()
    {
        var ads = new ScriptedAds { AnswerAtOnce = false };
        var world = new World(ServiceSets.ForTests(Path.GetTempPath(), ads: ads));
        var ad = ads.CreateRewarded("unit");
        int? raisedOn = null;
        ad.Loaded += () => raisedOn = Environment.CurrentManagedThreadId;
        ad.Load();

        await Task.Run(ads.AnswerLoads);
        Assert.Null(raisedOn);
        // Read after the await, because the test may resume on a different thread from the one it
        // began on.
        var stepping = Environment.CurrentManagedThreadId;
        world.Step(1f / 60f);
        Assert.Equal(stepping, raisedOn);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void A_destroyed_ad_raises_nothing_more()
    {
        var ads = new ScriptedAds();
        var ad = ads.CreateRewarded("unit");
        var loaded = 0;
        ad.Loaded += () => loaded++;
        ad.Load();
        // Destroyed between the load and the delivery, so neither the event nor the loaded state
        // may come through.
        ad.Destroy();
        ads.DeliverEvents();
        Assert.Equal(0, loaded);
        Assert.False(ad.IsLoaded);
    }
}
