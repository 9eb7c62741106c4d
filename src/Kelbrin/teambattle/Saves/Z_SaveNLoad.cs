namespace Kelbrin.TeamBattle;

/// <summary>The card layer's own player data: card lines, runes and the basic record, each in a file of its own in the
/// save folder. Every card, rune and stat class reaches the records through <see cref="instance"/>.</summary>
public sealed partial class Z_SaveNLoad : Behaviour
{
    public const string path_savefolder = "/savefolder";

    public static Z_SaveNLoad? instance;

    public SVData_Basic SV_Basic = new();
    public SVData_Dino SV_Dino = new();
    public SVData_Rune SV_Rune = new();
}
