namespace Kelbrin.Platform.Nrbf;

/// <summary>
/// Encodes an <see cref="NrbfRecord"/> graph as an MS-NRBF stream, byte for byte as the legacy .NET binary serializer
/// wrote such an object graph (types always sent, one code library named "&lt;name&gt;, Version=0.0.0.0, Culture=neutral,
/// PublicKeyToken=null"). Called on the frame thread whenever the game saves (the autosave every 30 s, pause, quit);
/// the encoder's buffers are kept per thread, so a save allocates little beyond the returned bytes.
/// </summary>
public static class NrbfWriter
{
    /// <summary>The library name written when the caller gives none.</summary>
    public const string DefaultLibraryName = "Kelbrin";

    [ThreadStatic]
    private static NrbfEncoder? t_encoder;

    /// <summary>Encodes <paramref name="root"/> and every record, array and list it reaches.</summary>
    /// <exception cref="ArgumentException">
    /// Two records of one class have different members, or the library name is empty.
    /// </exception>
    public static byte[] Write(NrbfRecord root, string libraryName = DefaultLibraryName)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentException.ThrowIfNullOrEmpty(libraryName);
        NrbfEncoder encoder = t_encoder ??= new NrbfEncoder();
        return encoder.Encode(root, libraryName);
    }
}
