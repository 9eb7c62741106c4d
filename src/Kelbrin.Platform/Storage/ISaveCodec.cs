namespace Kelbrin.Platform.Storage;

/// <summary>Turns one kind of save record into bytes and back. Decoding must never throw on damaged input: it reports
/// failure with a reason instead.</summary>
public interface ISaveCodec<T>
{
    byte[] Encode(T record);

    bool TryDecode(byte[] bytes, out T? record, out string reason);
}
