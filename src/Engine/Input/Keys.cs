namespace Engine.Input;

/// <summary>Keys pressed this frame, as key codes (ASCII for letters and digits, as the backend reports).</summary>
public static class Keys
{
    private static IReadOnlyCollection<int> pressed = Array.Empty<int>();

    public static bool WasPressed(int keyCode) => pressed.Contains(keyCode);

    public static void Set(IReadOnlyCollection<int> keysPressedThisFrame) => pressed = keysPressedThisFrame;
}
