namespace Core;

/// <summary>The content label of a build; a value's name is the label given to the content system.</summary>
public enum ResourceLabel
{
    None = 0,
    Type1 = 1,
    Type2 = 2,
    Type3 = 3,
}
