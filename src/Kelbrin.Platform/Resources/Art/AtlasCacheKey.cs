using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// What a cached atlas page must match to be used instead of drawing it: the code that draws (the art kit and every
/// assembly holding a recipe's drawing, with the assemblies they use, by module version id, which a build changes
/// whenever their code changes), the runtime, and each sprite on the page with its place, size and parameters.
/// </summary>
internal static class AtlasCacheKey
{
    /// <summary>Raised when the page file layout or what goes into the key changes.</summary>
    private const string Version = "kelbrin-atlas-page 1";

    public const int Length = 32;

    public static byte[] Code(IEnumerable<Assembly> drawingAssemblies)
    {
        var runtimeFolder = Path.GetDirectoryName(typeof(object).Assembly.Location) ?? string.Empty;
        var seen = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>(drawingAssemblies.Append(typeof(Canvas).Assembly));
        while (pending.TryPop(out var assembly))
        {
            var name = assembly.FullName ?? assembly.ManifestModule.Name;
            if (!seen.TryAdd(name, assembly.ManifestModule.ModuleVersionId.ToString("N")))
            {
                continue;
            }

            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                // The runtime's own assemblies are covered by its version below.
                if (reference.Name is null || seen.ContainsKey(reference.FullName)
                    || File.Exists(Path.Combine(runtimeFolder, reference.Name + ".dll")))
                {
                    continue;
                }

                try
                {
                    pending.Push(Assembly.Load(reference));
                }
                catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // An assembly that cannot load cannot draw either; its name still goes into the key.
                    seen.TryAdd(reference.FullName, "missing");
                }
            }
        }

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Add(hash, Version);
        Add(hash, RuntimeInformation.FrameworkDescription);
        Add(hash, RuntimeInformation.ProcessArchitecture.ToString());
        foreach (var (name, mvid) in seen)
        {
            Add(hash, name);
            Add(hash, mvid);
        }

        return hash.GetHashAndReset();
    }

    public static byte[] Page(byte[] codeKey, int width, int height, int extrude,
        IEnumerable<(string Path, SpriteRecipe Recipe, PixelRect Rect)> sprites)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(codeKey);
        Add(hash, width);
        Add(hash, height);
        Add(hash, extrude);
        foreach (var (path, recipe, rect) in sprites)
        {
            Add(hash, path);
            Add(hash, recipe.Name);
            Add(hash, rect.X);
            Add(hash, rect.Y);
            Add(hash, rect.Width);
            Add(hash, rect.Height);
            Add(hash, recipe.Parameters);
        }

        return hash.GetHashAndReset();
    }

    // Length-prefixed, so that no two different lists of fields hash the same bytes.
    private static void Add(IncrementalHash hash, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Add(hash, bytes.Length);
        hash.AppendData(bytes);
    }

    private static void Add(IncrementalHash hash, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        hash.AppendData(bytes);
    }
}
