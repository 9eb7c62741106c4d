using Kelbrin.Platform.Storage;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.State;

namespace Kelbrin.Bench.Screens;

/// <summary>A player some hours in: eight dinosaurs of several lines and forms, three eggs warming in the nest, coins,
/// crystals and souls, a few book pages and the first maps cleared, English. The screen benches and the README pictures
/// start from it.</summary>
internal static class RichPlayerSave
{
    private static readonly (int Species, string Name, int Level)[] Team =
    [
        (0, "Rexy", 42), (7, "Spike", 35), (11, "Pebble", 28), (15, "Blaze", 24),
        (21, "Mossy", 19), (25, "Tusk", 15), (31, "Frost", 12), (35, "Dot", 8),
    ];

    public static SaveData Create()
    {
        var save = Kelbrin.Bench.Play.PlayBench.BusySave();
        save.language = 0;
        save.playTime = 6 * 3600;
        save.totalMouseClick = 24_000;
        save.smashed = 3_400;
        save.coins = 1_284_650;
        save.cristals = 640;
        save.souls = 1_250;
        save.meat = 12;
        save.potion = 5;
        save.expHurb = 3;
        save.publicAutoLv = 6;
        save.starterpack = true;
        for (var i = 0; i < save.thereIsMonster!.Length; i++)
        {
            save.thereIsMonster[i] = false;
            save.dinosName![i] = null;
            save.dinosLevel![i] = 0;
            save.dinosMaxExp![i] = 0f;
        }

        for (var i = 0; i < Team.Length; i++)
        {
            var (species, name, level) = Team[i];
            save.thereIsMonster[i] = true;
            save.dinosSpecies![i] = species;
            save.dinosName![i] = name;
            save.dinosLevel![i] = level;
            save.dinosMaxExp![i] = 100f * level;
            save.dinosExp![i] = 40f * level;
            save.dinosTotalExp![i] = 1_000f * level;
            save.bookChar![species] = true;
            save.bookChar[species - (species % 5)] = true;
        }

        save.childCount = save.thereIsMonster.Length;
        for (var i = 0; i < 3; i++)
        {
            save.eggSpot![i] = true;
            save.eggSpecies![i] = (i * 10) + 5;
            save.eggExp![i] = 30f * (i + 1);
        }

        save.map![0] = 10;
        save.map[1] = 4;
        return save;
    }

    /// <summary>Writes the save into the data folder <paramref name="folder"/>, as the game keeps it there.</summary>
    public static void WriteTo(string folder)
    {
        var files = new DataFolder(folder);
        var path = files.Resolve(SaveFiles.Main);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, SaveData.Codec.Encode(Create()));

        // The ten-minute auto-fire boost running: the dinosaur fires at wherever the pointer rests.
        var boosts = files.Resolve(SaveFiles.EggSpawn);
        Directory.CreateDirectory(Path.GetDirectoryName(boosts)!);
        File.WriteAllBytes(boosts, EggSpawnData.Codec.Encode(new EggSpawnData
        {
            EggStaticTime = 300f,
            ad10mAuto = true,
            ad10mAuto_left = 480f,
            ad10mAtk2times = true,
            ad10mAtk2times_left = 240f,
        }));

        // The starter herbs of every tier already taken, as a player this far in would have.
        var rewards = files.Resolve(SaveFiles.Reward);
        Directory.CreateDirectory(Path.GetDirectoryName(rewards)!);
        File.WriteAllBytes(rewards, rewardData.Codec.Encode(new rewardData
        {
            StarterHelpHurb = Enumerable.Repeat(true, hiddenRewardsManager.HelpHerbCount).ToArray(),
        }));
    }

    /// <summary>The bench entry "rich-save": writes the save into the folder RICH_SAVE_DIR names (the README pictures
    /// start the game on it with --data-dir).</summary>
    public static void Run()
    {
        var folder = Environment.GetEnvironmentVariable("RICH_SAVE_DIR");
        if (string.IsNullOrEmpty(folder))
        {
            Console.WriteLine("Rich save: set RICH_SAVE_DIR to the data folder to write it into.");
            return;
        }

        WriteTo(folder);
        Console.WriteLine("Rich save written into " + Path.GetFullPath(folder));
    }
}
