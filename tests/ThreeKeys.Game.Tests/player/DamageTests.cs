/*
 * Checks how the character loses health and how hazards move it. The hazard tests put a tagged
 * trigger box around the character with Volume and step the world until the collider code reacts;
 * others call canVurusAzalma directly to test one hit without physics. The tag tells spikes, trap,
 * enemy blow, checkpoint and platform apart. Health is read from Hub.Hp, as points and as the fill
 * of the bar.
 */
using System.Numerics;
using ThreeKeys.Game.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Player;

public sealed class DamageTests
{
    private static GameObject Volume(PlayerFixture f, string tag)
    {
        var volume = f.World.CreateObject(tag);
        volume.tag = tag;
        volume.transform.position = f.Position;
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Raised by half its height, the box reaches from the character's feet to 4 above, so
        // contact begins without moving either.
        box.center = new Vector3(0f, 2f, 0f);
        box.size = new Vector3(6f, 4f, 6f);
        return volume;
    }

    [Fact]
    public void A_shield_with_one_hit_left_absorbs_the_hit_and_shatters()
    {
        using var f = new PlayerFixture();
        var shard = f.World.CreateObject("Shard");
        f.Hub.kalkanKirilma = shard;
        f.Hub.kalkanAktif = true;
        f.Hub.kalkanHp = 1;
        // The shield is set up by hand, so its bubble is shown by hand too; the hit must then hide
        // it.
        var bubble = f.Hub.Settings.player!.transform.GetChild(6).gameObject;
        bubble.SetActive(true);
        f.Hub.MyPlayerCollider.canVurusAzalma();

        Assert.Equal(3, f.Hub.Hp.hpMiktar);
        Assert.False(f.Hub.kalkanAktif);
        Assert.False(bubble.activeSelf);
        Assert.False(f.Hud.transform.GetChild(HudLayout.ShieldIcon).gameObject.activeSelf);
        Assert.Equal(4, f.Hub.kalkanKirilmaSayi);
        Assert.True(f.Hub.Settings.normalSes[MyPlayerCollider.ShieldBreakSound].isPlaying);
        // The template counts as well: it and 4 copies that keep the Shard prefix make 5.
        Assert.Equal(5, f.World.FindObjectsOfType<Transform>().Count(t => t.gameObject.name.StartsWith("Shard")));
    }

    [Theory]
    [InlineData(true, 2, 0.284f)]
    [InlineData(false, 3, 0.426f)]
    public void A_hit_takes_a_point_and_a_seventh_of_the_bar_unless_damage_is_suspended(bool damageOn, int left, float fill)
    {
        using var f = new PlayerFixture();
        // Despite its name, true lets the hit through: 3 points fall to 2 and the bar from 0.426
        // to 0.284, a step of 0.142.
        f.Hub.canAzalmaKapali = damageOn;
        f.Hub.MyPlayerCollider.canVurusAzalma();
        Assert.Equal(left, f.Hub.Hp.hpMiktar);
        Assert.Equal(fill, f.Hub.Hp.Fill!.fillAmount, 0.001f);
    }

    [Fact]
    public void Spikes_take_a_point_at_most_every_half_second_without_knock_back()
    {
        using var f = new PlayerFixture();
        Volume(f, "diken");
        Assert.True(f.Game.Host.RunUntil(() => f.Hub.Hp.hpMiktar == 2, 10));
        // 0.45 s stays inside the half-second pause, and the next 0.15 s brings the total to 0.6,
        // past it, so exactly one more point goes.
        f.RunFor(0.45f);
        Assert.Equal(2, f.Hub.Hp.hpMiktar);
        f.RunFor(0.15f);
        Assert.Equal(1, f.Hub.Hp.hpMiktar);
        Assert.False(f.Player.carpismaAktif);
        Assert.True(f.Player.controller.enabled);
    }

    [Fact]
    public void A_trap_knocks_the_character_away_and_it_recovers_after_0_3_s()
    {
        using var f = new PlayerFixture();
        var trap = Volume(f, "traps");
        // The trap is moved one unit behind the character, which makes the push run along its
        // forward direction.
        trap.transform.position = f.Position - f.Player.transform.forward * 1f;
        var before = f.Position;
        Assert.True(f.Game.Host.RunUntil(() => f.Player.carpismaAktif, 10));
        Assert.False(f.Player.controller.enabled);
        f.RunFor(0.33f);
        Assert.False(f.Player.carpismaAktif);
        Assert.True(f.Player.controller.enabled);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Player.rb!.constraints);
        Assert.True(Vector3.Dot(f.Position - before, f.Player.transform.forward) > 0.1f, "pushed away from the trap");
    }

    [Fact]
    public void An_enemy_blow_is_destroyed_and_hurts()
    {
        using var f = new PlayerFixture();
        var blow = Volume(f, "zombivurus");
        // Kinematic, so gravity does not carry the blow away before the contact is seen.
        blow.AddComponent<Rigidbody>().isKinematic = true;
        f.Step(2);
        Assert.True(blow.IsDestroyed);
        Assert.Equal(2, f.Hub.Hp.hpMiktar);
    }

    [Fact]
    public void The_last_hit_in_the_tutorial_puts_the_character_back_at_its_checkpoint_with_2_points()
    {
        using var f = new PlayerFixture();
        f.Hub.bolumCagir = 0;
        f.Hub.Hp.hpMiktar = 1;
        f.Player.EgitimPos = new Vector3(25f, 40f, 35f);
        f.Hub.MyPlayerCollider.canVurusAzalma();
        Assert.Equal(MyPlayerCollider.TutorialRespawnHealth, f.Hub.Hp.hpMiktar);
        // Only X and Z come from the checkpoint; the stored height of 40 gives way to 18.742.
        Assert.Equal(new Vector3(25f, 18.742f, 35f), f.Player.transform.localPosition);
        Assert.Equal(0.284f, f.Hub.Hp.Fill!.fillAmount, 0.001f);
        Assert.True(f.Player.controller.enabled);
    }

    [Fact]
    public void The_checkpoint_volume_records_where_the_character_stood()
    {
        using var f = new PlayerFixture();
        Volume(f, "egitimpos");
        f.Step();
        Assert.Equal(f.Player.transform.localPosition.X, f.Player.EgitimPos.X, 0.5f);
    }

    [Fact]
    public void A_platform_carries_the_character_while_it_is_on_it()
    {
        using var f = new PlayerFixture();
        var platform = Volume(f, "platform");
        Assert.True(f.Game.Host.RunUntil(() => f.Player.transform.parent == platform.transform, 10));
        f.Player.controller.enabled = false;
        // Lifted 60, far above the 4-high volume; the controller is off while the transform is
        // written directly.
        f.Player.transform.position += new Vector3(0f, 60f, 0f);
        f.Player.controller.enabled = true;
        f.Step(5);
        Assert.Null(f.Player.transform.parent);
    }
}
