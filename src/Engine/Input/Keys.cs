namespace Engine.Input;

/// <summary>
/// Keys pressed this frame, as key codes (ASCII for letters and digits, as the backend reports), and the
/// characters typed this frame, as Unicode code points in typing order (the keyboard layout applied).
/// </summary>
public static class Keys
{
    // The backend's codes of the keys a text field edits with.
    public const int Enter = 257;
    public const int Escape = 256;
    public const int Backspace = 259;
    public const int Delete = 261;
    public const int Right = 262;
    public const int Left = 263;
    public const int Home = 268;
    public const int End = 269;
    public const int KeypadEnter = 335;

    private static IReadOnlyCollection<int> pressed = Array.Empty<int>();
    private static IReadOnlyList<int> typed = Array.Empty<int>();

    /// <summary>The characters typed this frame.</summary>
    public static IReadOnlyList<int> Typed => typed;

    public static bool WasPressed(int keyCode) => pressed.Contains(keyCode);

    public static void Set(IReadOnlyCollection<int> keysPressedThisFrame) => pressed = keysPressedThisFrame;

    /// <summary>Sets the keys and the characters of this frame together.</summary>
    public static void Set(IReadOnlyCollection<int> keysPressedThisFrame, IReadOnlyList<int> charactersTypedThisFrame)
    {
        pressed = keysPressedThisFrame;
        typed = charactersTypedThisFrame;
    }

    /// <summary>Sets the characters typed this frame (a test types a string).</summary>
    public static void SetTyped(IReadOnlyList<int> charactersTypedThisFrame) => typed = charactersTypedThisFrame;
}
