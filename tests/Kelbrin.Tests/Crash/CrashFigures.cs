namespace Kelbrin.Crash;

/// <summary>What a crash run counted.</summary>
public sealed class CrashFigures
{
    public int Kills { get; set; }

    /// <summary>Kills aimed inside a save set: just after the child began writing one.</summary>
    public int AimedAtSaves { get; set; }

    /// <summary>Kills that left a temporary file behind: the process died between writing one and renaming it.</summary>
    public int MidWrite { get; set; }

    /// <summary>Save sets the children reported complete.</summary>
    public int Completed { get; set; }

    /// <summary>Kills after which the set held less than the last completed save: an older main record, a file that no
    /// path brings back, or a next start that did not go on from the files.</summary>
    public int Lost { get; set; }

    /// <summary>Kills after which a file of the set was missing or did not decode at its main path.</summary>
    public int Unreadable { get; set; }

    /// <summary>Of <see cref="Unreadable"/>, those where every such file's backup decodes.</summary>
    public int Fallbacks { get; set; }

    public TimeSpan Elapsed { get; set; }

    /// <summary>One line for every loss, damage or misbehaving child.</summary>
    public List<string> Faults { get; } = new();

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"kills={Kills} aimedAtSaves={AimedAtSaves} midWrite={MidWrite} completedSets={Completed} lost={Lost} unreadable={Unreadable} fallbacks={Fallbacks} seconds={Elapsed.TotalSeconds:F1}");
}
