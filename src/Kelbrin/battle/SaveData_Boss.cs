using Kelbrin.Platform.Nrbf;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// The boss store's save record ("/savefolder/SaveData_Boss.dat", backup "/savefolder/SaveData_Boss_2nd.dat"), in file
/// order: wins and cooldown seconds per boss number. The two time texts are kept for the layout (the game writes " ");
/// the store keeps the arrays at 40 entries, the record takes whatever it is given. A null array was never assigned.
/// </summary>
public sealed class SaveData_Boss
{
    public string? currentExitTime;
    public string? currentStartTime;
    public int[]? bossClearCount;
    public bool[]? rewardReceived;
    public float[]? bossTime;

    /// <summary>The shape a boss file must have: class "SaveData_Boss" with the members above.</summary>
    public static readonly NrbfSchema Schema = NrbfSchema.FromRecord(new SaveData_Boss().ToRecord());

    /// <summary>Reads and writes the boss files through the save layer.</summary>
    public static readonly NrbfSaveCodec<SaveData_Boss> Codec = new(Schema, b => b.ToRecord(), FromRecord);

    /// <summary>The record as written: every member, in declaration order. Arrays are referenced, not copied.</summary>
    public NrbfRecord ToRecord() => new NrbfRecord("SaveData_Boss", 5)
        .Add("currentExitTime", currentExitTime)
        .Add("currentStartTime", currentStartTime)
        .Add("bossClearCount", bossClearCount)
        .Add("rewardReceived", rewardReceived)
        .Add("bossTime", bossTime);

    /// <summary>A new record holding what the file stored; members the file lacks keep the defaults of a new record.</summary>
    /// <exception cref="ArgumentException">The result is unreadable.</exception>
    public static SaveData_Boss FromRecord(NrbfReadResult result)
    {
        NrbfRecord r = SaveRecords.Readable(result);
        var b = new SaveData_Boss();
        b.currentExitTime = r.GetString("currentExitTime", b.currentExitTime);
        b.currentStartTime = r.GetString("currentStartTime", b.currentStartTime);
        b.bossClearCount = r.GetInt32Array("bossClearCount", b.bossClearCount);
        b.rewardReceived = r.GetBooleanArray("rewardReceived", b.rewardReceived);
        b.bossTime = r.GetSingleArray("bossTime", b.bossTime);
        return b;
    }
}
