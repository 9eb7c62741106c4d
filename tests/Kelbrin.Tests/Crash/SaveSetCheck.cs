using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Headless;
using Kelbrin.Platform.Storage;
using Kelbrin.State;
using Kelbrin.TeamBattle;

namespace Kelbrin.Crash;

/// <summary>
/// What the next start would find in a data folder, read with the game's own codecs (the reads its start makes): for
/// every file of the main save set whether it decodes, and if not whether its backup would; the card layer's files,
/// which have no backup, must decode where they exist; the main record's figures; and the temporary files writes left
/// behind (a write killed between its temporary file and its rename).
/// </summary>
public sealed class SaveSetCheck
{
    private static readonly (string Primary, string? Backup, Func<byte[], bool> Decodes)[] Files =
    [
        (SaveFiles.Reward, SaveFiles.RewardBackup, Decoder(rewardData.Codec)),
        (SaveFiles.EggSpawn, SaveFiles.EggSpawnBackup, Decoder(EggSpawnData.Codec)),
        (SaveFiles.Jewelry, SaveFiles.JewelryBackup, Decoder(JewelryData.Codec)),
        (SaveFiles.Boss, SaveFiles.BossBackup, Decoder(SaveData_Boss.Codec)),
        (SaveFiles.Main, SaveFiles.MainBackup, Decoder(SaveData.Codec)),
    ];

    private static readonly (string Path, Func<byte[], bool> Decodes)[] CardFiles =
    [
        (SaveFiles.CardBasic, Decoder(Z_SaveNLoad.SVData_Basic.Codec)),
        (SaveFiles.CardDino, Decoder(Z_SaveNLoad.SVData_Dino.Codec)),
        (SaveFiles.CardRune, Decoder(Z_SaveNLoad.SVData_Rune.Codec)),
    ];

    private SaveSetCheck()
    {
    }

    /// <summary>Files of the set that are missing or do not decode (game paths).</summary>
    public List<string> Broken { get; } = new();

    /// <summary>Of <see cref="Broken"/>, those whose backup decodes: the backup path would bring them back.</summary>
    public List<string> BackedUp { get; } = new();

    /// <summary>The main record's figures as <see cref="StateFigures.Line"/> prints them; null when it does not decode.</summary>
    public string? MainFigures { get; private set; }

    public double? MainPlayTime { get; private set; }

    /// <summary>Temporary files of the save writer in the folder.</summary>
    public int TemporaryFiles { get; private set; }

    /// <summary>True when no file of the set is missing: a folder the game has never saved into has no set yet.</summary>
    public bool Empty { get; private set; }

    public static SaveSetCheck Examine(string dataFolder)
    {
        var folder = new DataFolder(dataFolder);
        var check = new SaveSetCheck();
        var present = 0;
        foreach (var (primary, backup, decodes) in Files)
        {
            var bytes = Read(folder.Resolve(primary));
            present += bytes is null ? 0 : 1;
            if (bytes is not null && decodes(bytes))
            {
                continue;
            }

            check.Broken.Add(primary);
            if (backup is not null && Read(folder.Resolve(backup)) is { } saved && decodes(saved))
            {
                check.BackedUp.Add(primary);
            }
        }

        foreach (var (path, decodes) in CardFiles)
        {
            if (Read(folder.Resolve(path)) is { } bytes && !decodes(bytes))
            {
                check.Broken.Add(path);
            }
        }

        check.Empty = present == 0;
        if (Read(folder.Resolve(SaveFiles.Main)) is { } main && SaveData.Codec.TryDecode(main, out var record, out _) && record is not null)
        {
            check.MainFigures = StateFigures.Line(StateFigures.Of(record));
            check.MainPlayTime = record.playTime;
        }

        check.TemporaryFiles = Directory.Exists(dataFolder)
            ? Directory.GetFiles(dataFolder, ".*.tmp", SearchOption.AllDirectories).Length
            : 0;
        return check;
    }

    /// <summary>The play time in a figures line ("playTime=123.5").</summary>
    public static double PlayTime(string figures)
    {
        foreach (var pair in figures.Split(' '))
        {
            if (pair.StartsWith("playTime=", StringComparison.Ordinal))
            {
                return double.Parse(pair["playTime=".Length..], System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        throw new FormatException($"No play time in '{figures}'.");
    }

    private static byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    private static Func<byte[], bool> Decoder<T>(ISaveCodec<T> codec) =>
        bytes => codec.TryDecode(bytes, out var record, out _) && record is not null;
}
