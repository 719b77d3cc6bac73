/*
 * Checks that a revived character takes no damage while its guard is up and becomes vulnerable
 * afterwards. One test goes through the real sequence of time running out, offer and revive; the
 * other sets the protection flag directly to look at the contact cooldown alone.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Player;

public sealed class ReviveProtectionTests
{
    public static TheoryData<string> Hazards => new() { "zombivurus", "magicshot", "traps", "lav", "diken" };

    /// <summary>The clock runs out with full health, the offer is taken, and the character stands in a hazard.</summary>
    [Theory]
    [MemberData(nameof(Hazards))]
    public void After_a_revive_no_hazard_hurts_until_the_guard_fades(string hazard)
    {
        using var f = new PlayerFixture();
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        // A clock of 0.3 seconds runs out quickly and leaves health at its full 3, so later losses
        // can be put down to the hazard.
        hub.yildizSure = 0.3f;
        Assert.True(f.Game.Host.RunUntil(() => hub.oyunBittiTablo[1].activeSelf, 120), "time up offers the revive");
        hub.GameOver.AdsWatchRecoveryCharacter();
        var guard = hub.Settings.player!.transform.GetChild(8).gameObject;
        Assert.True(guard.activeInHierarchy);
        Assert.NotEmpty(guard.GetComponentsInChildren<MeshRenderer>());

        var volume = Volume(f, hazard);
        f.RunFor(2f);
        Assert.Equal(3, hub.Hp.hpMiktar);
        Assert.True(f.Player.controller.enabled, "no knock-back while guarded");
        if (hazard is "zombivurus" or "magicshot") Assert.True(volume.IsDestroyed, "a blow or a shot is used up all the same");
        else
        {
            // Lasting hazards still surround the character when the guard ends, so health must
            // drop from 3 to 2 without a new contact being staged.
            Assert.True(f.Game.Host.RunUntil(() => !hub.GameOver.protectionActive, 240));
            Assert.False(guard.activeSelf);
            Assert.True(f.Game.Host.RunUntil(() => hub.Hp.hpMiktar == 2, 60), "the hazard hurts again once the guard is gone");
        }
    }

    [Fact]
    public void The_contact_cooldown_waits_while_the_guard_is_up()
    {
        using var f = new PlayerFixture();
        f.Player.canAzalmaAktif = false;
        f.Hub.GameOver.protectionActive = true;
        // A full second under guard must not end the cooldown, whereas 0.6 seconds without it
        // must.
        f.RunFor(1f);
        Assert.False(f.Player.canAzalmaAktif);
        f.Hub.GameOver.protectionActive = false;
        f.RunFor(0.6f);
        Assert.True(f.Player.canAzalmaAktif);
    }

    private static GameObject Volume(PlayerFixture f, string tag)
    {
        var volume = f.World.CreateObject(tag);
        volume.tag = tag;
        volume.transform.position = f.Position;
        volume.AddComponent<Rigidbody>().isKinematic = true;
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // The box reaches from the character's position to 4 units above it and 3 units to either
        // side, so it overlaps the character from the start.
        box.center = new Vector3(0f, 2f, 0f);
        box.size = new Vector3(6f, 4f, 6f);
        return volume;
    }
}
