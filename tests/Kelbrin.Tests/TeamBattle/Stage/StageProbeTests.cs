/*
 * Runs the real battle scene for 150 seconds and prints its progress to the console; it asserts
 * nothing, so only an exception fails it.
 */
namespace Kelbrin.Tests.TeamBattle.Stage;

[Collection(GameCollection.Name)]
public sealed class StageProbeTests
{
    [Fact]
    public void Probe()
    {
        using var w = new TeamBattleWorld();
        for (var s = 0; s < 150; s++)
        {
            w.Host.Advance(1.0);
            // Lets through s = 4, 9, 14 and so on, giving a line after every fifth second, 30 in
            // all.
            if (s % 5 != 4) { continue; }
            var m = w.Manager;
            var units = TeamBattleWorld.Units();
            Console.WriteLine($"t={s + 1} stage {m.StageNumber} {m.stageState} allies {m.Allies.Count}+{m.AllyDinos.Count} enemies {m.Enemies.Count} units {units.Length} pool {TeamBattleWorld.PooledEnemies} shots {TeamBattleWorld.PooledShots} cam {m.myCam!.position.x:F1} ");
            _ = (" " + string.Join(" ", units.Where(u => u.gameObject.activeInHierarchy).Select(u => $"{u.name[0]}{u.teamNumber}:{u.state.ToString()[0]}{u.currentHP:F0}@{u.transform.position.x:F1},{u.transform.position.y:F1}")));
        }
    }
}
