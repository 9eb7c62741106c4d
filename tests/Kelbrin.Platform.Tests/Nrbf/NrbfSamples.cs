/*
 * Builds two sample records for tests that write, read or damage such data: a wide, flat one from
 * MainSave and a nested one from CardSave. Both chain Add calls on a new NrbfRecord, so the order
 * of the calls is the order in which members are added. The values include nulls, negative zero,
 * NaN, empty lists and non-ASCII text. Nothing is shared between calls, so a test may change its
 * record freely.
 */
using Kelbrin.Platform.Nrbf;

namespace Kelbrin.Platform.Tests.Nrbf;

/// <summary>Records shaped like the game's save records, with varied values, for round trips and mutation runs.</summary>
internal static class NrbfSamples
{
    /// <summary>A 53-member record laid out like the main save: scalars, 200- and 30-entry arrays, null arrays.</summary>
    public static NrbfRecord MainSave(int seed = 1)
    {
        // One generator feeds the random arrays in the order the Add calls run. The same seed
        // therefore gives the same record, and adding, resizing or moving one random array changes
        // the values of those after it.
        var random = new System.Random(seed);
        int[] Ints(int n) => Enumerable.Range(0, n).Select(_ => random.Next(-5, 1000)).ToArray();
        float[] Floats(int n) => Enumerable.Range(0, n).Select(_ => (float)(random.NextDouble() * 1e6)).ToArray();
        bool[] Bools(int n) => Enumerable.Range(0, n).Select(_ => random.Next(2) == 1).ToArray();
        // The pattern repeats every six entries: null, Thai, Korean, null, Korean, Thai. Both
        // scripts take three bytes a character in UTF-8, so byte length and character count
        // differ.
        string?[] names = Enumerable.Range(0, 30).Select(i => i % 3 == 0 ? null : i % 2 == 0 ? "티라노" : "ไดโนเสาร์")
            .ToArray();

        // The 53 equals the number of Add calls below and has to change with them. The casts on
        // the two nulls tell which array type is missing.
        return new NrbfRecord("SaveData", 53)
            .Add("language", 2).Add("dayGift", 5)
            .Add("serviceCrst", true).Add("like", false).Add("insta", true).Add("starterpack", false)
            .Add("playTime", 12345.678).Add("totalMouseClick", 1e9).Add("smashed", 42.0).Add("coins", 1.5e20)
            .Add("cristals", 300.0).Add("souls", -0.0)
            .Add("dinoSoulLv", Ints(200)).Add("bookChar", Bools(200))
            .Add("invenNumber", Ints(30)).Add("thereIsMonster", Bools(30)).Add("dinosSpecies", Ints(30))
            .Add("dinosName", names).Add("dinosLevel", Ints(30)).Add("dinosHp", Ints(30))
            .Add("dinosMaxExp", Floats(30)).Add("dinosExp", Floats(30)).Add("dinosTotalExp", Floats(30))
            .Add("totalPower", Floats(30)).Add("powerLevel", Floats(30)).Add("dinosAdrenalineLv", Floats(30))
            .Add("criticalRateLv", Floats(30)).Add("critPowerLv", Floats(30)).Add("evolutionNumb", Floats(30))
            .Add("autoLv", Floats(30))
            .Add("publicAutoLv", 3.25f).Add("childCount", 12).Add("eggBoxNumber", 0)
            .Add("eggSpot", Bools(5)).Add("eggSpecies", Ints(5)).Add("eggExp", Floats(5))
            .Add("meat", 10).Add("potion", 3).Add("expHurb", 4).Add("aura", 0).Add("randomBox", 1).Add("Fairy", 2)
            .Add("map", Ints(10))
            .Add("currentAttack_Level", 0).Add("currentPercent_Level", 0f).Add("currentCritical_Level", 0f)
            .Add("growthRate", 0f).Add("chCount", 0).Add("chCount_pre", 0).Add("charIndex", 0)
            .Add("dinosEvolved", (int[]?)null).Add("dinosEvolvedSave", (int[]?)null)
            .Add("bannerDelete", false);
    }

    /// <summary>A card-layer record: a nested class name, lists of every kind and a list of records.</summary>
    public static NrbfRecord CardSave()
    {
        var cards = new List<NrbfRecord?>();
        for (int i = 0; i < 6; i++)
        {
            cards.Add(i == 3 ? null : new NrbfRecord("Z_SaveNLoad+Card").Add("line", i).Add("name", i % 2 == 0 ? "a" : "b"));
        }

        // Room for 64, as a list grown to 50 by adding has.
        var counts = new List<int>(64);
        counts.AddRange(Enumerable.Range(0, 50));

        // Dino_Name mixes ten nulls with forty empty strings, which must stay distinct. NaN and
        // -0.0 need a comparison by bits, as == fails on the first and takes the second for 0.
        return new NrbfRecord("Z_SaveNLoad+SVData_Dino")
            .Add("dinoCapacity", 50)
            .Add("Dino_Species", Enumerable.Range(0, 50).Select(i => i % 7 == 0).ToList())
            .Add("Dino_Name", Enumerable.Range(0, 50).Select(i => i % 5 == 0 ? null : "").ToList<string?>())
            .Add("Dino_Count", counts)
            .Add("Dino_Power", new List<float> { 1.5f, float.NaN })
            .Add("Dino_Time", new List<double> { -0.0 })
            .Add("DefenseMode", new List<int>())
            .AddRecordList("cards", "Z_SaveNLoad+Card", cards);
    }
}
