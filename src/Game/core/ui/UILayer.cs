namespace Core;

/// <summary>The drawing layers of a canvas, in drawing order.</summary>
public enum UILayer
{
    Low = 0,
    Middle = 1,
    High = 2,
    Top1 = 3,
    Top2 = 4,
    Top3 = 5,
}
