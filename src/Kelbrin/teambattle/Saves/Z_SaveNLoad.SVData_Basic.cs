/*
 * Holds the basic save record in memory and converts it to and from its stored form. Codec ties
 * the two directions together: ToRecord writes the 24 members under fixed names and FromRecord
 * looks them up by the same names, while Schema is built from a blank instance's ToRecord, so a
 * renamed, added or retyped member must change in all of these places. A blank instance has levels
 * of 0 and empty lists; Init gives a fresh record its starting levels, whereas FromRecord calls
 * neither Init nor Repair, leaving stored negatives in place until Repair is called.
 */
using System.Globalization;
using Kelbrin.Platform.Nrbf;
using Kelbrin.State;

namespace Kelbrin.TeamBattle;

public sealed partial class Z_SaveNLoad
{
    /// <summary>Currencies, the seven base-stat levels and lists kept for features that have no behaviour yet.</summary>
    public sealed class SVData_Basic
    {
        /// <summary>The class name the file's record carries.</summary>
        public const string RecordName = "Z_SaveNLoad+SVData_Basic";

        /// <summary>Above this, one write carries a million into <see cref="currencyT"/>.</summary>
        public const int Million = 1_000_000;

        /// <summary>
        /// Backs CurrencyM. ToRecord and FromRecord use this field directly, so saving and loading
        /// bypass the setter's carry and log line.
        /// </summary>
        private int currencyM;

        /// <summary>The main currency. A write above a million carries one million into <see cref="currencyT"/>, once
        /// per write: 2,500,000 is stored as 1,500,000.</summary>
        public int CurrencyM
        {
            get => currencyM;
            set
            {
                // Exactly 1,000,000 stays here; 1,000,001 becomes 1 with one carry. The test looks
                // at the new value, not at the change, so spending can carry too: 1,500,000 less
                // 100,000 arrives as 1,400,000 and is stored as 400,000. Negative values are
                // stored unchanged.
                if (value > Million)
                {
                    // Raising currencyT while taking a million off value keeps the combined worth
                    // the same, so the two steps belong together.
                    currencyT++;
                    value -= Million;
                }

                // Logs the value after any carry, which may be lower than the one the caller
                // assigned.
                Debug.Log("currency M value : " + value.ToString(CultureInfo.InvariantCulture));
                currencyM = value;
            }
        }

        /// <summary>
        /// Millions carried out of CurrencyM. The setter only adds to it and does not borrow back
        /// when CurrencyM drops below zero.
        /// </summary>
        public int currencyT;
        public int currency10B;
        public int currencyDia;
        /// <summary>
        /// The lists start empty rather than null, so a blank instance can be written out at once,
        /// as building Schema requires.
        /// </summary>
        public List<int> DefenseMode = [];
        public List<int> GeneralBoss = [];
        public List<int> Dungeons = [];
        /// <summary>
        /// The levels are 0 until Init or FromRecord sets them.
        /// </summary>
        public int Lv_Attack_G;
        public int Lv_HP_G;
        public int Lv_CritRate_G;
        public int Lv_CritDmg_G;
        public int Lv_RageTouch_G;
        public int Lv_RageTime_G;
        public int Lv_AutoSpd_G;
        public List<int> DeckNow = [];
        /// <summary>
        /// Init and Repair leave the lists alone, so lists with related names may differ in length
        /// after a load; check each length before sharing an index.
        /// </summary>
        public List<int> Skill_Number_Count = [];
        public List<int> Skill_Lv_Count = [];
        public List<int> playerItemInventory = [];
        public List<int> playerItemInventory_Count = [];
        public List<int> playerEquipItem = [];
        public List<int> SpiritInventory = [];
        public List<int> SpiritInventory_RealLv_Count = [];
        public List<int> SpiritInventory_LvCount = [];
        public List<int> SpiritInventory_Number_Count = [];

        /// <summary>The shape a basic file must have.</summary>
        public static readonly NrbfSchema Schema = NrbfSchema.FromRecord(new SVData_Basic().ToRecord());

        /// <summary>Reads and writes the basic file through the save layer.</summary>
        public static readonly NrbfSaveCodec<SVData_Basic> Codec = new(Schema, b => b.ToRecord(), FromRecord);

        /// <summary>The seven base-stat levels start at 1.</summary>
        public void Init()
        {
            // Plain assignment makes a repeated call harmless to the lists and currencies, but it
            // resets levels already gained.
            Lv_Attack_G = 1;
            Lv_HP_G = 1;
            Lv_CritRate_G = 1;
            Lv_CritDmg_G = 1;
            Lv_RageTouch_G = 1;
            Lv_RageTime_G = 1;
            Lv_AutoSpd_G = 1;
        }

        /// <summary>Raises negative base-stat levels to 0 (a stored 0 is kept); true when one was.</summary>
        public bool Repair()
        {
            // Covers the seven levels only; a negative currency or list entry passes through
            // without setting the flag.
            var changed = false;
            // The same flag goes through all seven calls and is only ever set to true, so a later
            // valid level cannot hide an earlier correction.
            Lv_Attack_G = NotNegative(Lv_Attack_G, ref changed);
            Lv_HP_G = NotNegative(Lv_HP_G, ref changed);
            Lv_CritRate_G = NotNegative(Lv_CritRate_G, ref changed);
            Lv_CritDmg_G = NotNegative(Lv_CritDmg_G, ref changed);
            Lv_RageTouch_G = NotNegative(Lv_RageTouch_G, ref changed);
            Lv_RageTime_G = NotNegative(Lv_RageTime_G, ref changed);
            Lv_AutoSpd_G = NotNegative(Lv_AutoSpd_G, ref changed);
            return changed;
        }

        /// <summary>The record as written: every member, in declaration order.</summary>
        public NrbfRecord ToRecord() => new NrbfRecord(RecordName, 24)
            .Add("currencyM", currencyM)
            .Add("currencyT", currencyT)
            .Add("currency10B", currency10B)
            .Add("currencyDia", currencyDia)
            .Add("DefenseMode", DefenseMode)
            .Add("GeneralBoss", GeneralBoss)
            .Add("Dungeons", Dungeons)
            .Add("Lv_Attack_G", Lv_Attack_G)
            .Add("Lv_HP_G", Lv_HP_G)
            .Add("Lv_CritRate_G", Lv_CritRate_G)
            .Add("Lv_CritDmg_G", Lv_CritDmg_G)
            .Add("Lv_RageTouch_G", Lv_RageTouch_G)
            .Add("Lv_RageTime_G", Lv_RageTime_G)
            .Add("Lv_AutoSpd_G", Lv_AutoSpd_G)
            .Add("DeckNow", DeckNow)
            .Add("Skill_Number_Count", Skill_Number_Count)
            .Add("Skill_Lv_Count", Skill_Lv_Count)
            .Add("playerItemInventory", playerItemInventory)
            .Add("playerItemInventory_Count", playerItemInventory_Count)
            .Add("playerEquipItem", playerEquipItem)
            .Add("SpiritInventory", SpiritInventory)
            .Add("SpiritInventory_RealLv_Count", SpiritInventory_RealLv_Count)
            .Add("SpiritInventory_LvCount", SpiritInventory_LvCount)
            .Add("SpiritInventory_Number_Count", SpiritInventory_Number_Count);

        /// <summary>A new record holding what the file stored (the currency as stored, without a carry); a missing or
        /// null list reads as empty.</summary>
        public static SVData_Basic FromRecord(NrbfReadResult result)
        {
            NrbfRecord r = SaveRecords.Readable(result);
            var b = new SVData_Basic();
            // Assigning through CurrencyM would carry on load, so a stored 1,500,000 would come
            // back as 500,000 plus one in currencyT.
            b.currencyM = r.GetInt32("currencyM", b.currencyM);
            b.currencyT = r.GetInt32("currencyT", b.currencyT);
            b.currency10B = r.GetInt32("currency10B", b.currency10B);
            b.currencyDia = r.GetInt32("currencyDia", b.currencyDia);
            b.DefenseMode = r.GetInt32List("DefenseMode", null) ?? [];
            b.GeneralBoss = r.GetInt32List("GeneralBoss", null) ?? [];
            b.Dungeons = r.GetInt32List("Dungeons", null) ?? [];
            // The fallback is the blank instance's 0, not the 1 that Init gives, because Init has
            // not run on this object.
            b.Lv_Attack_G = r.GetInt32("Lv_Attack_G", b.Lv_Attack_G);
            b.Lv_HP_G = r.GetInt32("Lv_HP_G", b.Lv_HP_G);
            b.Lv_CritRate_G = r.GetInt32("Lv_CritRate_G", b.Lv_CritRate_G);
            b.Lv_CritDmg_G = r.GetInt32("Lv_CritDmg_G", b.Lv_CritDmg_G);
            b.Lv_RageTouch_G = r.GetInt32("Lv_RageTouch_G", b.Lv_RageTouch_G);
            b.Lv_RageTime_G = r.GetInt32("Lv_RageTime_G", b.Lv_RageTime_G);
            b.Lv_AutoSpd_G = r.GetInt32("Lv_AutoSpd_G", b.Lv_AutoSpd_G);
            b.DeckNow = r.GetInt32List("DeckNow", null) ?? [];
            b.Skill_Number_Count = r.GetInt32List("Skill_Number_Count", null) ?? [];
            b.Skill_Lv_Count = r.GetInt32List("Skill_Lv_Count", null) ?? [];
            b.playerItemInventory = r.GetInt32List("playerItemInventory", null) ?? [];
            b.playerItemInventory_Count = r.GetInt32List("playerItemInventory_Count", null) ?? [];
            b.playerEquipItem = r.GetInt32List("playerEquipItem", null) ?? [];
            b.SpiritInventory = r.GetInt32List("SpiritInventory", null) ?? [];
            b.SpiritInventory_RealLv_Count = r.GetInt32List("SpiritInventory_RealLv_Count", null) ?? [];
            b.SpiritInventory_LvCount = r.GetInt32List("SpiritInventory_LvCount", null) ?? [];
            b.SpiritInventory_Number_Count = r.GetInt32List("SpiritInventory_Number_Count", null) ?? [];
            return b;
        }

        private static int NotNegative(int level, ref bool changed)
        {
            // Zero counts as valid: 0 returns 0 with the flag untouched, while -3 returns 0 and
            // sets it.
            if (level >= 0)
            {
                return level;
            }

            changed = true;
            return 0;
        }
    }
}
