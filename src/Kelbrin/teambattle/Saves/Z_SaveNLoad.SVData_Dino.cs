using Kelbrin.Platform.Nrbf;
using Kelbrin.State;

namespace Kelbrin.TeamBattle;

public sealed partial class Z_SaveNLoad
{
    /// <summary>Card lines, indexed by card number / 5: owned flag, cards held, card level.</summary>
    public sealed class SVData_Dino
    {
        /// <summary>The class name the file's record carries.</summary>
        public const string RecordName = "Z_SaveNLoad+SVData_Dino";

        public const int Capacity = 50;

        private int dinoCapacity = Capacity;

        public List<bool> Dino_Species = [];
        public List<string> Dino_Name = [];
        public List<int> Dino_Count = [];
        public List<int> Dino_Evolution_Count = [];
        public List<int> Dino_RealLv = [];

        /// <summary>The shape a card file must have.</summary>
        public static readonly NrbfSchema Schema = NrbfSchema.FromRecord(new SVData_Dino().ToRecord());

        /// <summary>Reads and writes the card file through the save layer.</summary>
        public static readonly NrbfSaveCodec<SVData_Dino> Codec = new(Schema, d => d.ToRecord(), FromRecord);

        /// <summary>The number of entries <see cref="Init"/> appends; stored in the file.</summary>
        public int DinoCapacity => dinoCapacity;

        /// <summary>Appends a fresh entry for each of the capacity's card lines.</summary>
        public void Init()
        {
            for (var i = 0; i < dinoCapacity; i++)
            {
                Dino_Species.Add(false);
                Dino_Name.Add("");
                Dino_Count.Add(0);
                Dino_Evolution_Count.Add(0);
                Dino_RealLv.Add(0);
            }
        }

        /// <summary>Makes the record safe to index by card line (see <see cref="CardLists"/>) and raises negative
        /// counts and levels to 0 and a capacity out of all reason to the default; true when anything had to change.</summary>
        public bool Repair()
        {
            var length = CardLists.Target(Capacity, Dino_Species.Count, Dino_Name.Count, Dino_Count.Count,
                Dino_Evolution_Count.Count, Dino_RealLv.Count);
            var changed = CardLists.Pad(Dino_Species, length, false);
            changed |= CardLists.Pad(Dino_Name, length, "");
            changed |= CardLists.Pad(Dino_Count, length, 0);
            changed |= CardLists.Pad(Dino_Evolution_Count, length, 0);
            changed |= CardLists.Pad(Dino_RealLv, length, 0);
            changed |= CardLists.NotNegative(Dino_Count);
            changed |= CardLists.NotNegative(Dino_RealLv);
            dinoCapacity = CardLists.SaneCapacity(dinoCapacity, Capacity, ref changed);
            return changed;
        }

        /// <summary>The record as written: every member, in declaration order.</summary>
        public NrbfRecord ToRecord() => new NrbfRecord(RecordName, 6)
            .Add("dinoCapacity", dinoCapacity)
            .Add("Dino_Species", Dino_Species)
            .Add("Dino_Name", Dino_Name!)
            .Add("Dino_Count", Dino_Count)
            .Add("Dino_Evolution_Count", Dino_Evolution_Count)
            .Add("Dino_RealLv", Dino_RealLv);

        /// <summary>A new record holding what the file stored, lists at their stored lengths; a missing or null list
        /// reads as empty, a null name as the empty name.</summary>
        public static SVData_Dino FromRecord(NrbfReadResult result)
        {
            NrbfRecord r = SaveRecords.Readable(result);
            var d = new SVData_Dino();
            d.dinoCapacity = r.GetInt32("dinoCapacity", d.dinoCapacity);
            d.Dino_Species = r.GetBooleanList("Dino_Species", null) ?? [];
            d.Dino_Name = Names(r.GetStringList("Dino_Name", null));
            d.Dino_Count = r.GetInt32List("Dino_Count", null) ?? [];
            d.Dino_Evolution_Count = r.GetInt32List("Dino_Evolution_Count", null) ?? [];
            d.Dino_RealLv = r.GetInt32List("Dino_RealLv", null) ?? [];
            return d;
        }

        private static List<string> Names(List<string?>? stored)
        {
            if (stored is null)
            {
                return [];
            }

            var names = new List<string>(stored.Capacity);
            foreach (var name in stored)
            {
                names.Add(name ?? "");
            }

            return names;
        }
    }
}
