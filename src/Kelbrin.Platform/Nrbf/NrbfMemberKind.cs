namespace Kelbrin.Platform.Nrbf;

/// <summary>
/// The kind of one member of a save record: what the file declares for it and how its value is laid out.
/// Used by <see cref="NrbfRecord"/> (writing and reading) and <see cref="NrbfSchema"/> (what a reader accepts).
/// </summary>
public enum NrbfMemberKind
{
    /// <summary>A 32-bit signed integer, written inline.</summary>
    Int32,

    /// <summary>A single-precision float, written inline.</summary>
    Single,

    /// <summary>A double-precision float, written inline.</summary>
    Double,

    /// <summary>A boolean, written inline as one byte.</summary>
    Boolean,

    /// <summary>A string or null; equal strings share one string object.</summary>
    String,

    /// <summary>An <c>int[]</c> or null.</summary>
    Int32Array,

    /// <summary>A <c>float[]</c> or null.</summary>
    SingleArray,

    /// <summary>A <c>double[]</c> or null.</summary>
    DoubleArray,

    /// <summary>A <c>bool[]</c> or null.</summary>
    BooleanArray,

    /// <summary>A <c>string?[]</c> or null; null entries allowed.</summary>
    StringArray,

    /// <summary>Another record (a class record of its own class) or null.</summary>
    Record,

    /// <summary>A <c>List&lt;int&gt;</c> or null.</summary>
    Int32List,

    /// <summary>A <c>List&lt;float&gt;</c> or null.</summary>
    SingleList,

    /// <summary>A <c>List&lt;double&gt;</c> or null.</summary>
    DoubleList,

    /// <summary>A <c>List&lt;bool&gt;</c> or null.</summary>
    BooleanList,

    /// <summary>A <c>List&lt;string?&gt;</c> or null.</summary>
    StringList,

    /// <summary>A list of records of one class, or null; null entries allowed.</summary>
    RecordList,
}
