namespace Kelbrin.Platform.Nrbf;

/// <summary>
/// The byte values of the MS-NRBF records, member types and primitive types this code writes, and the names the legacy
/// serializer gave the system types we use.
/// </summary>
internal static class NrbfFormat
{
    // Record types.
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;
    public const byte ArraySingleString = 17;

    // Member types (BinaryTypeEnum).
    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;
    public const byte TypeStringArray = 6;
    public const byte TypePrimitiveArray = 7;

    // Primitive types (PrimitiveTypeEnum).
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveDouble = 6;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;

    // BinaryArrayTypeEnum: a single-dimension, zero-based array.
    public const byte ArrayKindSingle = 0;

    /// <summary>The id of the root record; the legacy serializer always gave the first object id 1.</summary>
    public const int RootId = 1;

    /// <summary>The id of the one library record, taken right after the root's.</summary>
    public const int LibraryId = 2;

    public const string ListDefinition = "System.Collections.Generic.List`1";

    private const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>The library text of a code library of ours, as the legacy serializer named it.</summary>
    public static string LibraryText(string libraryName) =>
        libraryName + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The full name of the element type of a list kind ("System.Int32", …); null for record lists.</summary>
    public static string? ListElementTypeName(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Int32List => "System.Int32",
        NrbfMemberKind.SingleList => "System.Single",
        NrbfMemberKind.DoubleList => "System.Double",
        NrbfMemberKind.BooleanList => "System.Boolean",
        NrbfMemberKind.StringList => "System.String",
        _ => null,
    };

    /// <summary>
    /// The type name of a list record: <c>System.Collections.Generic.List`1[[T, Library]]</c> with the element type
    /// assembly-qualified (the core library for primitives and strings, ours for records).
    /// </summary>
    public static string ListTypeName(NrbfMemberKind kind, string? elementClassName, string libraryText)
    {
        string? primitive = ListElementTypeName(kind);
        return primitive is not null
            ? ListDefinition + "[[" + primitive + ", " + CoreLibrary + "]]"
            : ListDefinition + "[[" + elementClassName + ", " + libraryText + "]]";
    }

    /// <summary>The primitive type byte of a scalar, array or list kind of a primitive; 0 for other kinds.</summary>
    public static byte PrimitiveOf(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Int32 or NrbfMemberKind.Int32Array or NrbfMemberKind.Int32List => PrimitiveInt32,
        NrbfMemberKind.Single or NrbfMemberKind.SingleArray or NrbfMemberKind.SingleList => PrimitiveSingle,
        NrbfMemberKind.Double or NrbfMemberKind.DoubleArray or NrbfMemberKind.DoubleList => PrimitiveDouble,
        NrbfMemberKind.Boolean or NrbfMemberKind.BooleanArray or NrbfMemberKind.BooleanList => PrimitiveBoolean,
        _ => 0,
    };

    public static bool IsList(NrbfMemberKind kind) => kind >= NrbfMemberKind.Int32List;
}
