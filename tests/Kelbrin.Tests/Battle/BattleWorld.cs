using Kelbrin.Battle;
using Kelbrin.Content.Scenes;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Battle;

/// <summary>
/// The real battle scene on the headless host: a returning player's game (three dinosaurs in roster slots 0 to 2) is
/// booted, the battle is chosen as the selector and the camp screen would choose it, and the scene is loaded.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    public BattleWorld(double frameTime = 1.0 / 60.0, bool withContent = false)
    {
        Main = new MainWorld(frameTime, withContent: withContent);
    }

    public MainWorld Main { get; }

    public Kelbrin.Platform.Hosting.Headless.HeadlessHost Host => Main.Host;

    public ControlTowerScript State => Main.State;

    public BattleScnee_CT Controller => BattleScnee_CT.battleCT ?? throw new InvalidOperationException("No battle controller.");

    /// <summary>Boots and opens a defence battle of <paramref name="stage"/> on <paramref name="map"/> with the team
    /// in <paramref name="team"/> (roster slots, 1000 for an empty place; slots 0 to 2 by default).</summary>
    public BattleWorld Defence(int map = 0, int stage = 1, int[]? team = null, Action<SaveData>? edit = null)
    {
        Main.Boot(edit);
        State.battleType = BattleType.Defence;
        State.mapImg = map;
        State.battleStageLevel = stage;
        return Open(team);
    }

    /// <summary>Boots and opens the fight with boss <paramref name="boss"/>.</summary>
    public BattleWorld Boss(int boss = 0, int[]? team = null, Action<SaveData>? edit = null)
    {
        Main.Boot(edit);
        State.battleType = BattleType.Boss;
        State.bossNumber = boss;
        return Open(team);
    }

    private BattleWorld Open(int[]? team)
    {
        team ??= [0, 1, 2, ControlTowerScript.EmptyTeamEntry, ControlTowerScript.EmptyTeamEntry, ControlTowerScript.EmptyTeamEntry];
        State.battleInv = team;
        SceneManager.LoadScene(BattleSceneBuilder.Name);
        Host.RunFrames(3);
        return this;
    }

    public void Dispose() => Main.Dispose();
}
