using System.Numerics;
using ThreeKeys.Game.Enemies;

namespace ThreeKeys.Game.Tests.Enemies;

public class EnemyHeadlessTests
{
    [Fact]
    public void A_zombie_on_level_ten_notices_chases_and_hits_a_player_who_stands_still()
    {
        using var game = new EnemyFixture(10);
        var zombie = game.Zombie(0);
        var brain = EnemyFixture.Brain(zombie);
        Assert.True(zombie.activeSelf);
        var hub = game.Hub;
        var second = zombie.GetComponent<EnemyNavmesh>()!.pos_2[10];
        game.PutPlayer(second);
        var health = hub.Hp.hpMiktar;

        Assert.True(game.RunUntil(() => brain.playerTespitEdildi, 20f), $"never noticed; at {zombie.transform.position}, player {hub.MyPlayer.transform.position}");
        Assert.True(game.RunUntil(() => brain.durVeSaldir, 10f), "never attacked");
        Assert.True(game.RunUntil(() => hub.Hp.hpMiktar < health, 5f), "never hit");
    }
}
