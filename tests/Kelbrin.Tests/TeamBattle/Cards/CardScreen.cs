/*
 * Builds the world for the card tests: the constructor creates a ScreenWorld, writes the card
 * file, runs a hook and only then opens the scene, so that what the scene loads is already in
 * place. Keeper, Panel and Tables go to the static instances at each access and throw when there
 * is none. Press and Upgrade invoke a button's handlers directly and run one frame, after which a
 * test can assert. ReadStored goes the other way and decodes the file the game has written.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.State;
using Kelbrin.TeamBattle;
using Kelbrin.TeamBattle.Cards;
using Kelbrin.Tests.Shell;
using static Kelbrin.TeamBattle.Z_SaveNLoad;

namespace Kelbrin.Tests.TeamBattle.Cards;

/// <summary>The card screen opened on the headless host over a card file written beforehand.</summary>
internal sealed class CardScreen : IDisposable
{
    public CardScreen(SVData_Dino? stored = null, Action<ScreenWorld>? beforeOpen = null)
    {
        World = new ScreenWorld();
        if (stored is not null)
        {
            Put(World, SaveFiles.CardDino, SVData_Dino.Codec.Encode(stored));
        }

        // Runs after the record is written and before the scene opens, so a hook can replace the
        // file or change the tables in time for the load.
        beforeOpen?.Invoke(World);
        World.Open(CardsSceneBuilder.Name);
    }

    public ScreenWorld World { get; }

    public Z_SaveNLoad Keeper => Z_SaveNLoad.instance ?? throw new InvalidOperationException("No keeper.");

    public Z_InventoryManager Panel => Z_InventoryManager.instance ?? throw new InvalidOperationException("No panel.");

    public Z_DataBase Tables => Z_DataBase.instance ?? throw new InvalidOperationException("No tables.");

    /// <summary>
    /// Sorted by class, so an index into the rows does not depend on the order in which the search
    /// finds them.
    /// </summary>
    public List<InventoryGroup> Rows => Object.FindObjectsOfType<InventoryGroup>().OrderBy(r => r.groupClass).ToList();

    /// <summary>A fresh card record with line <paramref name="line"/> set as given.</summary>
    public static SVData_Dino Record(int line, bool owned, int count, int level)
    {
        // The indexed writes need lists that already reach the line, hence Init first.
        var d = new SVData_Dino();
        d.Init();
        d.Dino_Species[line] = owned;
        d.Dino_Count[line] = count;
        d.Dino_RealLv[line] = level;
        return d;
    }

    public static void Put(ScreenWorld w, string gamePath, byte[] bytes)
    {
        // With its leading slash the game path would count as rooted, and Path.Combine would drop
        // the data path.
        var path = Path.Combine(w.Host.DataPath, gamePath.TrimStart('/'));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public static SVData_Dino ReadStored(ScreenWorld w)
    {
        // The bytes are read straight from disk, so pending writes are flushed first.
        w.Host.World.Files.Flush();
        var bytes = File.ReadAllBytes(Path.Combine(w.Host.DataPath, SaveFiles.CardDino.TrimStart('/')));
        Assert.True(SVData_Dino.Codec.TryDecode(bytes, out var record, out var reason), reason);
        return record!;
    }

    public Z_InvenDinoEach Cell(int card) =>
        Rows.SelectMany(r => r.cells).First(c => c.DinoNumber == card);

    /// <summary>Presses the cell of <paramref name="card"/> and runs a frame.</summary>
    public Z_InvenDinoEach Press(int card)
    {
        var cell = Cell(card);
        cell.GetComponent<Kelbrin.Platform.UI.Button>()!.onClick.Invoke();
        World.Host.RunFrames(1);
        return cell;
    }

    /// <summary>Presses the upgrade button and runs a frame.</summary>
    public void Upgrade()
    {
        Panel.EnforceBtn!.onClick.Invoke();
        World.Host.RunFrames(1);
    }

    /// <summary>The text of the rising notice shown last, or null when none is showing.</summary>
    public string? ShownNotice()
    {
        var pool = Object.FindObjectsOfType<Kelbrin.Shell.InstanceAlarmManager>().Single();
        // Children come in sibling order, so with several notices active the one with the highest
        // index is read.
        var shown = Enumerable.Range(0, pool.transform.childCount).Select(i => pool.transform.GetChild(i).gameObject)
            .Where(g => g.activeSelf).ToList();
        return shown.Count == 0 ? null : shown[^1].transform.GetChild(0).GetComponent<Kelbrin.Platform.UI.Text>()!.text;
    }

    public void Dispose() => World.Dispose();
}
