namespace Kelbrin.Shell;

/// <summary>The names of the screens the moves load, as the build list spells them.</summary>
public static class SceneNames
{
    public const string Main = "GameMainScene";
    public const string Nest = "Nest";
    public const string Book = "Book";
    public const string Inventory = "Inventory";
    public const string Setting = "Setting";
    public const string Shop = "Shop";
    public const string ErrorTest = "ErrorTest";
    public const string SaveDiagnostics = "SaveDiagnostics";
}
