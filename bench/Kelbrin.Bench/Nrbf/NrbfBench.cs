/*
 * Times the binary record writer and reader on data shaped like a main save. Run builds a
 * SaveState, takes a schema and a byte array from its record, warms both paths, and then measures
 * three cases: encoding a ready record, building and encoding one, and decoding one back into the
 * fields. Measure averages time and allocation over many calls and Print writes one row for each
 * case. The decode case feeds its result into the same SaveState that produced the bytes, so the
 * values stay the same from call to call.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Platform.Nrbf;

namespace Kelbrin.Bench.Nrbf;

/// <summary>
/// Encodes and decodes a 53-member record shaped like the main save (arrays of 200 and 30 entries, one string array)
/// many times and prints microseconds per encode and decode and the bytes allocated per call on this thread.
/// </summary>
public static class NrbfBench
{
    private const int Encodes = 20_000;
    private const int Decodes = 5_000;

    public static void Run()
    {
        var state = new SaveState();
        // The schema comes from the same ToRecord that makes the data, so the names and types the
        // reader expects follow any change to the members.
        NrbfSchema schema = NrbfSchema.FromRecord(state.ToRecord());
        // Kept for the first case, which reuses it to time the writer alone; the second case calls
        // ToRecord each time, and the difference is the cost of building.
        NrbfRecord built = state.ToRecord();
        byte[] bytes = NrbfWriter.Write(built);
        // Long enough for the runtime to finish optimising the hot paths, so the figures are steady-state ones.
        long warmUp = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warmUp).TotalMilliseconds < 1000)
        {
            NrbfWriter.Write(state.ToRecord());
            NrbfReader.Read(bytes, schema);
        }

        (double encodeUs, double encodeBytes) = Measure(Encodes, () => NrbfWriter.Write(built));
        (double buildUs, double buildBytes) = Measure(Encodes, () => NrbfWriter.Write(state.ToRecord()));
        (double decodeUs, double decodeBytes) = Measure(Decodes, () =>
        {
            // An unreadable result throws and ends the bench, so a quick failure is never averaged
            // in as a fast decode.
            NrbfReadResult result = NrbfReader.Read(bytes, schema);
            if (!result.IsReadable)
            {
                throw new InvalidOperationException(result.Reason);
            }

            state.Load(result.Record);
        });

        Console.WriteLine("nrbf: main-save-shaped record, 53 members, " + bytes.Length.ToString(CultureInfo.InvariantCulture) +
            " bytes");
        Print("encode (record built once)", Encodes, encodeUs, encodeBytes);
        Print("build record + encode", Encodes, buildUs, buildBytes);
        Print("decode + copy into fields", Decodes, decodeUs, decodeBytes);
    }

    /// <summary>
    /// Divides the totals by count, which must be above zero. The cost of invoking the delegate is
    /// included, and allocations on other threads are not.
    /// </summary>
    private static (double MicrosecondsPerCall, double BytesPerCall) Measure(int count, Action call)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            call();
        }

        double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds / count;
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)count;
        return (us, allocated);
    }

    private static void Print(string what, int count, double us, double bytes) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what,-28} {count,6} calls {us,9:0.0} us/call {bytes,10:0} B allocated/call"));

    /// <summary>Fields like the central state's: the record is built from them on save and copied back on load.</summary>
    private sealed class SaveState
    {
        /// <summary>
        /// Read by position in ToRecord: playTime, totalMouseClick, smashed, coins, cristals,
        /// souls. This array, the flags and the outer float array are readonly because Load
        /// replaces only their elements, while the other arrays are replaced whole.
        /// </summary>
        private readonly double[] _doubles = [12345.678, 1e9, 42, 1.5e20, 300, 7];
        private readonly bool[] _flags = [true, false, true, false];
        /// <summary>
        /// Values cycle from 0 to 16, so entry 20 holds 3.
        /// </summary>
        private int[] _dinoSoulLv = Fill(200, i => i % 17);
        private bool[] _bookChar = FillBool(200);
        private int[] _invenNumber = Fill(30, i => i);
        private bool[] _thereIsMonster = FillBool(30);
        private int[] _dinosSpecies = Fill(30, i => i * 3);
        /// <summary>
        /// Mixes nulls, Korean text and ASCII so that strings of each kind are encoded: of 30
        /// entries, 8 are null (0, 4, 8 and so on), 7 are Korean and 15 are "Rex".
        /// </summary>
        private string?[] _dinosName = Enumerable.Range(0, 30).Select(i => i % 4 == 0 ? null : i % 2 == 0 ? "티라노" : "Rex")
            .ToArray();
        private int[] _dinosLevel = Fill(30, i => i + 1);
        private int[] _dinosHp = Fill(30, i => 100 + i);
        private readonly float[][] _floatArrays = Enumerable.Range(0, 10).Select(k => FillFloat(30, k)).ToArray();
        private bool[] _eggSpot = FillBool(5);
        private int[] _eggSpecies = Fill(5, i => i);
        private float[] _eggExp = FillFloat(5, 1);
        private int[] _map = Fill(10, i => i < 3 ? 1 : 0);
        private int _language = 2;

        /// <summary>
        /// Entry k names _floatArrays[k] in both ToRecord and Load, so the two lists must keep the
        /// same length, ten, and the same order.
        /// </summary>
        private static readonly string[] FloatArrayNames =
        [
            "dinosMaxExp", "dinosExp", "dinosTotalExp", "totalPower", "powerLevel", "dinosAdrenalineLv",
            "criticalRateLv", "critPowerLv", "evolutionNumb", "autoLv",
        ];

        public NrbfRecord ToRecord()
        {
            // The 53 matches the members added: 20 here, 10 in the loop and 23 in the return.
            // Adding or removing one means changing this number and the count in the printed
            // heading.
            var r = new NrbfRecord("SaveData", 53)
                .Add("language", _language).Add("dayGift", 5)
                .Add("serviceCrst", _flags[0]).Add("like", _flags[1]).Add("insta", _flags[2]).Add("starterpack", _flags[3])
                .Add("playTime", _doubles[0]).Add("totalMouseClick", _doubles[1]).Add("smashed", _doubles[2])
                .Add("coins", _doubles[3]).Add("cristals", _doubles[4]).Add("souls", _doubles[5])
                .Add("dinoSoulLv", _dinoSoulLv).Add("bookChar", _bookChar)
                .Add("invenNumber", _invenNumber).Add("thereIsMonster", _thereIsMonster).Add("dinosSpecies", _dinosSpecies)
                .Add("dinosName", _dinosName).Add("dinosLevel", _dinosLevel).Add("dinosHp", _dinosHp);
            for (int k = 0; k < FloatArrayNames.Length; k++)
            {
                r.Add(FloatArrayNames[k], _floatArrays[k]);
            }

            // The casts on the two null members choose the int array overload of Add, since a bare
            // null would not say which element type is meant.
            return r.Add("publicAutoLv", 3.25f).Add("childCount", 12).Add("eggBoxNumber", 0)
                .Add("eggSpot", _eggSpot).Add("eggSpecies", _eggSpecies).Add("eggExp", _eggExp)
                .Add("meat", 10).Add("potion", 3).Add("expHurb", 4).Add("aura", 0).Add("randomBox", 1).Add("Fairy", 2)
                .Add("map", _map)
                .Add("currentAttack_Level", 0).Add("currentPercent_Level", 0f).Add("currentCritical_Level", 0f)
                .Add("growthRate", 0f).Add("chCount", 0).Add("chCount_pre", 0).Add("charIndex", 0)
                .Add("dinosEvolved", (int[]?)null).Add("dinosEvolvedSave", (int[]?)null)
                .Add("bannerDelete", false);
        }

        /// <summary>
        /// Copies one int, one bool, one double and the arrays that have a field. Each getter is
        /// given the current value as its fallback, and a null array becomes an empty one, so the
        /// array fields are never null afterwards.
        /// </summary>
        public void Load(NrbfRecord r)
        {
            _language = r.GetInt32("language", _language);
            _flags[0] = r.GetBoolean("serviceCrst", _flags[0]);
            _doubles[0] = r.GetDouble("playTime", _doubles[0]);
            _dinoSoulLv = r.GetInt32Array("dinoSoulLv", _dinoSoulLv) ?? [];
            _bookChar = r.GetBooleanArray("bookChar", _bookChar) ?? [];
            _invenNumber = r.GetInt32Array("invenNumber", _invenNumber) ?? [];
            _thereIsMonster = r.GetBooleanArray("thereIsMonster", _thereIsMonster) ?? [];
            _dinosSpecies = r.GetInt32Array("dinosSpecies", _dinosSpecies) ?? [];
            _dinosName = r.GetStringArray("dinosName", _dinosName) ?? [];
            _dinosLevel = r.GetInt32Array("dinosLevel", _dinosLevel) ?? [];
            _dinosHp = r.GetInt32Array("dinosHp", _dinosHp) ?? [];
            for (int k = 0; k < FloatArrayNames.Length; k++)
            {
                _floatArrays[k] = r.GetSingleArray(FloatArrayNames[k], _floatArrays[k]) ?? [];
            }

            _eggSpot = r.GetBooleanArray("eggSpot", _eggSpot) ?? [];
            _eggSpecies = r.GetInt32Array("eggSpecies", _eggSpecies) ?? [];
            _eggExp = r.GetSingleArray("eggExp", _eggExp) ?? [];
            _map = r.GetInt32Array("map", _map) ?? [];
        }

        private static int[] Fill(int n, Func<int, int> value) => Enumerable.Range(0, n).Select(value).ToArray();

        /// <summary>
        /// True at every third index from 0: five entries give true, false, false, true, false.
        /// </summary>
        private static bool[] FillBool(int n) => Enumerable.Range(0, n).Select(i => i % 3 == 0).ToArray();

        /// <summary>
        /// Rises by 1.25 from a start of k, so each float array differs: with k = 2, entry 4 is 5 +
        /// 2 = 7.
        /// </summary>
        private static float[] FillFloat(int n, int k) => Enumerable.Range(0, n).Select(i => i * 1.25f + k).ToArray();
    }
}
