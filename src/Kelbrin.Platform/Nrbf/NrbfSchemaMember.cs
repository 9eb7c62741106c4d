namespace Kelbrin.Platform.Nrbf;

/// <summary>One member an <see cref="NrbfSchema"/> accepts: its name, kind and, for records and record lists, their shape.</summary>
internal readonly record struct NrbfSchemaMember(string Name, NrbfMemberKind Kind, NrbfSchema? Nested);
