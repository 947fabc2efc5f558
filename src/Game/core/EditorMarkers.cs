namespace Core;

/// <summary>Marks an enumeration field edited as a set of flags. No run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumMultiFlags : Attribute
{
}

/// <summary>Marks a field shown but not editable in an editor. No run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
}
