using System.Diagnostics;
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Scenes;
using Kelbrin.State;

namespace Kelbrin.Bench.Play;

/// <summary>
/// The main screen at its busiest, headless: auto fire at 0.05 s with the double-attack boost, all nine fairies, the
/// pools full and floating numbers on (game logic per 60 FPS frame and bytes allocated per frame); then an hour of
/// that auto play simulated as fast as it runs. Game logic is measured without building the draw list (a window builds
/// it once per shown frame; it is measured on its own line).
/// </summary>
public static class PlayBench
{
    private const double Frame = 1.0 / 60.0;
    private const int WarmUpFrames = 1_800;
    private const int MeasuredFrames = 3_600;
    private const double Hour = 3_600.0;
    private static readonly Vector3 TargetRest = new(4.8f, -1.5f, 0f);

    /// <summary>Which types the busiest screen allocates, sampled over a simulated ten minutes.</summary>
    public static void RunAllocations()
    {
        using var host = Start(Frame);
        host.World.GetSystem<RenderSystem>().RebuildEveryFrame = false;
        host.RunFrames(WarmUpFrames);
        using var sampler = new AllocationSampler();
        host.RunFrames(36_000);
        Console.WriteLine("Allocation samples by type (ten simulated minutes): " + sampler.Top(15));
    }

    public static void Run()
    {
        MeasureHeaviestMoment(drawList: false);
        MeasureHeaviestMoment(drawList: true);
        MeasureHour(Frame);
        MeasureHour(0.05);
    }

    /// <param name="drawList">Also build the draw list every frame, as a window does before it submits it.</param>
    private static void MeasureHeaviestMoment(bool drawList)
    {
        using var host = Start(Frame);
        host.World.GetSystem<RenderSystem>().RebuildEveryFrame = drawList;
        host.RunFrames(WarmUpFrames);
        var gen0 = GC.CollectionCount(0);
        var frames = FrameSamples.Measure(host, MeasuredFrames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Busiest main screen, {(drawList ? "game logic and draw list" : "game logic")} (headless, {MeasuredFrames} frames of 1/60 s after {WarmUpFrames}): median {frames.Median:F3} ms, " +
            $"p99 {frames.P99:F3} ms, worst {frames.Worst:F3} ms; {frames.BytesPerFrame:F1} bytes/frame on average, from {frames.AllocatingFrames} frames that allocate at all, {GC.CollectionCount(0) - gen0} gen-0 collections; {Census()}"));
    }

    private static void MeasureHour(double frame)
    {
        using var host = Start(frame);
        host.World.GetSystem<RenderSystem>().RebuildEveryFrame = false;
        var frames = (int)Math.Round(Hour / frame);
        var coinsBefore = ControlTowerScript.instance!.coins;
        var start = Stopwatch.GetTimestamp();
        host.RunFrames(frames);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var state = ControlTowerScript.instance!;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"An hour of auto play (headless, frames of {frame:0.####} s): {seconds:F2} s ({Hour / seconds:F0} × real time); " +
            $"coins +{state.coins - coinsBefore:F0}, smashed {state.smashed:F0}, level {state.dinosLevel[0]}; {Census()}"));
    }

    /// <summary>A returning player on the main screen with everything that fires turned on.</summary>
    private static HeadlessHost Start(double frame)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions
        {
            FrameTime = frame,
            ExceptionPolicy = ExceptionPolicy.LogAndContinue,
        });
        host.Random.RecordDraws = false;
        host.Audio.KeepsRecords = false;
        GameContent.Install(host.World, drawPixels: false);
        var save = BusySave();
        var path = host.World.Files.FullPath(SaveFiles.Main);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, SaveData.Codec.Encode(save));
        host.Boot();
        host.RunFrames(2);

        TurnEverythingOn();
        SceneManager.LoadScene(GameMainSceneBuilder.Name);
        host.RunFrames(3);

        RestPointerOnTargets(host.World);
        host.RunFrames(1);
        return host;
    }

    /// <summary>All nine fairies, the ruby and crystal ornaments, the auto-fire and double-attack boosts, auto on.</summary>
    internal static void TurnEverythingOn()
    {
        var extra = ExtraSaveFileManager.instance!;
        extra.fireLv = extra.waterLv = extra.earthLv = extra.forestLv = extra.iceLv = 10;
        extra.snowLv = extra.windLv = extra.darkLv = extra.lightLv = 10;
        extra.rubyLv = 20;
        extra.crstLv = 5;
        var eggs = EggSpawnManager.Instances!;
        eggs.ad10mAuto = true;
        eggs.ad5mAtk2times = true;
        ControlTowerScript.instance!.autoOn = true;
    }

    /// <summary>Auto fire aims at the pointer: rest it where the targets land, as a player's idle mouse would.</summary>
    internal static void RestPointerOnTargets(World world)
    {
        var aim = Camera.main!.WorldToScreenPoint(TargetRest);
        world.Input.Enqueue(InputEvent.PointerMove(new Vector2(aim.x, aim.y)));
    }

    internal static SaveData BusySave()
    {
        const int slots = ControlTowerScript.RosterSize;
        return new SaveData
        {
            language = 0,
            playTime = 5_000,
            smashed = 500,
            coins = 1_000,
            cristals = 100,
            dinoSoulLv = new int[ControlTowerScript.BookSize],
            bookChar = new bool[ControlTowerScript.BookSize],
            invenNumber = Enumerable.Range(0, slots).ToArray(),
            thereIsMonster = Enumerable.Range(0, slots).Select(i => i == 0).ToArray(),
            dinosSpecies = new int[slots],
            dinosName = Enumerable.Range(0, slots).Select(i => i == 0 ? "Bench" : null).ToArray(),
            dinosLevel = Enumerable.Range(0, slots).Select(i => i == 0 ? 3 : 0).ToArray(),
            dinosHp = new int[slots],
            dinosMaxExp = Enumerable.Range(0, slots).Select(i => i == 0 ? 300f : 0f).ToArray(),
            dinosExp = new float[slots],
            dinosTotalExp = new float[slots],
            totalPower = new float[slots],
            powerLevel = new float[slots],
            dinosAdrenalineLv = new float[slots],
            criticalRateLv = new float[slots],
            critPowerLv = new float[slots],
            evolutionNumb = new float[slots],
            autoLv = new float[slots],
            publicAutoLv = 24,
            childCount = slots,
            eggSpot = new bool[5],
            eggSpecies = new int[5],
            eggExp = new float[5],
            map = new int[10],
        };
    }

    /// <summary>What is alive in the scene: how many objects, and the largest pool seen.</summary>
    private static string Census()
    {
        var objects = Object.FindObjectsOfType<Transform>().Length;
        var world = World.Current;
        var draws = world.GetSystem<RenderSystem>().DrawList.Count;
        var animators = world.FindSystem<AnimationSystem>()?.LiveCount ?? 0;
        var particles = world.FindSystem<ParticleSimulation>()?.LiveCount ?? 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"{objects} objects alive, {world.Objects.Roots.Count} roots, {animators} animators and {particles} particle systems live, {draws} draw commands");
    }
}
