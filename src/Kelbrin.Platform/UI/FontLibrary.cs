using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Platform.UI;

/// <summary>
/// The game's fonts by role, loaded once at start-up from a folder given by the host (the game's content/fonts): each
/// role names a TrueType file, files shared by roles are read once. Pure managed code, so it runs headless. Installed
/// into a world it answers <c>Resources.Load&lt;Font&gt;("Fonts/&lt;role&gt;")</c> and gives texts without a font the
/// default role.
/// </summary>
public sealed class FontLibrary : IResourceProvider
{
    /// <summary>The resource folder fonts are found under.</summary>
    public const string ResourceFolder = "Fonts";

    private readonly Dictionary<string, Font> _roles;
    private readonly List<string> _roleOrder;

    private FontLibrary(List<FontFile> files, Dictionary<string, Font> roles, List<string> roleOrder, Font defaultFont)
    {
        Files = files;
        _roles = roles;
        _roleOrder = roleOrder;
        Default = defaultFont;
    }

    /// <summary>Every font file, by id (0, 1, …).</summary>
    public IReadOnlyList<FontFile> Files { get; }

    /// <summary>The roles in the order they were given.</summary>
    public IReadOnlyList<string> Roles => _roleOrder;

    /// <summary>The font of texts that name none.</summary>
    public Font Default { get; }

    /// <summary>Loads the files that <paramref name="roleFiles"/> names (role → file name inside
    /// <paramref name="folder"/>). <paramref name="defaultRole"/> must be one of the roles.</summary>
    /// <exception cref="FileNotFoundException">A named file is missing.</exception>
    /// <exception cref="FontFormatException">A file is not a font this reader understands.</exception>
    public static FontLibrary Load(string folder, IEnumerable<KeyValuePair<string, string>> roleFiles, string defaultRole)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(roleFiles);
        ArgumentException.ThrowIfNullOrEmpty(defaultRole);
        var files = new List<FontFile>();
        var byFile = new Dictionary<string, FontFile>(StringComparer.Ordinal);
        var roles = new Dictionary<string, Font>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var (role, fileName) in roleFiles)
        {
            ArgumentException.ThrowIfNullOrEmpty(role, nameof(roleFiles));
            ArgumentException.ThrowIfNullOrEmpty(fileName, nameof(roleFiles));
            if (roles.ContainsKey(role))
            {
                throw new ArgumentException($"The font role \"{role}\" is given twice.", nameof(roleFiles));
            }

            var path = Path.GetFullPath(Path.Combine(folder, fileName));
            if (!byFile.TryGetValue(path, out var file))
            {
                if (!File.Exists(path))
                {
                    throw new FileNotFoundException($"The font file of role \"{role}\" is missing: {path}", path);
                }

                file = new FontFile(files.Count, path, TrueTypeFont.Load(path));
                files.Add(file);
                byFile[path] = file;
            }

            roles[role] = new Font(role, file.Metrics, file.Id);
            order.Add(role);
        }

        if (!roles.TryGetValue(defaultRole, out var defaultFont))
        {
            throw new ArgumentException($"The default font role \"{defaultRole}\" is not among the roles given.", nameof(defaultRole));
        }

        return new FontLibrary(files, roles, order, defaultFont);
    }

    /// <summary>The font of a role.</summary>
    /// <exception cref="KeyNotFoundException">No such role was loaded.</exception>
    public Font Get(string role)
    {
        ArgumentNullException.ThrowIfNull(role);
        return _roles.TryGetValue(role, out var f) ? f : throw new KeyNotFoundException($"No font role \"{role}\" was loaded.");
    }

    public bool TryGet(string role, out Font font)
    {
        ArgumentNullException.ThrowIfNull(role);
        return _roles.TryGetValue(role, out font!);
    }

    /// <summary>Makes the fonts reachable in <paramref name="world"/>: resource loads under "Fonts/" and the default
    /// font of texts. Call once when the world is made, before the first frame.</summary>
    public void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.AddResourceProvider(this);
        var render = world.GetSystem<RenderSystem>();
        render.DefaultFont = Default;
        render.FontFiles = Files;
    }

    object? IResourceProvider.Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Font)) || !TryRole(path, out var role))
        {
            return null;
        }

        return _roles.GetValueOrDefault(role);
    }

    IEnumerable<(string Name, object Resource)> IResourceProvider.LoadAll(string folder, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Font)) || !string.Equals(folder.TrimEnd('/'), ResourceFolder, StringComparison.Ordinal))
        {
            yield break;
        }

        foreach (var role in _roleOrder)
        {
            yield return (role, _roles[role]);
        }
    }

    private static bool TryRole(string path, out string role)
    {
        role = string.Empty;
        if (path is null || !path.StartsWith(ResourceFolder + "/", StringComparison.Ordinal))
        {
            return false;
        }

        role = path[(ResourceFolder.Length + 1)..];
        return role.Length > 0;
    }
}
