using Kelbrin.Platform.Nrbf;
using Kelbrin.State;

namespace Kelbrin.TeamBattle;

public sealed partial class Z_SaveNLoad
{
    /// <summary>Runes of three kinds, indexed by rune number 0 to 34 within their kind: owned flag, count, level.</summary>
    public sealed class SVData_Rune
    {
        /// <summary>The class name the file's record carries.</summary>
        public const string RecordName = "Z_SaveNLoad+SVData_Rune";

        public const int Capacity = 35;

        private int PowerRune_Capacity = Capacity;
        private int SpeedRune_Capacity = Capacity;
        private int ThirdRune_Capacity = Capacity;

        public int PowerRune_Equiped;
        public int SpeedRune_Equiped;
        public List<bool> PowerRune = [];
        public List<int> PowerRune_Count = [];
        public List<int> PowerRune_Lv = [];
        public List<int> PowerRune_Lv_sub = [];
        public List<bool> SpeedRune = [];
        public List<int> SpeedRune_Count = [];
        public List<int> SpeedRune_Lv = [];
        public List<int> SpeedRune_Lv_sub = [];
        public List<bool> ThirdRune = [];
        public List<int> ThirdRune_Count = [];
        public List<int> ThirdRune_Lv = [];
        public List<int> ThirdRune_Lv_sub = [];

        /// <summary>The shape a rune file must have.</summary>
        public static readonly NrbfSchema Schema = NrbfSchema.FromRecord(new SVData_Rune().ToRecord());

        /// <summary>Reads and writes the rune file through the save layer.</summary>
        public static readonly NrbfSaveCodec<SVData_Rune> Codec = new(Schema, r => r.ToRecord(), FromRecord);

        /// <summary>The entries <see cref="Init"/> appends per list of each kind; stored in the file.</summary>
        public (int Power, int Speed, int Third) Capacities => (PowerRune_Capacity, SpeedRune_Capacity, ThirdRune_Capacity);

        /// <summary>Appends fresh entries to the four lists of each kind, power, speed, then third.</summary>
        public void Init()
        {
            Append(PowerRune, PowerRune_Count, PowerRune_Lv, PowerRune_Lv_sub, PowerRune_Capacity);
            Append(SpeedRune, SpeedRune_Count, SpeedRune_Lv, SpeedRune_Lv_sub, SpeedRune_Capacity);
            Append(ThirdRune, ThirdRune_Count, ThirdRune_Lv, ThirdRune_Lv_sub, ThirdRune_Capacity);
        }

        /// <summary>Makes each kind's lists safe to index by rune number (see <see cref="CardLists"/>) and raises
        /// negative counts and levels to 0 and capacities out of all reason to the default; true when anything had to
        /// change.</summary>
        public bool Repair()
        {
            var changed = RepairKind(PowerRune, PowerRune_Count, PowerRune_Lv, PowerRune_Lv_sub);
            changed |= RepairKind(SpeedRune, SpeedRune_Count, SpeedRune_Lv, SpeedRune_Lv_sub);
            changed |= RepairKind(ThirdRune, ThirdRune_Count, ThirdRune_Lv, ThirdRune_Lv_sub);
            PowerRune_Capacity = CardLists.SaneCapacity(PowerRune_Capacity, Capacity, ref changed);
            SpeedRune_Capacity = CardLists.SaneCapacity(SpeedRune_Capacity, Capacity, ref changed);
            ThirdRune_Capacity = CardLists.SaneCapacity(ThirdRune_Capacity, Capacity, ref changed);
            return changed;
        }

        /// <summary>The record as written: every member, in declaration order.</summary>
        public NrbfRecord ToRecord() => new NrbfRecord(RecordName, 17)
            .Add("PowerRune_Capacity", PowerRune_Capacity)
            .Add("SpeedRune_Capacity", SpeedRune_Capacity)
            .Add("ThirdRune_Capacity", ThirdRune_Capacity)
            .Add("PowerRune_Equiped", PowerRune_Equiped)
            .Add("SpeedRune_Equiped", SpeedRune_Equiped)
            .Add("PowerRune", PowerRune)
            .Add("PowerRune_Count", PowerRune_Count)
            .Add("PowerRune_Lv", PowerRune_Lv)
            .Add("PowerRune_Lv_sub", PowerRune_Lv_sub)
            .Add("SpeedRune", SpeedRune)
            .Add("SpeedRune_Count", SpeedRune_Count)
            .Add("SpeedRune_Lv", SpeedRune_Lv)
            .Add("SpeedRune_Lv_sub", SpeedRune_Lv_sub)
            .Add("ThirdRune", ThirdRune)
            .Add("ThirdRune_Count", ThirdRune_Count)
            .Add("ThirdRune_Lv", ThirdRune_Lv)
            .Add("ThirdRune_Lv_sub", ThirdRune_Lv_sub);

        /// <summary>A new record holding what the file stored, lists at their stored lengths; a missing or null list
        /// reads as empty.</summary>
        public static SVData_Rune FromRecord(NrbfReadResult result)
        {
            NrbfRecord r = SaveRecords.Readable(result);
            var s = new SVData_Rune();
            s.PowerRune_Capacity = r.GetInt32("PowerRune_Capacity", s.PowerRune_Capacity);
            s.SpeedRune_Capacity = r.GetInt32("SpeedRune_Capacity", s.SpeedRune_Capacity);
            s.ThirdRune_Capacity = r.GetInt32("ThirdRune_Capacity", s.ThirdRune_Capacity);
            s.PowerRune_Equiped = r.GetInt32("PowerRune_Equiped", s.PowerRune_Equiped);
            s.SpeedRune_Equiped = r.GetInt32("SpeedRune_Equiped", s.SpeedRune_Equiped);
            s.PowerRune = r.GetBooleanList("PowerRune", null) ?? [];
            s.PowerRune_Count = r.GetInt32List("PowerRune_Count", null) ?? [];
            s.PowerRune_Lv = r.GetInt32List("PowerRune_Lv", null) ?? [];
            s.PowerRune_Lv_sub = r.GetInt32List("PowerRune_Lv_sub", null) ?? [];
            s.SpeedRune = r.GetBooleanList("SpeedRune", null) ?? [];
            s.SpeedRune_Count = r.GetInt32List("SpeedRune_Count", null) ?? [];
            s.SpeedRune_Lv = r.GetInt32List("SpeedRune_Lv", null) ?? [];
            s.SpeedRune_Lv_sub = r.GetInt32List("SpeedRune_Lv_sub", null) ?? [];
            s.ThirdRune = r.GetBooleanList("ThirdRune", null) ?? [];
            s.ThirdRune_Count = r.GetInt32List("ThirdRune_Count", null) ?? [];
            s.ThirdRune_Lv = r.GetInt32List("ThirdRune_Lv", null) ?? [];
            s.ThirdRune_Lv_sub = r.GetInt32List("ThirdRune_Lv_sub", null) ?? [];
            return s;
        }

        private static void Append(List<bool> owned, List<int> count, List<int> level, List<int> sub, int capacity)
        {
            for (var i = 0; i < capacity; i++)
            {
                owned.Add(false);
                count.Add(0);
                level.Add(0);
                sub.Add(0);
            }
        }

        private static bool RepairKind(List<bool> owned, List<int> count, List<int> level, List<int> sub)
        {
            var length = CardLists.Target(Capacity, owned.Count, count.Count, level.Count, sub.Count);
            var changed = CardLists.Pad(owned, length, false);
            changed |= CardLists.Pad(count, length, 0);
            changed |= CardLists.Pad(level, length, 0);
            changed |= CardLists.Pad(sub, length, 0);
            changed |= CardLists.NotNegative(count);
            changed |= CardLists.NotNegative(level);
            return changed;
        }
    }
}
