using Kelbrin.Content;
using Kelbrin.Content.Tables;
using Kelbrin.State;

namespace Kelbrin.Tests.State;

/// <summary>The real first scene with the packaged tables, then a table holder and both calculators woken in that
/// order (the calculators take what is registered when they wake).</summary>
internal sealed class StatWorld : IDisposable
{
    private readonly ControlTowerWorld _world = new();

    public StatWorld()
    {
        _world.Host.World.AddResourceProvider(new TableStore(Path.Combine(GameContent.Folder, "tables")));
        _world.Boot();
        new GameObject("DataBase").AddComponent<Z_DataBase>();
        new GameObject("StatCalculator").AddComponent<StatCalculator>();
        new GameObject("Z_StatCalculator").AddComponent<Z_StatCalculator>();
    }

    public ControlTowerScript State => _world.State;

    public StatCalculator Stats => StatCalculator.instance!;

    public Z_StatCalculator ZStats => Z_StatCalculator.instance!;

    public Z_DataBase DB => Z_DataBase.instance!;

    public void Dispose() => _world.Dispose();
}
