using Engine;

/// <summary>
/// Fits an orthographic camera, or the UI scaler, to the screen's shape when it is made: a 16:10 screen
/// sees nine tenths of the scene size, a screen taller than the 750 × 1334 layout widens the camera to
/// the layout's width, and a shorter one matches the canvas to the screen's height.
/// </summary>
public sealed class AdapterCamera : Behaviour
{
    /// <summary>The height / width ratio of the reference layout, in single precision.</summary>
    public const float ReferenceRatio = 1.7786666f;

    public const float ValueSize = 5;

    public float defaultSize = 9;

    /// <summary>Whether the canvas is matched to the screen's height (the canvas keeps its reference size either way).</summary>
    public bool MatchHeight { get; private set; }

    /// <summary>
    /// What a screen of <paramref name="height"/> × <paramref name="width"/> makes of a camera of <paramref name="sceneSize"/>:
    /// its size, and whether the canvas matches height.
    /// </summary>
    public static (float Size, bool MatchHeight) Fit(float height, float width, float sceneSize)
    {
        var ratio = height / width;
        if (MathF.Round(ratio, 2, MidpointRounding.ToEven) == 1.6f)
        {
            return (sceneSize / ValueSize * 4.5f, false);
        }

        if (ratio > ReferenceRatio)
        {
            return (ratio * 750f * 0.5f / 100f * 0.753f, false);
        }

        return (sceneSize, true);
    }

    protected override void OnStart()
    {
        if (GameObject.GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        defaultSize = camera.OrthographicSize;
        Time.TargetFrameRate = 60;
        var (size, matchHeight) = Fit(Screen.Height, Screen.Width, defaultSize);
        camera.OrthographicSize = size;
        MatchHeight = matchHeight;
    }
}
