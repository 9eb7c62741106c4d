using Kelbrin.Platform.Resources;

namespace Kelbrin.State;

/// <summary>Answers <c>Resources.Load&lt;DinoLanguage&gt;("Texts/translations")</c> with the table loaded at start-up,
/// so the central state finds the game's texts without a scene reference.</summary>
public sealed class LanguageTableStore : IResourceProvider
{
    private readonly DinoLanguage _table;

    public LanguageTableStore(DinoLanguage table)
    {
        ArgumentNullException.ThrowIfNull(table);
        _table = table;
    }

    public object? Load(string path, Type type) =>
        path == DinoLanguage.ResourcePath && type.IsAssignableFrom(typeof(DinoLanguage)) ? _table : null;

    public IEnumerable<(string Name, object Resource)> LoadAll(string folder, Type type) =>
        folder == "Texts" && type.IsAssignableFrom(typeof(DinoLanguage)) ? [("translations", _table)] : [];
}
