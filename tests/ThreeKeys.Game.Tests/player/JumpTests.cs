/*
 * Checks when a jump takes off: on the ground, in the air, with the extra-jump skill and in
 * continuous jumping. Tests press Space or call the jump methods directly, then read height,
 * velocity or speed. InTheAir is called first where an airborne start is needed, and a vertical
 * velocity of -5 is then set as a marker: a take-off replaces it, a refused jump leaves it.
 */
using System.Numerics;
using ThreeKeys.Game.Player;

namespace ThreeKeys.Game.Tests.Player;

public sealed class JumpTests
{
    /// <summary>
    /// The rows fit the square root of 3.1 * height * -gravity: 3.1 * 1.6 * 80 = 396.8, whose root
    /// is 19.92; without gravity the speed is 0.
    /// </summary>
    [Theory]
    [InlineData(1.6f, -80f, 19.92f)]
    [InlineData(1.8f, -80f, 21.13f)]
    [InlineData(3f, -80f, 27.28f)]
    [InlineData(3f, 0f, 0f)]
    public void Take_off_speed_follows_height_and_gravity(float height, float gravity, float expected) =>
        Assert.Equal(expected, MyPlayerJump.TakeOffSpeed(height, gravity), 0.01f);

    /// <summary>Lifts the character off the ground and lets one frame find it airborne.</summary>
    private static void InTheAir(PlayerFixture f)
    {
        f.Player.controller.enabled = false;
        f.Player.transform.position += new Vector3(0f, 20f, 0f);
        f.Player.velocity = Vector3.Zero;
        // Without gravity the step cannot build up a fall; -80 is put back afterwards because the
        // take-off speed depends on it.
        f.Player.gravity = 0f;
        f.Player.controller.enabled = true;
        f.Step();
        Assert.False(f.Player.isGrounded);
        f.Player.gravity = -80f;
    }

    [Fact]
    public void From_the_ground_the_jump_takes_off()
    {
        using var f = new PlayerFixture();
        f.Game.Host.Tap(Platform.KeyCode.Space);
        Assert.True(f.Player.jumpBool);
        f.Step(10);
        Assert.True(f.Position.Y > 19.5f, $"at {f.Position.Y}");
    }

    [Fact]
    public void In_the_air_without_skill_or_grace_the_animation_starts_but_no_take_off()
    {
        using var f = new PlayerFixture();
        InTheAir(f);
        f.Player.velocity.Y = -5f;
        f.Hub.MyPlayerJump.Ziplama();
        Assert.True(f.Player.jumpBool);
        Assert.Equal(-5f, f.Player.velocity.Y);
    }

    [Fact]
    public void In_the_platform_grace_an_airborne_jump_takes_off()
    {
        using var f = new PlayerFixture();
        InTheAir(f);
        // A count of 1 opens the grace, the one difference from the refused jump above.
        f.Player.ziplamaKurtarAdet = 1;
        f.Player.velocity.Y = -5f;
        f.Hub.MyPlayerJump.Ziplama();
        Assert.True(f.Player.velocity.Y > 19f);
    }

    [Fact]
    public void With_the_skill_two_jumps_are_made_in_the_air_and_a_third_is_refused()
    {
        using var f = new PlayerFixture();
        f.Hub.ekstraZiplamaAktif = true;
        f.Hub.ekstraZiplamaKullaniliyor = true;
        f.Hub.ziplamaAdet = 0;
        InTheAir(f);
        var jump = f.Hub.MyPlayerJump;
        for (var press = 1; press <= 2; press++)
        {
            // Reset before each press, so the second press cannot pass on the first one's speed.
            f.Player.velocity.Y = -5f;
            jump.Ziplama();
            Assert.True(f.Player.velocity.Y > 19f, $"press {press}");
        }
        Assert.False(f.Hub.ekstraZiplamaKullaniliyor);
        f.Player.velocity.Y = -5f;
        jump.Ziplama();
        Assert.Equal(-5f, f.Player.velocity.Y);
        Assert.Equal(2, f.Hub.ziplamaAdet);
    }

    [Fact]
    public void Landing_after_skill_jumps_gives_two_jumps_again()
    {
        using var f = new PlayerFixture();
        f.Hub.ekstraZiplamaAktif = true;
        f.Hub.ekstraZiplamaKullaniliyor = true;
        f.Hub.MyPlayerJump.Ziplama();
        f.Hub.MyPlayerJump.Ziplama();
        Assert.False(f.Hub.ekstraZiplamaKullaniliyor);
        // Waits until the character is down and the landing has been handled, for a limited time;
        // the outcome is judged by the asserts below, not by the return value.
        f.Game.Host.RunUntil(() => f.Player.isGrounded && f.Player.velocity.Y < 0f && !f.Hub.ekstraZiplamaAdet, 600);
        Assert.Equal(0, f.Hub.ziplamaAdet);
        Assert.True(f.Hub.ekstraZiplamaKullaniliyor);
    }

    [Fact]
    public void Continuous_jumping_raises_the_speed_to_55_and_letting_go_restores_12_5_after_1_8_s()
    {
        using var f = new PlayerFixture();
        var always = f.Player.GetComponent<MyPlayersAlwaysJump>()!;
        always.SurekliZiplamaAktif();
        // Starting at 45 shortens the climb to 55.
        f.Player.MoveSpeed = 45f;
        always.surekliZiplama();
        Assert.True(f.Game.Host.RunUntil(() => f.Player.MoveSpeed >= 55f, 600));
        f.RunFor(2f);
        Assert.Equal(55f, f.Player.MoveSpeed);

        always.SurekliZiplamaKes();
        // 1.6 s falls short of the 1.8 s delay and 0.4 s more passes it, so both sides are
        // checked.
        f.RunFor(1.6f);
        Assert.Equal(55f, f.Player.MoveSpeed);
        f.RunFor(0.4f);
        Assert.Equal(MyPlayer.WalkingSpeed, f.Player.MoveSpeed);
    }
}
